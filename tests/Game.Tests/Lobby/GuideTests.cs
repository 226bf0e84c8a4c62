/*
 * Drives the guide pages and the rules page through a running game and checks where their buttons
 * lead. AtPage reaches a page from the menu by way of the hub, while AtRulesFromTheTutorial
 * reaches the rules by declining the tutorial question at table 2, so the game still has a table
 * to go on to. The tests then click, drag or press back and read the static state of GameManager.
 */
using Velmaran;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

public class GuideTests
{
    [Fact]
    public void TheTutorialQuestionLeadsThroughTheRulesToTheChosenTable()
    {
        using var game = AtRulesFromTheTutorial();
        Assert.Equal("Take my seat", game.Stage.TextOf(RulesPage.EXIT_BUTTON));
        game.Stage.Click(RulesPage.EXIT_BUTTON);
        game.Stage.Until(() => root_Obj != null);
        Assert.Equal(2, currentLevel);
        Assert.Empty(Stage.FindAll("Guide/All"));
    }

    [Fact]
    public void BackingOutOfTheRulesForgetsTheTable()
    {
        using var game = AtRulesFromTheTutorial();
        Assert.False(menu_Manager.icon_Obj.IsActive);
        game.Stage.PressBack();
        game.WaitFor(CurrentScene.Daily);
        Assert.True(menu_Manager.icon_Obj.IsActive);

        // With the table forgotten, the same exit button now leads to the hub, which the clickable
        // Coin button proves.
        game.Open("btn_daily_All", CurrentScene.Daily);
        game.Open(RulesPage.EXIT_BUTTON, CurrentScene.Daily);
        Assert.True(game.Stage.CanClick("btn_daily_Coin"));
    }

    [Theory]
    [InlineData(EN_US)]
    [InlineData(ZH_TW)]
    public void TheRulesScrollJustToTheirLastLineAndOpenAtTheirFirst(string language)
    {
        using var game = AtPage(Page.All, language);
        var list = Assert.IsType<ScrollList>(daily_Manager.ShownList);
        for (int i = 0; i < 6; i++)
            game.Stage.Drag(ScrollList.SURFACE_NAME, new Vector2(0, 200));
        game.Stage.Run(2);
        var last = list.Anchor.Children[^1];
        // Both values are pixels from the middle of the window with y upwards: the lower edge of
        // the last line must rest on the window's lower edge or at most 30 above it.
        float bottom = list.OffsetOf(last) * last.PixelsPerUnit - last.Require<Label>().Size.Y;
        float edge = -list.Window.Require<ClipArea>().Size.Y / 2;
        Assert.InRange(bottom, edge, edge + 30);

        game.Open(GuidePage.HUB_BUTTON, CurrentScene.Daily);
        game.Open("btn_daily_All", CurrentScene.Daily);
        Assert.Equal(0, list.Position);
    }

    [Theory]
    [InlineData(Page.Coin, "Coin_Table/btn_menu_Play", false, CurrentScene.Level)]
    [InlineData(Page.Coin, "Coin_SignIn/btn_GoToSignIn", false, CurrentScene.SignIn)]
    [InlineData(Page.Coin, "Coin_Exchange/btn_GoToExchange", true, CurrentScene.Purchase)]
    [InlineData(Page.Coin, "Coin_VipChest/btn_GoToChest", true, CurrentScene.Chest)]
    [InlineData(Page.Diamond, "Gem_Vip/btn_GoToPurchase", true, CurrentScene.Purchase)]
    public void ACardLeadsToItsScreen(Page page, string button, bool needsScrolling, CurrentScene screen)
    {
        using var game = AtPage(page);
        if (needsScrolling)
        {
            // A card outside the view is faded. A missing parent fails here too, because null < 1
            // is false.
            Assert.True(game.Stage.Find(button).Parent?.Opacity < 1);
            game.Stage.Drag(ScrollList.SURFACE_NAME, new Vector2(-600, 0));
            game.Stage.Run(2);
        }
        Assert.Equal(1, game.Stage.Find(button).Parent?.Opacity ?? 0, 0.01);
        game.Open(button, screen);
        Assert.Empty(Stage.FindAll($"Guide/{page}"));
    }

    [Fact]
    public void TheExampleHandsAreWhatTheRulesEngineCallsThemBestFirst()
    {
        // An unrecognised hand becomes -1, which no expected type equals, so it fails the
        // comparison instead of throwing.
        var kinds = HandRanks.Examples.Select(hand => Card.CheckSet([.. hand.Cards.Split(' ').Select(Parse)])?.type ?? -1);
        Assert.Equal(Enumerable.Range(0, Card.SET_COUNT).Reverse(), kinds);

        // The suit is the last character and the rank the first, so a ten is found by its '1':
        // "10H" gives suit 1 and rank 8.
        static Card Parse(string card) => Card.Create("SHDC".IndexOf(card[^1]), "234567891JQKA".IndexOf(card[0]));
    }

    private static GameDriver AtPage(Page page, string language = EN_US)
    {
        var game = GameDriver.AtMenu(new() { Language = language });
        game.Open(GuidePage.HUB_BUTTON, CurrentScene.Daily);
        game.Open(GuideHub.ButtonOf(page), CurrentScene.Daily);
        return game;
    }

    private static GameDriver AtRulesFromTheTutorial()
    {
        var game = GameDriver.AtMenu();
        game.Open(MenuManager.PLAY_BUTTON, CurrentScene.Level);
        game.Stage.Click("2/btn_Level");
        // Declining opens the rules, and table 2 stays chosen behind them.
        game.Answer(yes: false);
        game.WaitFor(CurrentScene.Daily);
        return game;
    }
}
