/*
 * Plays through the shop pages as a customer would: gem packs sold through the host's purchase
 * sheet, coin exchanges, timed boosts and the guide shown to players short of gems. Most tests
 * enter through At, which edits the save and opens one page, and then compare card texts, popups
 * and balances. Purchases go through Buy, which answers the sheet and closes the popup after it.
 * Saved values are read from game.Saved and live ones from gameSave, so a test can tell what was
 * stored from what is merely in memory.
 */
using Dunmarrow.Host;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

public class ShopTests
{
    [Fact]
    public void ThePagesLeadToEachOtherAndBackThroughTheHub()
    {
        using var game = GameDriver.AtMenu();
        game.Open("btn_menuCurrency_Diamond", CurrentScene.Purchase);
        Assert.False(menu_Manager.icon_Obj.IsActive);
        game.DragShop(-0.5f);

        game.Stage.Click("btn_menuCurrency_Coin");
        Assert.Equal((Page.Coin, State.Listening), (purchase_Manager.page, sceneState));
        Assert.False(game.Stage.IsShown("Discount"));
        game.Stage.Click("btn_menuCurrency_Diamond");
        // The list was dragged before the pages changed, so a first card within reach shows that
        // the page does not come back at the old scroll position.
        Assert.True(game.Stage.CanClick("1/btn_Buy"));

        game.Stage.PressBack();
        // The hub belongs to the same Purchase scene as the gem and coin pages, so only the page
        // value tells them apart; the first back press stops at the hub and the second leaves for
        // the menu.
        game.WaitFor(CurrentScene.Purchase);
        Assert.Equal(Page.MainPurchase, purchase_Manager.page);
        Assert.True(menu_Manager.icon_Obj.IsActive);
        game.Stage.PressBack();
        game.WaitFor(CurrentScene.Menu);
        Assert.False(game.Stage.IsShown("Purchase"));
    }

