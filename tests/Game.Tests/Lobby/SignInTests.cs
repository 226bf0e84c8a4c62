/*
 * Claims daily rewards on the sign-in calendar, with the service answering normally, late or with
 * an error. AtCalendar starts a game with no gems and opens the calendar; ComeBackTomorrow
 * restarts it a day later on the same save. The tests watch the saved balance together with
 * rewardCounts, which is 1 while a day waits to be claimed and 0 afterwards.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

public class SignInTests
{
    private const string SIGN_ACTION = "sign_sign", FIRST_DAY = "1/btn_On";

    [Fact]
    public void AWeekPaysEachDayOnceAndThenStartsOver()
    {
        // The totals are running balances. Day 1 pays 5 gems, day 7 pays 100, and the days between
        // pay the buy-in of the level above the player's, which is why the coins grow tenfold:
        // 50,000 lifts the player to level 2, so the next day pays 500,000.
        using var game = AtCalendar();
        (double Coins, int Gems)[] totals =
            [(0, 5), (50_000, 5), (550_000, 5), (5_550_000, 5), (55_550_000, 5), (555_550_000, 5), (555_550_000, 105)];
        foreach (var (index, total) in totals.Index())
        {
            Assert.Equal(1, rewardCounts);
            Assert.Single(Stage.FindAll(SignInDay.BUTTON));
            Assert.Equal(index, Stage.FindAll("Signed").Count());
            game.Open($"{index + 1}/btn_On", CurrentScene.Menu);
            Assert.Equal(total, (game.Saved.Currency, game.Saved.Diamond));
            Assert.Equal(0, rewardCounts);
            ComeBackTomorrow(game);
        }
        // After seven claims the first day is open again instead of an eighth.
        Assert.True(game.Stage.CanClick(FIRST_DAY));
    }

    [Fact]
    public void AClaimedDayReturnsToTheMenuAfterThreeSecondsAndStaysSigned()
    {
        using var game = AtCalendar();
        game.Stage.Click(FIRST_DAY);
        game.Stage.Run(2.8);
        Assert.Equal(CurrentScene.SignIn, currentScene);
        // The two runs enclose the three-second delay: at 2.8 seconds the calendar still shows, at
        // 3.4 it is gone.
        game.Stage.Run(0.6);
        Assert.Equal(CurrentScene.Menu, currentScene);

        game.WaitFor(CurrentScene.Menu);
        game.OpenSignIn();
        Assert.Empty(Stage.FindAll(SignInDay.BUTTON));
        Assert.True(game.Stage.IsShown("1/Signed"));
    }

    [Fact]
    public void AtTheTopLevelACoinDayShowsThatLevelsOwnBuyIn()
    {
        using var game = AtCalendar(coins: 1e290);
        // The day would pay the next level's buy-in, but the top level has none above it and falls
        // back on its own.
        Assert.Equal(CurrencyType(levelInfo[^1].condition), game.Stage.TextOf("2/btn_Off/Number"));
    }

    [Fact]
    public void ASecondTapSendsNothingAndALateAnswerPaysWithoutDisturbingTheNextScreen()
    {
        using var game = AtCalendar();
        using (new SlowAnswer(game))
        {
            game.Stage.Click(FIRST_DAY);
            game.Stage.Click(FIRST_DAY);
            game.Open("btn_menuCurrency_Setting", CurrentScene.Setting);
            // Nothing is paid in advance: while the answer is held back, the gems stay at zero.
            Assert.Equal(0, gameSave.Diamond);
        }
        // Longer than the three-second return to the menu, so a return still pending from the
        // calendar would pull the player off the settings screen here.
        game.Stage.Run(5);
        Assert.Equal((1, 5), (game.Service.CountOf(SIGN_ACTION), game.Saved.Diamond));
        Assert.Equal((null, CurrentScene.Setting, State.Listening), (game.PopupText, currentScene, sceneState));
    }

    [Fact]
    public void AFailedClaimPaysNothingAndLeavesForTheQuests()
    {
        using var game = AtCalendar();
        game.Service.Failing = SIGN_ACTION;
        game.Stage.Click(FIRST_DAY);
        Assert.Equal(Text(MESSAGE, TEXT_ERROR_ERROR), game.WaitForPopup());
        game.Answer(yes: false);
        game.WaitFor(CurrentScene.Quest);
        // The reward still counts as waiting after the failure, which is what lets the same day be
        // claimed again below.
        Assert.Equal((0, 1), (gameSave.Diamond, rewardCounts));
        Assert.Empty(Stage.FindAll(FIRST_DAY));

        game.Service.Failing = null;
        game.Open("btn_SignIn", CurrentScene.SignIn);
        game.Open(FIRST_DAY, CurrentScene.Menu);
        Assert.Equal(5, game.Saved.Diamond);
    }

    [Theory]
    [InlineData(EN_US, "Watch an AD")]
    [InlineData(ZH_TW, "觀看廣告")]
    public void TwoAdvertsPayTheDayThreeTimesAndTheCalendarStays(string language, string offer)
    {
        using var game = AtCalendar(language: language, hasAdverts: true);
        game.Stage.Click(FIRST_DAY);
        Assert.StartsWith(offer, game.WaitForPopup());
        // Two adverts are accepted and the popup after them is declined; the day's 5 gems become
        // 15.
        foreach (bool yes in (bool[])[true, true, false])
            game.Answer(yes);
        // An ordinary claim would have returned to the menu within this time.
        game.Stage.Run(5);
        Assert.Equal((15, CurrentScene.SignIn, null), (game.Saved.Diamond, currentScene, game.PopupText));
    }

    /// <summary>
    /// The restart lands on the menu, so the calendar has to be opened anew before the next claim.
    /// </summary>
    private static void ComeBackTomorrow(GameDriver game)
    {
        game.Restart(after: TimeSpan.FromDays(1));
        game.WaitFor(CurrentScene.Menu);
        game.OpenSignIn();
    }

    private static GameDriver AtCalendar(double coins = 0, string language = EN_US, bool hasAdverts = false)
    {
        var game = GameDriver.AtMenu(new()
        {
            Language = language,
            Adverts = hasAdverts,
            Save = save => (save.Currency, save.Diamond, save.HasAskDoubleCoin) = (coins, 0, true),
        });
        game.OpenSignIn();
        return game;
    }
}
