/*
 * Opens the leaderboard against the test service and compares its rows, bubble, details window and
 * pictures with the rankings held in KestrumGamble. The page opens on the Coin tab, so tests that
 * click no tab compare with RankingCoin. Row names count from 1 while ranking data counts from 0.
 * Picture tests either answer each request with an error or change the list while loads are
 * pending, to see whose picture ends up in which row.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

public class LeaderboardTests
{
    private const string OPEN = "btn_menu_LeaderboardsPage";
    /// <summary>
    /// Rows 1 to 6 must have their pictures without scrolling; later rows may still show the
    /// default one.
    /// </summary>
    private const int ROWS_IN_VIEW = 6;

    [Fact]
    public void EachTabListsItsRankingFromTheOneQuery()
    {
        using var game = AtLeaderboard();
        // Coin comes last because it is the tab already open: this way each click changes the
        // list, and the return to the first tab is covered as well.
        var stage = game.Stage;
        (string, KestrumGamble.Ranking)[] tabs =
        [
            ("btn_Diamond", KestrumGamble.RankingDiamond), ("btn_Played", KestrumGamble.RankingPlay),
            ("btn_Won", KestrumGamble.RankingWin), ("btn_Coin", KestrumGamble.RankingCoin),
        ];
        foreach (var (button, ranking) in tabs)
        {
            stage.Click(button);
            // Without data the empty fallback makes the index throw, so a ranking that never
            // arrived cannot pass.
            var last = (ranking.rankingDatas ?? [])[99];
            Assert.Equal((last.name, CurrencyType(last.value)), (stage.TextOf("100/Name"), stage.TextOf("100/Value")));
            Assert.Equal($"{ranking.myRanking}", stage.TextOf("Self/Rank"));
            Assert.Equal(CurrencyType(ranking.myValue), stage.TextOf("Self/Value"));
        }
        // One request had to bring all four rankings; a query per tab would raise this count.
        Assert.Equal(1, game.Service.CountOf(KestrumGamble.ACTION_RANKING));
    }

    [Fact]
    public void TheFirstThreeHaveMedalsAndThePlayersOwnRowIsRed()
    {
        // So many coins put the player in row 1, where red must win over the background of the top
        // three while the gold medal stays.
        using var game = AtLeaderboard(new GameOptions { Save = save => save.Currency = 1e90 });
        string[] Pictures(params string[] paths) => [.. paths.Select(path => SpriteAt(game, path).Picture?.Name ?? "")];

        Assert.Equal(["Rank_Gold", "Rank_Silver", "Rank_Bronze"], Pictures("1/Icon", "2/Icon", "3/Icon"));
        Assert.Equal(["Rank_Buttom_Red", "Rank_Buttom_Gold", "Rank_Buttom_Black"], Pictures("Anchor/1", "Anchor/3", "Anchor/4"));
        // Medal and number exclude each other: row 3 has no number, and row 4 has no medal.
        Assert.False(game.Stage.IsShown("4/Icon") || game.Stage.IsShown("3/Rank"));
        Assert.Equal("4", game.Stage.TextOf("4/Rank"));
    }

    [Fact]
    public void ScrollingHidesTheBubbleAndOnlyAnotherTabReturnsToTheTop()
    {
        using var game = AtLeaderboard();
        var stage = game.Stage;
        stage.Click("2/btn_Leaderboard_Opponent");
        stage.Drag("5/Value", new Vector2(0, 250));
        stage.Run(1);
        Assert.False(stage.IsShown("Bubble"));
        Assert.False(stage.CanClick("1/btn_Leaderboard_Opponent"));

        // Turns far enough to reach the end of the list, so row 100 can be clicked below.
        Input.Feed.TurnWheel(-1000);
        stage.Run(2);
        // Clicking the tab that is already open must keep the position, as the next click on row
        // 100 requires.
        stage.Click("btn_Coin");
        stage.Click("100/btn_Leaderboard_Opponent");
        Assert.True(stage.IsShown("Bubble"));
        // This button closes the bubble but leaves the tab as it was.
        stage.Click("btn_Village");
        Assert.Equal((Tab.Coin, false), (leaderboards_Manager.tab, stage.IsShown("Bubble")));
        stage.Click("btn_Won");
        Assert.True(stage.CanClick("1/btn_Leaderboard_Opponent"));
    }

    [Fact]
    public void ARowLeadsToTheBubbleAndTheDetailsAndTheBackKeyOutAgain()
    {
        using var game = AtLeaderboard();
        var stage = game.Stage;
        var player = (KestrumGamble.RankingCoin.rankingDatas ?? [])[3];
        // Math.Round takes halves to the even number, so 1 win in 8 games, 12.5, is expected as
        // 12%.
        string rate = $"{Math.Round(100.0 * player.winCount / player.playCount)}%";
        // Clicks the place of the value text instead of a named button, so the row itself has to
        // react.
        stage.Click(Stage.ScreenPoint(stage.Find("4/Value")) ?? default);
        stage.Run(0.5);
        Assert.Equal((player.name, rate), (stage.TextOf("Bubble/Plate/Name"), stage.TextOf("Percentage")));

        stage.Click("btn_leaderboard_Info");
        stage.Run(0.5);
        Assert.Equal(
            [
                $"{Grouped(player.winCount)} won", $"{Grouped(player.playCount - player.winCount)} lost", "0 drawn",
                CurrencyType(player.coin),
            ],
            ((string[])["Win", "Lost", "Draw", "Coins"]).Select(part => stage.TextOf($"Window/{part}")));
        Assert.Same(SpriteAt(game, "4/Profile").Picture, SpriteAt(game, "Window/Profile").Picture);
        // The open window must block the tabs behind it. The first back key closes only the
        // window, the second leaves the page.
        Assert.False(stage.CanClick("btn_Won"));

        stage.PressBack();
        stage.Until(() => stage.CanClick("btn_Won"), seconds: 1);
        Assert.Equal(CurrentScene.Leaderboard, currentScene);
        stage.PressBack();
        game.WaitFor(CurrentScene.Menu);
    }

    [Fact]
    public void OnlyPicturesInViewAreFetchedAndEachOnlyOnceEvenIfItFails()
    {
        using var game = GameDriver.AtMenu();
        ConcurrentBag<string> asked = [];
        // Set before the page opens, so that the very first picture requests are recorded and
        // refused too.
        game.Service.OnReply = (address, reply) =>
        {
            if (IsPicture(reply))
            {
                asked.Add(address);
                reply.StatusCode = HttpStatusCode.NotFound;
            }
            return Task.CompletedTask;
        };
        game.Open(OPEN, CurrentScene.Leaderboard);
        // The bubble shows the same player's picture, which must not be requested again although
        // it failed.
        game.Stage.Click("1/btn_Leaderboard_Opponent");
        game.Stage.Run(1);

        var inView = KestrumGamble.RankingCoin.rankingDatas?.Take(ROWS_IN_VIEW);
        // Both sides are sorted because replies come in no fixed order. Duplicates remain in the
        // list, so a second request for a picture would fail here.
        Assert.Equal(inView?.Select(row => row.imageURL).Order(), asked.Order());
        Assert.Same(Portrait.DefaultTexture, SpriteAt(game, "1/Profile").Picture?.Texture);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALatePictureIsNotDrawnOnSomeoneElse(bool leavesFirst)
    {
        using var game = AtLeaderboard();
        var stage = game.Stage;
        using (new SlowAnswer(game))
        {
            Input.Feed.TurnWheel(-1000);
            stage.Run(1);
            // Four loads must still be pending when the list changes; otherwise no picture could
            // arrive late and the test would prove nothing.
            Assert.Equal(4, leaderboards_Manager.Pictures.loadingQueue);
            if (leavesFirst)
                game.Open("btn_menuCurrency_Setting", CurrentScene.Setting);
            else
                stage.Click("btn_Played");
        }
        // Comes back on a new visit, so answers meant for the previous one meet freshly filled
        // rows.
        if (leavesFirst)
        {
            game.BackToMenu();
            game.Open(OPEN, CurrentScene.Leaderboard);
            stage.Click("btn_Played");
        }
        stage.Run(1);

        foreach (var (index, row) in (KestrumGamble.RankingPlay.rankingDatas ?? [])[..100].Index())
        {
            var shown = SpriteAt(game, $"{index + 1}/Profile").Picture?.Texture;
            // Below the first six rows the default picture is allowed, but another player's never
            // is.
            if (index >= ROWS_IN_VIEW && shown == Portrait.DefaultTexture)
                continue;
            var own = Texture.Load($"Portraits/Portrait_{row.uid}");
            // The expected portrait is brought to the displayed size, since the pixels are
            // compared one by one.
            own?.Resize(Portrait.SIZE, Portrait.SIZE);
            Assert.Equal(own?.Pixels, shown?.Pixels);
        }
    }

    [Fact]
    public void LeavingFreesThePicturesOfTheVisit()
    {
        using var game = AtLeaderboard();
        // Taken before leaving, as the row can't be looked up from the menu. The default portrait
        // is shared and must outlive the visit.
        var picture = SpriteAt(game, "1/Profile").Picture?.Texture;
        game.BackToMenu();
        Assert.True(picture?.IsFreed);
        Assert.False(Portrait.DefaultTexture.IsFreed);
    }

    [Theory]
    [InlineData(CurrentScene.Leaderboard, TEXT_ERROR_LEADERBOARD)]
    [InlineData(CurrentScene.Friend, TEXT_ERROR_FRIEND)]
    public void WithoutANetworkANoticeLeadsBackToTheMenu(CurrentScene screen, string message)
    {
        using var game = GameDriver.AtMenu();
        game.Stage.Device.IsOnline = false;
        // Starts the transition directly, so one test serves both screens.
        SceneTransition(currentScene, screen);
        // The popup's text is read with spaces where the message has line breaks.
        Assert.Equal(Text(MESSAGE, message).Replace('\n', ' '), game.WaitForPopup());
        game.Answer(yes: false);
        game.WaitFor(CurrentScene.Menu);
    }

    private static GameDriver AtLeaderboard(GameOptions? options = null)
    {
        var game = GameDriver.AtMenu(options);
        game.Open(OPEN, CurrentScene.Leaderboard);
        return game;
    }

    private static Sprite SpriteAt(GameDriver game, string path) => game.Stage.Find(path).Require<Sprite>();

    /// <summary>A count as the player's card writes it: in groups of three, like every other number.</summary>
    private static string Grouped(long count) => count.ToString("N0", CultureInfo.InvariantCulture);

    private static bool IsPicture(HttpResponseMessage reply) => reply.Content.Headers.ContentType?.MediaType == "image/png";
}
