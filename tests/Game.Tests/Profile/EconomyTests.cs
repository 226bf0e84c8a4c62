/*
 * Checks the rules that move coins, gems, experience and game history, without opening any screen.
 * The tests set fields of the shared gameSave, call one GameManager method and compare the save
 * with the messages the listening host heard. The stage supplies a clock that tests can advance,
 * and stored data is read back through Kestrum.
 */
using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

public sealed class EconomyTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly ListeningHost host = ListeningHost.Attach();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The player starts with 30,000 coins. The balance is held between 0 and 1e300, and a change
    /// that is not a number leaves 0.
    /// </summary>
    [Theory]
    [InlineData(500, 30_500)]
    [InlineData(-50_000, 0)]
    [InlineData(1e301, 1e300)]
    [InlineData(double.NaN, 0)]
    public void CoinsStayWithinTheirBounds(double change, double balance)
    {
        CoinUpdate(change, shouldSave: false);

        Assert.Equal(balance, GetCurrency());
        Assert.Equal([PlainNumber(balance)], host.Heard("CurrencyUpdate"));
        // Nothing may reach storage when shouldSave is false; the host is told of the new balance
        // all the same.
        Assert.Equal("{}", Kestrum.GetGameData());
    }

    [Fact]
    public void ASavedChangeIsStoredAtOnce()
    {
        DiamondUpdate(5, shouldSave: false);
        DiamondUpdate(-10, shouldSave: true);

        // A blank save is put in place first, so the -5 can only come from storage. The unsaved +5
        // is included, and gems, unlike coins, may fall below zero.
        gameSave = new GameSave();
        LoadSave(Json.Parse(Kestrum.GetGameData()));
        Assert.Equal(-5, GetDiamond());
    }

    /// <summary>
    /// Milestones are reported when they lie above the old record and no higher than the new
    /// balance. From 40,000 to 600,000 that is 5e4, 1e5 and 5e5, with the ones sent before the
    /// fives.
    /// </summary>
    [Theory]
    [InlineData(0, 30_000, "1e1 1e2 1e3 1e4 5e1 5e2 5e3")]
    [InlineData(40_000, 600_000, "1e5 5e4 5e5")]
    [InlineData(99_999, 100_000, "1e5")]
    [InlineData(600_000, 100_000, "")]
    [InlineData(0, 0, "")]
    public void ANewHighestBalanceReportsTheMilestonesPassed(double record, double balance, string milestones)
    {
        gameSave.Achievement_Coin = record;

        SetCurrency(balance);

        Assert.Equal(milestones, string.Join(' ', host.Heard("logEvent")).Replace("game_money_reach_", ""));
        Assert.Equal(Math.Max(record, balance), gameSave.Achievement_Coin);
        // The score sent is the balance itself, even when it sets no record.
        Assert.Equal([balance], host.Heard("GPGSReportScore", 1));
    }

    /// <summary>
    /// A level is reached at exactly its buy-in: 49,999 still gives level 1 and 50,000 gives 2.
    /// Level 1 holds even with no coins.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(49_999, 1)]
    [InlineData(50_000, 2)]
    [InlineData(500_000, 3)]
    [InlineData(1e290, 280)]
    public void TheBalanceAffordsAStakeLevel(double balance, int level)
    {
        gameSave.Currency = balance;

        Assert.Equal(level, CurrentLevel());
    }

    [Theory]
    [InlineData(Achievement.Played, "Achievement_Played Daily_Played")]
    [InlineData(Achievement.Wins, "Achievement_Win Daily_Win")]
    [InlineData(Achievement.Loses, "Achievement_Lost Daily_Lost")]
    [InlineData(Achievement.Raised, "Achievement_Add Daily_Add")]
    [InlineData(Achievement.Shares, "Achievement_Share Daily_Share")]
    [InlineData(Achievement.Coins, "Daily_Coin")]
    [InlineData(Achievement.Flush, "Achievement_Flush")]
    [InlineData(Achievement.Folded, "Achievement_Folded")]
    [InlineData(Achievement.ShowHand, "")]
    public void AnEventRaisesItsOwnCounters(Achievement achievement, string counters)
    {
        ReportProgress(achievement, 7);

        // Finds the raised counters by their value, whether stored as int or double, so a save
        // member that starts out as 7 would be taken for one.
        var raised = ToHashtable(gameSave).Where(member => member.Value is 7 or 7.0).Select(member => member.Key);
        Assert.Equal(counters, string.Join(' ', raised.Order()));
    }

    /// <summary>
    /// Two points short of the threshold, a played game adds 1 and stays at level 5; doubled, it
    /// adds 2 and reaches 6. Being 1,000 past it still raises just one level. A win adds no
    /// experience but does trigger the level check.
    /// </summary>
    [Theory]
    [InlineData(Achievement.Played, 5, -2, false, 1, 5)]
    [InlineData(Achievement.Played, 5, -2, true, 2, 6)]
    [InlineData(Achievement.Played, 5, 1000, false, 1, 6)]
    [InlineData(Achievement.Wins, 5, 0, true, 0, 6)]
    [InlineData(Achievement.Played, 98, 0, false, 1, 99)]
    public void ExperienceRaisesTheLevelOneAtATime(
        Achievement achievement, int level, int pastNextLevel, bool isDoubled, int gained, int newLevel)
    {
        int experience = ExperienceFor(level + 1) + pastNextLevel;
        (gameSave.CurrentTitleLevel, gameSave.CurrentTitleLevelExp) = (level, experience);
        gameSave.expDoubleTime = isDoubled ? 1 : 0;

        // The amount of 3 does not multiply the experience, which is gained per report.
        ReportProgress(achievement, 3);

        Assert.Equal((newLevel, experience + gained), (gameSave.CurrentTitleLevel, gameSave.CurrentTitleLevelExp));
    }

    [Fact]
    public void TheTopLevelEarnsAchievementsButNoExperience()
    {
        (gameSave.CurrentTitleLevel, gameSave.Achievement_Played) = (99, 49);

        ReportProgress(Achievement.Played, 1);

        Assert.Equal((99, 0), (gameSave.CurrentTitleLevel, gameSave.CurrentTitleLevelExp));
        // The report brings the games played from 49 to 50, which is enough for all three
        // achievements at once.
        Assert.Equal([Achievement_1, Achievement_2, Achievement_3], host.Heard("GPGSReportProgress"));
    }

    [Fact]
    public void TheHistoryIsARingOfFiftyGames()
    {
        for (int game = 1; game <= 51; game++)
            Play(didWin: false, game);

        long now = stage.Time.UtcNow.ToUnixTimeSeconds();
        // Game 51 wraps round and overwrites slot 0. A loss is passed as a positive 51 and stored
        // as -51.
        Assert.Equal($$"""{"Date":{{now}},"DidWin":"False","Result":-51}""", gameSave.gameHistory[0]);
        Assert.Equal((50, 1, 50), (gameSave.historyCounts, gameSave.historyIndex, historyData.Count));
    }

    [Fact]
    public void TheRecentWinRateIsOutOfTheNewestTwenty()
    {
        // Walking back from slot 0 leads to slots 49 and 48, so these unreadable records are met
        // while counting and must be skipped.
        gameSave.gameHistory[48] = "not a record";
        gameSave.gameHistory[49] = """{"Date": "yesterday", "DidWin": "False"}""";
        for (int game = 0; game < 3; game++)
            Play(didWin: true);
        // Three wins give 15 percent because the divisor is 20 even when fewer games were played.
        Assert.Equal(15, GetWinRate());

        for (int game = 0; game < 20; game++)
            Play(didWin: game % 2 == 0);
        // Ten of the newest twenty games are wins, and the three earlier wins no longer count.
        Assert.Equal(50, GetWinRate());
    }

    /// <summary>
    /// With no games played the rate is 0, even if wins are recorded, so the division by zero never
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "33.33334")]
    [InlineData(0, 0, "0")]
    [InlineData(2, 0, "0")]
    public void TheHostIsToldTheLifetimeWinRate(int wins, int games, string rate)
    {
        (gameSave.Achievement_Win, gameSave.Achievement_Played) = (wins, games);

        WinRateUpdate();

        Assert.Equal([rate], host.Heard("WinRateUpdate"));
    }

    private void Play(bool didWin, double result = 100)
    {
        // A minute passes before the report, so each record gets its own date and the last one
        // matches the stage's current time.
        stage.Time.Advance(TimeSpan.FromMinutes(1));
        ReportHistory(didWin, result);
    }
}
