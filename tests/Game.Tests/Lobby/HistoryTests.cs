/*
 * Fills a save with history records, opens the history page through the settings and reads its
 * rows back. AtHistory prepares the save before the game starts, and Rows turns the numbered rows
 * into short texts, with row 1 at the top. Games played later are added through ReportHistory
 * while the page is closed, so it has to be opened again to show them.
 */
using System.Globalization;

namespace Dunmarrow.Game.Tests;

public class HistoryTests
{
    /// <summary>
    /// Unix seconds that fall at 14:13:20 UTC, so a minute or two either way stays on the same day.
    /// </summary>
    private const long NOON = 1_898_000_000;

    [Fact]
    public void GamesAreListedNewestFirstWithoutTheDamagedOnes()
    {
        // The valid records lie in the order -60, 0, -120, so neither the stored order nor its
        // reverse would pass. One damaged record has text for a date, the other lacks DidWin.
        using var game = AtHistory(
            new GameHistory(NOON - 60, false, -2500).ToJson(),
            """{"Date":"soon","DidWin":"True","Result":1}""",
            new GameHistory(NOON, true, 1_500_000).ToJson(),
            $$"""{"Date":{{NOON}},"Result":2}""",
            new GameHistory(NOON - 120, false, 0).ToJson());
        var stage = game.Stage;

        Assert.Equal(["Won +1.50M", "Lost 2,500", "Lost 0"], Rows(stage));
        // DateTime keeps the UTC clock time, so the page is expected to show UTC whatever the
        // machine's time zone.
        var when = DateTimeOffset.FromUnixTimeSeconds(NOON).DateTime;
        Assert.Equal(when.ToString("d", CultureInfo.CurrentCulture), stage.TextOf("1/Date"));
        Assert.Equal(when.ToString("T", CultureInfo.CurrentCulture), stage.TextOf("1/Time"));
        Assert.False(stage.IsShown("History/Empty"));
    }

    [Fact]
    public void TheChineseGameWritesTheDateYearFirst()
    {
        using var game = AtHistory(new GameOptions { Language = GameManager.ZH_TW }, new GameHistory(NOON, true, 1).ToJson());
        Assert.Equal("2030/02/22", game.Stage.TextOf("1/Date"));
    }

    [Fact]
    public void TheEmptyStateGivesWayToTheFirstGameAndRowsAreReused()
    {
        using var game = AtHistory();
        Assert.Contains("No hands played yet", game.Stage.ShownTexts());

        Reopen(() => GameManager.ReportHistory(true, 700));
        Assert.Equal(["Won +700"], Rows(game.Stage));
        Assert.False(game.Stage.IsShown("History/Empty"));

        Reopen(() => GameManager.ReportHistory(false, 40));
        Assert.Equal(["Lost 40", "Won +700"], Rows(game.Stage));
        // Two children after showing one row and then two: the earlier row was used again,
        // otherwise there would be three.
        Assert.Equal(2, GameManager.history_Manager.ShownList.Anchor.Children.Count);

        void Reopen(Action meanwhile)
        {
            game.Open("btn_Exit", CurrentScene.Setting);
            meanwhile();
            game.Open("btn_History", CurrentScene.History);
        }
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(GameSave.HISTORY_LENGTH, false)]
    public void DraggingComesToRestWithTheOldestGameInFullView(int count, bool newestStays)
    {
        // Record n is n seconds after NOON, so the oldest, n = 1, ends up in the row numbered
        // count.
        using var game = AtHistory([.. Enumerable.Range(1, count).Select(n => new GameHistory(NOON + n, true, n).ToJson())]);
        for (int i = 0; i < 10; i++)
            game.Stage.Drag(new Vector2(640, 60), new Vector2(640, 500));
        game.Stage.Run(2);

        Assert.Equal(1, game.Stage.Find($"Anchor/{count}").Opacity, 0.01);
        Assert.Equal(newestStays, game.Stage.IsShown("Anchor/1"));
    }

    /// <summary>
    /// The rows are counted at the call, but their texts are read only as the result is enumerated,
    /// so compare it before the page changes.
    /// </summary>
    private static IEnumerable<string> Rows(Stage stage) => Enumerable.Range(1, Stage.FindAll("Outcome").Count())
        .Select(row => $"{stage.TextOf($"{row}/Outcome")} {stage.TextOf($"{row}/Score")}");

    private static GameDriver AtHistory(params string[] records) => AtHistory(new GameOptions(), records);

    /// <summary>
    /// Replaces any Save action already in the options. The records must fit into gameHistory, as
    /// CopyTo throws otherwise.
    /// </summary>
    private static GameDriver AtHistory(GameOptions options, params string[] records)
    {
        var game = GameDriver.AtMenu(options with { Save = save => records.CopyTo(save.gameHistory, 0) });
        game.Open(MenuManager.CORNER_BUTTON, CurrentScene.Setting);
        game.Open("btn_History", CurrentScene.History);
        return game;
    }
}
