/*
 * Covers the two pages of the titles scene: the list where titles are bought in order, and the
 * coin upgrade that trades balance for a higher coin level. At edits the save, enters one page and
 * lets a second pass before the test acts. Purchases and upgrades run through a confirming popup,
 * so tests check both the refusal, which must change nothing, and the stored result of accepting.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

public class TitlesTests
{
    private const string BUY = "btn_TitleUpgrade", ARROW = "btn_UpgradeConfirm";

    [Theory]
    [InlineData(1, "20,000 coins", 0, 3000)]
    [InlineData(4, "50 gems", 20_000, 2950)]
    [InlineData(34, "3,000 gems", 20_000, 0)]
    public void TheNextTitleIsBoughtOnceAtItsPrice(int owned, string price, double coinsLeft, int gemsLeft)
    {
        using var game = At(Page.Titles, save => (save.CurrentTitle, save.Currency, save.Diamond) = (owned, 20_000, 3000));
        game.Stage.Click($"{owned + 1}/{BUY}");
        Assert.Contains(price, game.WaitForPopup());
        game.Answer(yes: false);
        Assert.Equal((owned, 20_000, 3000), (gameSave.CurrentTitle, gameSave.Currency, gameSave.Diamond));

        // The button is found without its row here because only the next title carries one.
        game.Stage.Click(BUY);
        game.Answer(yes: true);
        var saved = game.Saved;
        Assert.Equal((owned + 1, coinsLeft, gemsLeft), (saved.CurrentTitle, saved.Currency, saved.Diamond));
        Assert.Equal(owned + 1, Stage.FindAll("icon_Received").Count());
        // The button moves on to the row after the title just bought; when that was the last
        // title, no button remains.
        Assert.Equal(owned + 1 < TITLE_COUNT ? [$"{owned + 2}"] : [], Stage.FindAll(BUY).Select(button => button.Parent?.Name));
    }

    /// <summary>
    /// The balances fall one short of both prices, 20,000 coins and 50 gems. Either way the guide
    /// opens on its coin page.
    /// </summary>
    [Theory]
    [InlineData(1, "enough coins")]
    [InlineData(4, "enough gems")]
    public void APlayerWhoIsShortIsSentToTheGuide(int owned, string refusal)
    {
        using var game = At(Page.Titles, save => (save.CurrentTitle, save.Currency, save.Diamond) = (owned, 19_999, 49));
        game.Stage.Click(BUY);
        Assert.Contains(refusal, game.WaitForPopup());
        game.Answer(yes: true);
        Assert.Equal((CurrentScene.Daily, Page.Coin), (destinationScene, currentDailyPage));
        Assert.Equal((owned, 19_999, 49), (gameSave.CurrentTitle, gameSave.Currency, gameSave.Diamond));
    }

    [Fact]
    public void TheListOpensOnTheNextTitleEachTime()
    {
        using var game = At(Page.Titles, save => save.CurrentTitle = 17);
        // Owning 17 titles, the player must see the button of the 18th centred at X 640. A button
        // without a screen point counts as 0 and fails.
        Assert.Equal(640, Stage.ScreenPoint(game.Stage.Find(BUY))?.X ?? 0, tolerance: 1);
        Assert.Equal("Win bonus 15%", game.Stage.TextOf("16/Texts/Contents"));
        // Dragging the list 1,100 units to the right takes the button out of reach, so finding it
        // clickable after re-entry proves that the list is positioned anew.
        game.Stage.Drag(new Vector2(100, 360), new Vector2(1200, 360));
        Assert.False(game.Stage.CanClick(BUY));

        game.Open(TitlesManager.HUB_BUTTON, CurrentScene.Titles);
        game.Open(TitlesManager.TITLES_BUTTON, CurrentScene.Titles);
        Assert.True(game.Stage.CanClick(BUY));
    }

    [Theory]
    [InlineData(3, 2.5e9, "25,000")]
    [InlineData(8, 1e9, "10,000")]
    public void AnUpgradeRaisesTheLevelAndDividesTheBalance(int level, double coins, string after)
    {
        using var game = At(Page.CoinUpgrade, save => (save.CurrencyLevel, save.Currency) = (level, coins));
        Assert.Equal(after, game.Stage.TextOf("After/Line/Balance"));
        game.Stage.Click(ARROW);
        Assert.Contains($"level {level + 1}?", game.WaitForPopup());
        game.Answer(yes: true);
        game.Stage.Run(0.5);
        // The question must be gone before the result is announced; without this check the old
        // popup could be taken for the new one.
        Assert.Null(game.PopupText);
        Assert.Contains($"level {level + 1}!", game.WaitForPopup());
        game.Answer(yes: false);
        // An upgrade divides the balance by 100,000, so 2.5e9 coins become 25,000 at the next
        // level.
        Assert.Equal((level + 1, coins / 100_000), (game.Saved.CurrencyLevel, game.Saved.Currency));
        Assert.Equal(after, game.Stage.TextOf("Before/Line/Balance"));
    }

    [Fact]
    public void AnUpgradeIsRefusedBelowABillion()
    {
        // One coin below the 1e9 that is accepted at level 8 in the upgrade test.
        using var game = At(Page.CoinUpgrade, save => save.Currency = 999_999_999);
        game.Stage.Click(ARROW);
        Assert.Contains("at least", game.WaitForPopup());
        Assert.False(game.Stage.CanClick(PopUpMessage.BUTTON_YES));
        game.Answer(yes: false);
        Assert.Equal((1, 999_999_999), (gameSave.CurrencyLevel, gameSave.Currency));
    }

    [Fact]
    public void TheTopCoinLevelOffersNothing()
    {
        // Level 9 is the top, so even a balance far above a billion leaves the arrow dead.
        using var game = At(Page.CoinUpgrade, save => (save.CurrencyLevel, save.Currency) = (9, 5e80));
        Assert.False(game.Stage.CanClick(ARROW));
        Assert.Equal((true, false), (game.Stage.IsShown("Note/Max"), game.Stage.IsShown("Note/Offer")));
        Assert.EndsWith("X", game.Stage.TextOf("After/Level"));
        Assert.Equal(CurrencyType(5e80), game.Stage.TextOf("Before/Line/Balance"));
    }

    private static GameDriver At(Page page, Action<GameSave> edit)
    {
        var game = GameDriver.AtMenu(new() { Save = edit });
        game.EnterTitles(page);
        game.Stage.Run(1);
        return game;
    }
}
