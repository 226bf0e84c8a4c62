/*
 * Plays out the end of a hand while STATE_ANIMATING holds the rules still. OnOneSetEnd rounds the
 * money and starts a chain in which each step schedules the next by name: onChipResult,
 * onCommisionResult, onOutResult, onNextResult. Later onAllPlayerChipAnime clears the seats, and
 * onReadyNext either opens a popup or prepares the next hand. The steps share the stacks noted in
 * extraData, which must stay untouched until the winnings have been shown.
 */
using Dunmarrow.Service;
using static Dunmarrow.Game.Motion;

namespace Dunmarrow.Game;

// The end of a hand, step by step: showdown, commission, payout, knock-outs, and the clearing after the result page.
public sealed partial class GamePlay
{
    private const float SHOWDOWN_PAUSE = 1.7f, WALKOVER_PAUSE = 1, COMMISSION_PAUSE = 1.5f;
    private const float KNOCK_OUT_PAUSE = 1.5f, RESULT_PAUSE = 0.5f;
    private const string HAND_END_ADVERT = "gameEnd";

    /// <summary>What showing each category of hand counts towards.</summary>
    private static readonly Achievement?[] handAchievements =
    [
        null, Achievement.Pair, Achievement.TwoPair, Achievement.ThreeOfAKind, Achievement.Straight, Achievement.Flush,
        Achievement.FullHouse, Achievement.FourOfAKind, Achievement.StraightFlush, Achievement.RoyalStraightFlush,
    ];

    public void OnOneSetEnd(Core core, int setCount)
    {
        // Comes first because Winnings and KnockedOut read the stacks, and have to see the whole
        // coins.
        PayInWholeCoins(core);
        if (IsFastForward)
        {
            // Leaving STATE_FAST_FORWARD stops the countdown while seats change; resumeFastForward
            // goes on with the count that is left.
            gameState = STATE_ANIMATING_FAST_FORWARD;
            playerRetireAndJoin(nameof(resumeFastForward), withAnime: false, KnockedOut());
            return;
        }

        gameState = STATE_ANIMATING;
        observerController.setControllerUpdate(false);
        // A single contender has won by the others' folding, so no hands are shown and the pause
        // is shorter.
        bool isShowdown = Contenders().Count() > 1;
        if (isShowdown)
            ShowHands();
        Later(isShowdown ? SHOWDOWN_PAUSE : WALKOVER_PAUSE, nameof(onChipResult), core);
    }

    /// <summary>Adds the human's win addition to his winnings. No table grants one, so no hand takes this step.</summary>
    public void onPlayerWinAddition(Core core)
    {
        if (operatePlayer is { } player && Contenders().Contains((human, player)))
            human.chipAnimation.tweenChip(gameSpeed, Winnings(player) - player.winAdditionMoney, Winnings(player));
        notices.FlashWinAddition(gameSpeed);
        Later(2 * gameSpeed + BLIND_PAUSE, nameof(onOutResult), core);
    }

    /// <summary>
    /// This is the payout, not the profit: a player who starts with 10,000 and bets 2,000 is noted
    /// at 8,000, and a stack of 13,000 after the payout gives 5,000.
    /// </summary>
    private static double Winnings(Player player) => player.extraData is double before ? player.gameMoney - before : 0;

    private IEnumerable<(ISeat Seat, Player Player)> Contenders() =>
        Playing().Where(dealt => dealt.Player.lastDecision != Player.DecisionType.Fold);

    /// <summary>
    /// An array, so that callers can unseat players while walking it. OfType leaves the human out;
    /// onReadyNext deals with his empty stack.
    /// </summary>
    private ComputerPlayer[] KnockedOut() =>
        [.. Playing().Where(dealt => dealt.Player.gameMoney <= 0).Select(dealt => dealt.Seat).OfType<ComputerPlayer>()];

    private void ShowHands()
    {
        foreach (var (seat, player) in Contenders())
        {
            seat.ShowHand(player);
            // The array is indexed by hand type, so its order has to follow the rules' categories;
            // the null at index 0 reports nothing.
            if (seat == human && player.resultSet is { } hand && handAchievements[hand.type] is { } achievement)
                Report(achievement);
        }
    }

