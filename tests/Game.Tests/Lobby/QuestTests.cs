/*
 * Checks the daily and lifetime quest rows: what a claim pays, which pictures show the level, how
 * the record is corrected, and that thresholds rise. Most tests go through AtList, which edits the
 * live record and then enters the quest page, and Claim, which clicks a row's button and dismisses
 * the popup. Results are read back from game.Saved, and the expected coins build on a starting
 * balance of 30,000.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

public class QuestTests
{
    private const string FIRST_CLAIM = "1/btn_GetReward";

    [Fact]
    public void AQuestPaysEachReachedLevelOnce()
    {
        // Four hands reach the first two levels but not the third, which needs five. The two
        // claims pay 500 + 1000, so 30,000 becomes 31,500, and only then does the row show its
        // progress "4/5" and the next reward.
        using var game = AtList(Page.Daily, save => save.Daily_Played = 4);
        Assert.False(game.Stage.IsShown("1/Exp/Number"));
        Assert.Equal("You received 500 coins!", Claim(game));
        Assert.Equal("You received 1000 coins!", Claim(game));
        Assert.False(game.Stage.CanClick(FIRST_CLAIM));
        Assert.Equal(("4/5", "2000"), (game.Stage.TextOf("1/Exp/Number"), game.Stage.TextOf("1/Reward/Money")));
        Assert.Equal((31_500, 2), (game.Saved.Currency, game.Saved.Daily_Played_Level));
    }

    /// <summary>
    /// The daily coins are the 500 + 1000 + 2000 of the first three levels, so the fourth adds
    /// none. A million plays lies beyond the top threshold, which lets each claim in the loop
    /// succeed without further play.
    /// </summary>
    [Theory]
    [InlineData(Page.Daily, 4, 3500, 2)]
    [InlineData(Page.Achievement, 10, 0, 280)]
    public void AFinishedRowHasPaidItsWholeLadderAndTakesNoMoreClaims(Page page, int levels, int coins, int gems)
    {
        using var game = AtList(page, save => save.Daily_Played = save.Achievement_Played = 1_000_000);
        for (int level = 0; level < levels; level++)
            Claim(game);
        Assert.False(game.Stage.CanClick(FIRST_CLAIM));
        Assert.True(game.Stage.IsShown("1/Completed"));
        var saved = game.Saved;
        Assert.Equal((30_000 + coins, gems), (saved.Currency, saved.Diamond));
        Assert.Equal(levels, page == Page.Daily ? saved.Daily_Played_Level : saved.Achievement_Played_Level);
    }

    /// <summary>
    /// The claimed level alone does not decide the picture: with 9 claimed, 5000 plays show the
    /// empty crown, but 10,000 plays show three blue stars until the tenth is claimed.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Star_Empty Star_Empty Star_Empty")]
    [InlineData(50, 3, "Star Star Star")]
    [InlineData(100, 4, "Star_Green Star_Empty Star_Empty")]
    [InlineData(2500, 8, "Star_Blue Star_Blue Star_Empty")]
    [InlineData(5000, 9, "Crown_Empty")]
    [InlineData(10_000, 9, "Star_Blue Star_Blue Star_Blue")]
    [InlineData(10_000, 10, "Crown")]
    public void StarsShowTheClaimedLevel(int played, int claimed, string pictures)
    {
        using var game = AtList(
            Page.Achievement, save => (save.Achievement_Played, save.Achievement_Played_Level) = (played, claimed));
        // Names that find nothing drop out, so a crown row yields one picture and a star row
        // three, in the order of the expected string.
        var shown = ((string[])["Star_1", "Star_2", "Star_3", "Crown"]).SelectMany(name => Stage.FindAll("1/" + name));
        Assert.Equal(
            pictures.Split(' ').Select(name => Atlas.Picture("Quest_" + name)),
            shown.Select(star => star.Require<Sprite>().Picture));
    }

    [Fact]
    public void TheMenusRecountLowersUnearnedLevelsAndCountsOnlyTheSignIn()
    {
        // The edit goes in through the options, so the boot itself meets the wrong levels. Level 5
        // at 20 plays falls to 2, level 11 falls to the top level 10, and -3 rises to 0, while
        // level 2 at 100,000 coins is earned and stays.
        using var game = GameDriver.AtMenu(new()
        {
            Save = save =>
            {
                (save.Achievement_Played, save.Achievement_Played_Level) = (20, 5);
                (save.Achievement_Folded, save.Achievement_Folded_Level) = (1_000_000, 11);
                (save.Achievement_Win_Level, save.Achievement_Pair, save.Achievement_Flush) = (-3, 50, 50);
                (save.Currency, save.Achievement_Coin_Level) = (100_000, 2);
            },
        });
        var saved = game.Saved;
        Assert.Equal((2, 10, 0), (saved.Achievement_Played_Level, saved.Achievement_Folded_Level, saved.Achievement_Win_Level));
        Assert.Equal((100_000, 2), (saved.Achievement_Coin, saved.Achievement_Coin_Level));
        Assert.Equal("1", game.Stage.TextOf("btn_menu_QuestPage/Badge"));

        game.Open(QuestAchievementManager.HUB_BUTTON, CurrentScene.Quest);
        Assert.Equal("!", game.Stage.TextOf("btn_SignIn/Badge"));
        game.Open("btn_DailyQuest", CurrentScene.WIP);
    }

    [Fact]
    public void AClaimAfterMidnightLeavesNoneOfYesterdaysRewardsOnOffer()
    {
        using var game = AtList(Page.Daily, save => save.Daily_Played = 10);
        // The list was drawn yesterday with rewards on offer. The one click still pays 500, but
        // the day's reset then leaves level 0 and nothing more to claim.
        game.Stage.Time.Advance(TimeSpan.FromDays(1));
        Claim(game);
        Assert.False(game.Stage.CanClick(FIRST_CLAIM));
        Assert.Equal((30_500, 0), (game.Saved.Currency, game.Saved.Daily_Played_Level));
    }

    [Fact]
    public void TheListScrollsToItsLastRowAndLeadsBackToTheHub()
    {
        using var game = AtList(Page.Achievement, save => save.Achievement_Folded = 1);
        Assert.False(game.Stage.CanClick("21/btn_GetReward"));
        // Row 21 is the last and starts out of reach. Each drag pulls the list 1100 pixels to the
        // left, and the run afterwards lets it settle before the click.
        for (int drag = 0; drag < 6; drag++)
            game.Stage.Drag(new Vector2(1200, 360), new Vector2(100, 360));
        game.Stage.Run(1.5);
        Claim(game, "21/btn_GetReward");
        Assert.Equal((1, 1), (game.Saved.Diamond, game.Saved.Achievement_Folded_Level));

        game.Open(QuestAchievementManager.HUB_BUTTON, CurrentScene.Quest);
        Assert.True(game.Stage.CanClick("btn_SignIn") && menu_Manager.icon_Obj.IsActive);
    }

    [Fact]
    public void EveryRowsThresholdsRise()
    {
        using var game = GameDriver.AtMenu();
        Assert.Equal((9, 21), (QuestLadder.Daily.RowCount, QuestLadder.Lifetime.RowCount));
        foreach (var ladder in (QuestLadder[])[QuestLadder.Daily, QuestLadder.Lifetime])
        {
            foreach (string key in Enumerable.Range(1, ladder.RowCount).Select(ladder.KeyOf))
            {
                var steps = Enumerable.Range(1, ladder.TopLevel).Select(level => TextNumber(ladder.Group, key, $"Level_{level}"));
                // Pairs each threshold with the one before it: steps a, b, c give (0, a), (a, b),
                // (b, c). The leading 0 also demands that the first threshold be positive.
                Assert.All(steps.Prepend(0).Zip(steps), pair => Assert.True(pair.First < pair.Second, key));
            }
        }
    }

    /// <summary>The record is edited after the boot, whose daily reset would undo it.</summary>
    private static GameDriver AtList(Page page, Action<GameSave> edit)
    {
        var game = GameDriver.AtMenu();
        edit(gameSave);
        game.EnterQuests(page);
        return game;
    }

    /// <summary>
    /// Dismisses the popup before returning, so the next claim can click the row again.
    /// </summary>
    private static string Claim(GameDriver game, string button = FIRST_CLAIM)
    {
        game.Stage.Click(button);
        string text = game.WaitForPopup();
        game.Answer(yes: false);
        return text;
    }
}
