/*
 * Opens the table selection with a given number of coins and checks which cards appear and where a
 * click on one leads. AtLevels writes the balance into the save before the game starts. A click
 * has three outcomes, told apart by the popup: too few coins, the tutorial question, or straight
 * to the table.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

public class LevelTests
{
    /// <summary>
    /// The level in the middle is 1, 3 and 280: a neighbour beyond either end is left out, and a
    /// player without coins still gets level 1.
    /// </summary>
    [Theory]
    [InlineData(0, "1 2")]
    [InlineData(500_000, "2 3 4")]
    [InlineData(1e290, "279 280")]
    public void TheCardsShowTheAffordableLevelAndItsNeighbours(double coins, string levels)
    {
        using var game = AtLevels(coins);
        Assert.Equal(levels, string.Join(' ', Stage.FindAll(LevelCard.BUTTON).Select(button => button.Parent?.Name)));
        // Levels count from 1, the table of levels from 0.
        var info = levelInfo[CurrentLevel() - 1];
        Assert.Equal($"Table {info.levelID}", game.Stage.TextOf($"{info.levelID}/Texts/Section"));
        Assert.Equal(CurrencyType(info.price), game.Stage.TextOf($"{info.levelID}/Texts/Price"));
        Assert.Equal(CurrencyType(info.condition), game.Stage.TextOf($"{info.levelID}/Texts/Condition"));
    }

    [Fact]
    public void WithTooFewCoinsEveryCardPointsToTheGuide()
    {
        // One coin short of the 5000 with which the next tests get the tutorial question.
        using var game = AtLevels(4999);
        game.Stage.Click("1/btn_Level");
        Assert.Contains("enough coins", game.WaitForPopup());
        game.Answer(yes: false);
        // Leaves time for an unwanted change of screen to show itself.
        game.Stage.Run(1);
        Assert.Equal(CurrentScene.Level, currentScene);
        // The refusal must not use up the tutorial question; an unset key also counts as true.
        Assert.True(Preferences.GetBool(TouchManager.TUTORIAL_KEY, true));

        game.Stage.Click("2/btn_Level");
        game.Answer(yes: true);
        game.WaitFor(CurrentScene.Daily);
        Assert.Equal(Page.Coin, currentDailyPage);
    }

    [Fact]
    public void TheTutorialQuestionIsAskedOnceAndAnyCardThenLeadsToItsTable()
    {
        using var game = AtLevels(5000);
        game.Stage.Click("1/btn_Level");
        Assert.StartsWith("Welcome to Dunmarrow!", game.WaitForPopup());
        // Closing the question with the back key counts as having been asked, so the next card
        // opens its table at once.
        game.Stage.PressBack();

        game.Stage.Click("2/btn_Level");
        Assert.Null(game.PopupText);
        game.Stage.Until(() => root_Obj != null);
        Assert.Equal((CurrentScene.Gameplay, 2), (currentScene, currentLevel));
        Assert.False(game.Stage.IsShown(MenuManager.CORNER_BUTTON));
        // The lobby's card textures must be let go once the table is up.
        Assert.All(Atlas.Materials("Level"), page => Assert.Null(page.MainTexture));
    }

    [Fact]
    public void ANewcomerReadsTheRulesAndThenSitsDownAtTheCardHeChose()
    {
        using var game = AtLevels(5000);
        game.Stage.Click("2/btn_Level");
        game.Answer(yes: false);
        game.WaitFor(CurrentScene.Daily);
        Assert.Equal(Page.All, currentDailyPage);
        game.Stage.Click("btn_Rules_Exit");
        game.Stage.Until(() => root_Obj != null);
        Assert.Equal(2, currentLevel);
    }

    private static GameDriver AtLevels(double coins)
    {
        var game = GameDriver.AtMenu(new() { Save = save => save.Currency = coins });
        game.Open(MenuManager.PLAY_BUTTON, CurrentScene.Level);
        return game;
    }
}