    /// <summary>The house takes its commission from the pots.</summary>
    private void onChipResult(Core core)
    {
        allPots = core.getAllPots();
        foreach (var (index, pot) in potChipAnimation.Index())
            pot.tweenChip(SETTLE_TIME, pot.Shown, allPots.ElementAtOrDefault(index), dealCardFromObj.Transform.Position);
        notices.FlashCommission();
        Later(COMMISSION_PAUSE, nameof(onCommisionResult), core);
    }

    /// <summary>What is left of each pot goes to those who won it.</summary>
    private void onCommisionResult(Core core)
    {
        foreach (var (seat, player) in Contenders())
        {
            // The rules tell a bet that comes back unmatched from chips won; the stacks alone cannot.
            bool isWin = core.getWinnings(player) > 0;
            // A player who bets 5,000 against an all-in of 3,000 and loses gets 2,000 back: the
            // chips are shown returning, yet isWin is false and a computer also shows its loss.
            if (Winnings(player) > 0)
                seat.ShowWinnings(player, Winnings(player) - player.winAdditionMoney, isWin);
            if (!isWin)
                (seat as ComputerPlayer)?.ShowLoss();
        }
        foreach (var (pot, winners) in potChipAnimation.Zip(core.getRunningPotWinners()))
            pot.tweenChip(SETTLE_TIME, pot.Shown, 0, [.. winners.Select(winner => SeatOf(winner).chipAnimation.worldOrigin)]);
        Later(SETTLE_TIME, nameof(onOutResult), core);
    }

    private void onOutResult(Core core)
    {
        var knockedOut = KnockedOut();
        foreach (var seat in knockedOut)
        {
            seat.ShowKnockOut();
            // Counted for each computer that goes out while the human is in the hand, whoever won
            // its chips.
            if (IsHumanDealtIn)
                Report(Achievement.KnockOuts);
        }
        // The shake waits for the knock-out stamp to land.
        if (knockedOut is not [])
            Later(ComputerPlayer.STAMP_TIME, nameof(onShakeScreen));
        if (IsHumanDealtIn)
            ShowHandEndAdvert();
        Later(knockedOut is [] ? RESULT_PAUSE : KNOCK_OUT_PAUSE, nameof(onNextResult));
    }

    private void onShakeScreen()
    {
        playSFX(CONST.SFX_OUT);
        observerController.shake();
    }

    private static void ShowHandEndAdvert()
    {
        GameManager.lastAdShowTime = Clock.Now;
        if (GameManager.gameSave.removeAds == 0 && Kestrum.HasInterstitialAd(HAND_END_ADVERT))
            Kestrum.ShowInterstitialAd(HAND_END_ADVERT);
    }

    private void onAllPlayerChipAnime()
    {
        foreach (var seat in KnockedOut())
            Unseat(seat, withAnime: true);
        foreach (var (seat, player) in Contenders())
            seat.ClearResult(player);
        Later(SETTLE_TIME, nameof(onReadyNext));
    }

    private void onReadyNext()
    {
        // Both popups need a lobby and a human who took part in the hand. Being out of chips is
        // checked first, so a broke player is not invited to higher stakes. When a popup opens,
        // nothing is scheduled here to start the next hand.
        bool canAsk = HasGameManager() && IsHumanDealtIn;
        if (canAsk && operatePlayer?.gameMoney <= 0)
            OpenPopup(POPUP_EXIT, GameSystem.GetText(CONST.TEXT_INFO_YOU_LOSE), CONST.TEXT_BUTTON_OK);
        else if (canAsk && CanAffordHigherStakes())
            OpenPopup(POPUP_GO_NEXT, GameSystem.GetText(CONST.TEXT_INFO_YOU_WIN), CONST.TEXT_BUTTON_NO, CONST.TEXT_BUTTON_YES);
        else
            playerRetireAndJoin(nameof(restartUpdateState));
    }

    /// <summary>
    /// The level's condition is its buy-in, so a higher level counts once the bank covers one
    /// buy-in there.
    /// </summary>
    private static bool CanAffordHigherStakes() => GameManager.GetLevelInfo()
        .Any(level => level.levelID > GameManager.currentLevel && level.condition <= GameManager.GetCurrency());
}
