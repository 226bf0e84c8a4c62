/*
 * Opens the player's own page on a prepared save and checks the record, level bar, boosts and
 * language. AtPersonal applies the edit before the game starts and opens the page with the
 * portrait button. The boost test then moves the game's clock by hand and steps the stage after
 * each change, because the texts are renewed only as the game runs.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

public class PersonalTests
{
    /// <summary>
    /// Opens the page from the menu and also leads from the page back to it.
    /// </summary>
    private const string PORTRAIT = "btn_menuPersonal_Personal";

    /// <summary>
    /// Draws are what is left of the games played: 30 - 20 - 6 = 4. The rate is taken over all
    /// games, draws included, so 1 of 3 gives 33%, and no games at all give 0%.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "0 drawn", "0% Win rate")]
    [InlineData(3, 1, 1, "1 drawn", "33% Win rate")]
    [InlineData(30, 20, 6, "4 drawn", "67% Win rate")]
    public void TheRecordCountsDrawsAndTheLifetimeRate(int played, int won, int lost, string draws, string rate)
    {
        using var game = AtPersonal(
            save => (save.Achievement_Played, save.Achievement_Win, save.Achievement_Lost) = (played, won, lost));
        Assert.Superset(new HashSet<string> { $"{won} won", $"{lost} lost", draws, rate }, game.Stage.ShownTexts().ToHashSet());
    }

    /// <summary>
    /// Of 15 points, 3 count towards the 6 that level 4 needs, so the bar is half full. At the top
    /// level it is full whatever the experience.
    /// </summary>
    [Theory]
    [InlineData(4, 15, "3/6", 0.5f)]
    [InlineData(TOP_TITLE_LEVEL, 10_000, "Top level", 1)]
    public void TheBarShowsTheWayToTheNextLevel(int level, int experience, string text, float share)
    {
        using var game = AtPersonal(save => (save.CurrentTitleLevel, save.CurrentTitleLevelExp) = (level, experience));
        Assert.Equal($"Level {level}", game.Stage.TextOf("Player/Level"));
        Assert.Equal(text, game.Stage.TextOf("Player/Percentage"));
        Assert.Equal(share, game.Stage.Find("Player/Experience").Require<ProgressBar>().Value);
    }

    [Fact]
    public void BoostsCountDownAndGoDarkWhenTheyEnd()
    {
        using var game = AtPersonal(save => save.removeAds = GameSave.ADS_REMOVED_FOR_GOOD);
        var stage = game.Stage;
        Assert.True(stage.IsShown("Personal_AdFree/Left/Permanent"));
        Assert.False(stage.IsShown("Personal_AdFree/Left/Timer"));
        Assert.False(stage.IsShown("Player/Vip"));

        // From midnight to the end set below are 2 days and 05:07:10. The steps use up a fraction
        // of a second and the rest is rounded down, hence 05:07:09.
        stage.Time.UtcNow = new DateTimeOffset(2030, 3, 5, 0, 0, 0, TimeSpan.Zero);
        gameSave.expDoubleTime = gameSave.vipExpirationDate = GetTimestamp(new DateTime(2030, 3, 7, 5, 7, 10));
        stage.Step(2);
        Assert.Equal(("2 days", "05:07:09", true), Card("Personal_ExpDouble"));
        Assert.Equal(("0 days", "00:00:00", false), Card("Personal_CommisionFree"));
        Assert.StartsWith("03/07", stage.TextOf("VipDate"));
        Assert.True(stage.IsShown("Player/Vip"));

        // 25 hours less leaves 1 day and 04:07:09, which also covers the singular "1 day".
        stage.Time.Advance(TimeSpan.FromHours(25));
        stage.Step(2);
        Assert.Equal(("1 day", "04:07:09", true), Card("Personal_Vip"));

        // Now the end has passed: the timer must stop at zero instead of turning negative, and the
        // icon goes dark.
        stage.Time.Advance(TimeSpan.FromDays(3));
        stage.Step(2);
        Assert.Equal(("0 days", "00:00:00", false), Card("Personal_ExpDouble"));
        Assert.False(stage.IsShown("Player/Vip") || stage.IsShown("VipDate"));

        (string Days, string Clock, bool IsLit) Card(string name) => (
            stage.TextOf($"{name}/Left/Timer/Day"),
            stage.TextOf($"{name}/Left/Timer/Timer"),
            stage.Find($"{name}/Icon").Require<Sprite>().Color == Color.White);
    }

    [Fact]
    public void ThePageFollowsAChangeOfLanguageAndChineseWritesTheYearFirst()
    {
        using var game = AtPersonal(save => save.vipExpirationDate = GetTimestamp(new DateTime(2030, 3, 7, 5, 7, 10)));
        Assert.Equal("03/07 is your last VIP day", game.Stage.TextOf("VipDate"));
        // The language is changed while the page is closed, so its texts have to be renewed on the
        // next visit.
        game.Open(PORTRAIT, CurrentScene.Menu);
        game.SwitchLanguage(ZH_TW);
        game.Open(PORTRAIT, CurrentScene.Personal);
        Assert.Superset(new HashSet<string> { "0 天", "0 勝", "等級 1", "免抽成" }, game.Stage.ShownTexts().ToHashSet());
        Assert.Equal("2030/03/07 VIP 到期", game.Stage.TextOf("VipDate"));
    }

    private static GameDriver AtPersonal(Action<GameSave> edit)
    {
        var game = GameDriver.AtMenu(new GameOptions { Save = edit });
        game.Open(PORTRAIT, CurrentScene.Personal);
        return game;
    }
}