    /// <summary>
    /// The plain amounts are those of the last row. An unused first purchase doubles them, 650 to
    /// 1,300, and the daily bonus adds a fifth, 650 to 780. Prices stay the same in all three
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(GameSave.NEVER_BOUGHT, "400 1,300 6,250 16,280 40,750", "First purchase")]
    [InlineData(GameSave.BONUS_OPEN, "240 780 3,750 9,768 24,450", "Daily bonus")]
    [InlineData(9_000_000_000, "200 650 3,125 8,140 20,375", null)]
    public void TheGemCardsShowTheBonusThatIsOpen(long bonus, string amounts, string? banner)
    {
        using var game = At(Page.Diamond, save => save.buyTime = bonus);
        Assert.Equal(amounts, Row(game, "Diamond"));
        Assert.Equal("0.99 2.99 12.99 29.99 69.99", Row(game, "Price/Amount"));
        // The banner's text is cut at the colon because only its title is fixed; a hidden banner
        // counts as null.
        Assert.Equal(banner, game.Stage.IsShown("Discount") ? game.Stage.TextOf("Discount").Split(':')[0] : null);
    }

    [Fact]
    public void EachPackPaysWhatItsCardPromisedAndTheCardsFollowTheBonus()
    {
        using var game = At(Page.Diamond);
        int total = 0;
        // The first pack bought uses up the first-purchase bonus: card 2 pays 1,300, twice its
        // 650, while the later ones pay their plain amounts. The cards are read before each
        // purchase, so they must have followed the change.
        foreach (var (card, gems) in new[] { (2, 1300), (3, 3125), (4, 8140), (5, 20375) })
        {
            Assert.Equal(WholeNumber(gems), game.Stage.TextOf($"{card}/Diamond"));
            Assert.Contains(WholeNumber(gems), Buy(game, card, SheetNames.CONFIRM));
            Assert.Equal(total += gems, game.Saved.Diamond);
        }
        Assert.Contains("not completed", Buy(game, 2, SheetNames.CANCEL));
        // A cancelled sheet must leave the balance at the 32,940 gems already paid for.
        Assert.Equal(total, gameSave.Diamond);

        game.Stage.Time.Advance(TimeSpan.FromDays(1));
        game.Stage.Step(2);
        // A day later the daily bonus is open, so card 2 shows 650 plus a fifth, 780, without the
        // page being reopened.
        Assert.Equal("780", game.Stage.TextOf("2/Diamond"));
    }

    [Fact]
    public void TheFirstCardSellsVipAndThenTheSmallestPack()
    {
        using var game = At(Page.Diamond);
        Assert.True(game.Stage.IsShown("1/VIP"));
        Assert.Contains("VIP", Buy(game, 1, SheetNames.CONFIRM));
        Assert.True(isVIP);
        Assert.False(game.Stage.IsShown("1/VIP"));
        // The pack pays its plain 200, not 400, because the VIP purchase has already used up the
        // first-purchase bonus.
        Assert.Contains("200 gems", Buy(game, 1, SheetNames.CONFIRM));
        // Of these 600 gems, 200 come from the pack and the other 400 came with VIP.
        Assert.Equal(600, game.Saved.Diamond);

        game.Stage.Time.Advance(TimeSpan.FromDays(40));
        // Once VIP has run out, the open page itself must turn the first card back into the VIP
        // offer.
        game.Stage.Until(() => game.Stage.IsShown("1/VIP"));
    }

    [Fact]
    public void TheOfferWallLiesAtTheEndOfTheListAndNeedsANetwork()
    {
        using var game = At(Page.Diamond);
        game.DragShop(-0.4f);
        game.Stage.Device.IsOnline = false;
        game.Stage.Click("6/btn_Buy");
        Assert.Contains("network", game.WaitForPopup());
        game.Answer(yes: false);

        (game.Stage.Device.IsOnline, universalRewards) = (true, 5);
        game.Stage.Click("6/btn_Buy");
        game.Stage.Until(() => game.Stage.IsShown(SheetNames.NOTICE));
        // The waiting rewards are taken by the time the notice shows, so the counter is back at
        // zero and they cannot be handed out again.
        Assert.Equal(0, universalRewards);
    }

    [Fact]
    public void AnExchangeIsMadeOnceAndRaisesTheNextRate()
    {
        using var game = At(Page.Coin, save => save.Diamond = 600);
        // The first card gives the buy-in of the level above the player's. With 30,000 coins that
        // is level 2, at 50,000; the next cards give 3 and 12.5 times as much.
        Assert.Equal("50,000 150,000 625,000 1.37M 3.12M", Row(game, "Coin"));
        game.Stage.Click("2/btn_Exchange");
        game.Answer(yes: false);
        Assert.Equal((30_000, 600), (gameSave.Currency, gameSave.Diamond));

        game.Stage.Click("2/btn_Exchange");
        Assert.Equal("Exchange 600 gems for 150,000 coins?", game.WaitForPopup());
        game.Answer(yes: true);
        // The coins bought also count towards Daily_Coin, which holds the 150,000 gained and not
        // the new balance.
        Assert.Equal((180_000, 0, 150_000), (game.Saved.Currency, game.Saved.Diamond, game.Saved.Daily_Coin));
        // With 180,000 coins the player has reached level 2, so the rate moves on to level 3's
        // buy-in.
        Assert.Equal("500,000", game.Stage.TextOf("1/Coin"));
    }

    [Fact]
    public void AtTheLastLevelTheRateIsItsOwnBuyIn()
    {
        using var game = At(Page.Coin, save => save.Currency = 1e290);
        // No level lies above the last one, so its own condition has to serve as the rate.
        Assert.Equal(CurrencyType(levelInfo[^1].condition), game.Stage.TextOf("1/Coin"));
    }

    [Theory]
    [InlineData("Item_1", 10, 1, 0, 0, 0)]
    [InlineData("Item_2", 350, 0, 7, 0, 0)]
    [InlineData("Item_3", 1000, 0, 30, 0, 0)]
    [InlineData("Item_4", 350, 0, 0, 7, 0)]
    [InlineData("Item_5", 1000, 0, 0, 30, 0)]
    [InlineData("Item_6", 100, 0, 0, 0, 10)]
    public void AnItemStartsNowAndASecondOneAddsToIt(
        string item, int price, int experience, int commission, int adverts, int tokens)
    {
        // Gems for exactly two purchases, so the balance must fall to one price and then to zero.
        using var game = At(Page.Other, save => save.Diamond = 2 * price);
        for (int bought = 1; bought <= 2; bought++)
        {
            game.Stage.Click($"{item}/btn_Exchange");
            game.Answer(yes: true);
            var saved = game.Saved;
            Assert.Equal((2 - bought) * price, saved.Diamond);
            // The second purchase must extend the first instead of restarting it: Item_2 leaves 7
            // days and then 14. The columns that stay at zero show that an item touches no other
            // boost.
            Assert.Equal(
                [bought * experience, bought * commission, bought * adverts, bought * tokens],
                [DaysLeft(saved.expDoubleTime), DaysLeft(saved.removeCommision), DaysLeft(saved.removeAds), saved.forceBet]);
        }

        // An end of 0 means the boost was never started. Rounding absorbs the game time that
        // passes between the purchase and this check.
        static int DaysLeft(long end) => end == 0 ? 0 : (int)Math.Round((ReturnTimestamp(end) - Clock.Now).TotalDays);
    }

    [Theory]
    [InlineData("Item_4", "Not needed: your adverts")]
    [InlineData("Item_5", "Not needed: your adverts")]
    [InlineData("Item_1", "Not needed: you hold the highest title")]
    public void ABoostThatCanDoNothingMoreIsNotSold(string item, string reason)
    {
        using var game = At(Page.Other, save => (save.Diamond, save.removeAds, save.CurrentTitleLevel) =
            (1000, GameSave.ADS_REMOVED_FOR_GOOD, TOP_TITLE_LEVEL));
        var saved = game.Saved;
        Assert.StartsWith(reason, game.Stage.TextOf($"{item}/Content"));
        Assert.Equal("Not needed", game.Stage.TextOf($"{item}/btn_Exchange"));
        Assert.False(game.Stage.CanClick($"{item}/btn_Exchange"));

        // Should an offer still come, it says why and takes nothing.
        purchase_Manager.Items.Offer(item);
        Assert.StartsWith(reason, game.WaitForPopup());
        game.Answer(yes: false);
        // Accept is called directly, after the offer was declined, to show that the refusal does
        // not depend on the disabled button: gems and both end times must stay as they were.
        purchase_Manager.Items.Accept();
        Assert.Equal(
            (1000, GameSave.ADS_REMOVED_FOR_GOOD, saved.expDoubleTime),
            (game.Saved.Diamond, game.Saved.removeAds, game.Saved.expDoubleTime));
        // The 1,000 gems cover both of these items, so they must remain on sale beside the blocked
        // ones.
        Assert.True(game.Stage.CanClick("Item_2/btn_Exchange") && game.Stage.CanClick("Item_6/btn_Exchange"));
    }

    /// <summary>
    /// The balances are one below the prices of 200, 10 and 2,000 gems.
    /// </summary>
    [Theory]
    [InlineData(Page.Coin, "1/btn_Exchange", 199)]
    [InlineData(Page.Other, "Item_1/btn_Exchange", 9)]
    [InlineData(Page.AvatarFrame, "S1/btn_purchase_buyframe", 1999)]
    public void OneGemShortLeadsToTheGuideInstead(Page page, string button, int gems)
    {
        using var game = At(page, save => save.Diamond = gems);
        game.Stage.Click(button);
        Assert.Contains("not have enough gems", game.WaitForPopup());
        game.Answer(yes: true);
        // Accepting the popup leads to the gem page of the Daily scene, whichever shop page the
        // player came from, and spends nothing.
        Assert.Equal((CurrentScene.Daily, Page.Diamond, gems), (destinationScene, currentDailyPage, gameSave.Diamond));
    }

    /// <summary>
    /// Starts a game at the menu and opens the given shop page. The caller owns the driver and must
    /// dispose it; without an edit the game runs on the default save.
    /// </summary>
    internal static GameDriver At(Page page, Action<GameSave>? save = null)
    {
        var game = GameDriver.AtMenu(new GameOptions { Save = save });
        game.OpenShop(page);
        return game;
    }

    /// <summary>
    /// Joins the texts of cards 1 to 5 with spaces, so one string checks a whole row and its order.
    /// </summary>
    private static string Row(GameDriver game, string part) =>
        string.Join(' ', Enumerable.Range(1, 5).Select(card => game.Stage.TextOf($"{card}/{part}")));

    /// <summary>Goes through the host's sheet, and gives the text of the popup that follows, which the back key closes.</summary>
    private static string Buy(GameDriver game, int card, string choice)
    {
        game.Stage.Click($"{card}/btn_Buy");
        game.Stage.Run(0.5);
        game.Stage.Click(choice);
        string text = game.WaitForPopup();
        game.Stage.Run(0.5);
        game.Stage.PressBack();
        game.Stage.Step(2);
        return text;
    }
}
