/*
 * Closes the accounts of a hand and runs the page that shows its result. onNextResult settles the
 * bank, moves the starting stack forward, then prepares the advert, opens the page and offers the
 * bonus. From there ClickOnPage sends each click to its action, and ClosePage leads on to the
 * method named by its caller. TogglePageOnTap only hides or shows the page, without ending the
 * visit.
 */
using Dunmarrow.Service;
using static Dunmarrow.Game.Motion;

namespace Dunmarrow.Game;

// After a hand that the human played: the bank is settled, and the result page waits for him.
public sealed partial class GamePlay
{
    /// <summary>The human's stack as the bank last counted it.</summary>
    private double playerStartMoney;

    /// <summary>What he won in the last hand; below 0 for a loss.</summary>
    private double obtainMoneyStamp;

    /// <summary>A hand's score: 10,000 for each tenfold of the stack.</summary>
    public static double LevelScore(double startStack, double endStack) => (Magnitude(endStack) - Magnitude(startStack)) * 10_000;

    /// <summary>The power of ten, with the leading digits as its fraction: 500,000 is 5.5, and nothing is 0.</summary>
    private static double Magnitude(double stack)
    {
        // Below this, 10 to the power + 1 still fits a float, whose limit is about 3.4e38; larger
        // stacks are calculated in double.
        const double SinglePrecisionLimit = 1e37;
        if (stack < 1)
            return 0;
        bool fitsSingle = stack < SinglePrecisionLimit;
        float power = fitsSingle ? MathF.Floor(MathF.Log10((float)stack)) : (float)Math.Floor(Math.Log10(stack));
        // The fraction runs from 0.1 up to 1, not from 0: 900,000 is 5.9 and 1,000,000 is 6.1, so
        // LevelScore gives about 2,000 for that step.
        return stack / (fitsSingle ? MathF.Pow(10, power + 1) : Math.Pow(10, power + 1)) + power;
    }

    private static void Settle(double startStack, double endStack)
    {
        double result = endStack - startStack;
        Kestrum.CompleteZone(GameManager.currentLevel, LevelScore(startStack, endStack));
        Report(Achievement.Played);
        if (result > 0)
        {
            Report(Achievement.Wins);
            Report(Achievement.Coins, result);
        }
        else if (result < 0)
        {
            Report(Achievement.Loses);
        }
        // A draw counts as played but enters neither the history nor the win and loss
        // achievements.
        if (result != 0)
            GameManager.ReportHistory(result > 0, Math.Abs(result));
        // Swaps the old stack for the new one inside the total: 10,000 with a stack going from
        // 2,000 to 2,600 becomes 10,600. The total is held at 0 or more.
        GameManager.SetCurrency(Math.Max(0, GameManager.GetCurrency() - startStack + endStack));
        GameManager.SaveGame();
    }

    private static void LogResult(double result)
    {
        Kestrum.LogEvent("game_end", "");
        if (result == 0)
            Kestrum.LogEvent("game_draw", "");
        else
            Kestrum.LogEvent(result > 0 ? "game_win" : "game_lose", GameManager.PlainNumber(result));
    }

    private void onNextResult()
    {
        // With no player in the human seat there is nothing to settle or show, so the game goes
        // straight on.
        if (gameCore.getPlayerInPlay(HUMAN_SEAT) is not { gameMoney: var stack })
        {
            onAllPlayerChipAnime();
            return;
        }

        if (HasGameManager())
            Settle(playerStartMoney, stack);
        // Settle and this difference both need the old starting stack, so it is replaced only
        // afterwards. OfferAdvert then reads the difference.
        obtainMoneyStamp = stack - playerStartMoney;
        playerStartMoney = stack;
        LogResult(obtainMoneyStamp);

        page.SetResult(obtainMoneyStamp);
        OfferAdvert();
        Animate(GrowIn(page.sharePageObj), ThenState(STATE_SHARE));
        OfferBonus();
    }

    /// <summary>
    /// Named buttons are tested first, because the last branch accepts any item inside the page as
    /// a plain close.
    /// </summary>
    private void ClickOnPage(Clickable item)
    {
        if (item == page.btnAdsItem)
            AcceptAdvert();
        else if (item == page.btnShareItem)
            Share();
        else if (item == bonusWindow.btnBonusAccept)
            AcceptBonus();
        else if (item == page.btnReturnItem && HasGameManager())
            ClosePage(nameof(RequestReturnToLobby));
        else if (item.Owner.IsWithin(page.sharePageObj))
            ClosePage(nameof(onAllPlayerChipAnime));
    }

    private void ClosePage(string next)
    {
        // Otherwise the countdown could click for an advert after the page has closed. HidePage
        // alone leaves it running.
        countDown?.Stop();
        HidePage(Then(next));
    }

    private void HidePage(FiniteAction then)
    {
        PlayClick();
        exitExtraBonus();
        Animate(ShrinkAway(page.sharePageObj), then);
    }

    private void ShowPage(int nextState)
    {
        enterExtraBonus();
        Animate(GrowIn(page.sharePageObj), ThenState(nextState));
    }

    /// <summary>A tap beside the page puts it away to show the table, and the next tap brings it back.</summary>
    private void TogglePageOnTap()
    {
        // A press on the page or the bonus window belongs to that window and must not put the page
        // away.
        if (!IsPressed(fullScreenTouch) || IsPressed(page.sharePageTouch) || IsPressed(bonusWindow.bonusWindowTouch))
            return;
        if (page.sharePageObj.IsActive)
        {
            HidePage(ThenState(STATE_SHARE));
            return;
        }
        PlayClick();
        ShowPage(STATE_SHARE);

        static bool IsPressed(GTouch area) => area.touchState == GTouch.TOUCH_PRESS;
    }

    private void OpenContinueWindow()
    {
        // Already open, so neither the click sound nor the animation is repeated.
        if (page.continueObj.IsActive)
            return;
        PlayClick();
        Animate(GrowIn(page.continueObj), ThenState(STATE_AD));
    }

    private void CloseContinueWindow()
    {
        Log.Info(nameof(page.btnContinueItem));
        Animate(ShrinkAway(page.continueObj), ThenState(STATE_SHARE));
    }
}
