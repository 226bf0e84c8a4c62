/*
 * Checks purchases, the rotating offer, VIP time, boosts, the offer wall and the shop's prices by
 * playing the platform's part. The game stands at its menu while a ListeningHost records requests
 * and leaves purchases and queries open, so each test supplies the answer itself, either straight
 * to a game_Manager callback or through Answer. Pass moves the clock and steps the game, which is
 * when it notices that something has run out.
 */
using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

public sealed class StoreTests : IDisposable
{
    private const string VIP_QUERY = "QuerySubscriptionStatus";

    private readonly GameDriver game = GameDriver.AtMenu();
    /// <summary>
    /// Attached after the game has reached its menu, so requests made while booting are not among
    /// those heard.
    /// </summary>
    private readonly ListeningHost host = ListeningHost.Attach();

    private string Popup => game.PopupText ?? "";

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFirstPurchaseIsDoubledAndEachLaterDaysFirstEarnsAFifth()
    {
        // The crate's 20,375 gems are doubled to 40,750; the pile bought next on the same day
        // brings its plain 200.
        Assert.Equal(40_750, Buy(IAB_ITEM_CRATE));
        Assert.Contains("40,750", Popup);
        Assert.Equal((-99, 40_750, 0), (game.Saved.removeAds, game.Saved.Diamond, game.Saved.lastPurchase));
        Assert.Equal(200, Buy(IAB_ITEM_PILE));

        // Five seconds before buyTime the pouch still pays its plain 650. Ten seconds later the
        // first bag earns a fifth more, 3125 + 625 = 3750, and the second is plain again.
        Pass(buyTime - Clock.Now - TimeSpan.FromSeconds(5));
        Assert.Equal(650, Buy(IAB_ITEM_POUCH));
        Pass(TimeSpan.FromSeconds(10));
        Assert.Equal(3750, Buy(IAB_ITEM_BAG));
        Assert.Equal(3125, Buy(IAB_ITEM_BAG));
    }

    [Fact]
    public void TheOfferWalksThroughThePacksAndStartsOver()
    {
        for (int offer = 0; offer < 6; offer++)
        {
            game_Manager.PurchaseCheck();
            // The answer names the product just asked for, because the offer moves on when its own
            // purchase succeeds. The sixth round shows the return to the first pack.
            Answer("onPurchaseItem", $"True<sp>receipt<sp>{host.Heard("IABPurchase", 2)[^1]}");
        }

        Assert.Equal(
            [IAB_ITEM_PILE, IAB_ITEM_POUCH, IAB_ITEM_BAG, IAB_ITEM_BOX, IAB_ITEM_CRATE, IAB_ITEM_PILE],
            host.Heard("IABPurchase", 2));
    }

    [Theory]
    [InlineData("False<sp>receipt<sp>" + IAB_ITEM_PILE, true)]
    [InlineData("True<sp>" + IAB_ITEM_PILE, true)]
    [InlineData("", true)]
    [InlineData("True<sp>receipt<sp>another.product", false)]
    public void AFailedShortOrForeignAnswerCreditsNothing(string answer, bool saysSo)
    {
        game_Manager.PurchaseCheck();
        Answer("onPurchaseItem", answer);

        // An answer needs success, receipt and product. Fewer parts count as a cancelled purchase
        // and say so, while a complete answer for an unknown product is passed over in silence.
        Assert.Equal((0, GameSave.NEVER_BOUGHT), (gameSave.Diamond, gameSave.buyTime));
        Assert.Equal(saysSo ? Text(MESSAGE, TEXT_NOTICE_PURCHASECANCELLED) : "", Popup);
    }

    [Fact]
    public void VipLastsItsSecondsFromNowAndIsThenAskedAboutOnce()
    {
        game_Manager.onSubscribeItem(["True", "3600", "receipt", IAB_SUBSCRIPTION]);
        Assert.Equal(400, gameSave.Diamond);

        Pass(TimeSpan.FromMinutes(59));
        Assert.True(isVIP);
        Assert.InRange(vipSpan.TotalSeconds, 58, 60);
        Assert.Empty(host.Heard(VIP_QUERY));

        // The last minute ends VIP and sends a single query. A positive answer brings VIP back but
        // must not pay the 400 gems of the subscription again.
        Pass(TimeSpan.FromMinutes(1));
        Assert.False(isVIP);
        Answer("onQuerySubscription", $"{IAB_SUBSCRIPTION}<sp>True<sp>600");
        Assert.True(isVIP);
        Assert.Single(host.Heard(VIP_QUERY));
        Assert.Equal(400, gameSave.Diamond);
    }

    [Fact]
    public void VipRunningOutDuringAPurchaseDoesNotCostItsGems()
    {
        game_Manager.onSubscribeItem(["True", "60", "receipt", IAB_SUBSCRIPTION]);
        int gems = gameSave.Diamond;
        game_Manager.PurchaseCheck();

        // VIP ends, and its query goes out, while the purchase is still unanswered; the late
        // answer must be credited all the same.
        Pass(TimeSpan.FromMinutes(2));
        Assert.Single(host.Heard(VIP_QUERY));
        Answer("onPurchaseItem", $"True<sp>receipt<sp>{IAB_ITEM_PILE}");

        Assert.Equal(gems + pile, gameSave.Diamond);
    }

    [Theory]
    [InlineData("<sp>True<sp>600", true)]
    [InlineData("<sp>False<sp>600", false)]
    [InlineData("<sp>True<sp>0", false)]
    [InlineData("<sp>True", false)]
    [InlineData("", false)]
    public void AFailedSubscriptionIsSettledByAQuery(string status, bool isSubscribed)
    {
        // A failed subscription shows nothing yet, since the player may be subscribed already. The
        // popup waits for the query, and a refusal, zero seconds or missing parts all mean not
        // subscribed.
        game_Manager.onSubscribeItem(["False"]);
        Assert.Equal("", Popup);

        Answer("onQuerySubscription", IAB_SUBSCRIPTION + status);

        Assert.Equal(isSubscribed, isVIP);
        Assert.Equal(isSubscribed, Popup.Contains("VIP"));
        Assert.NotEqual("", Popup);
        Assert.Single(host.Heard(VIP_QUERY));
    }

    [Theory]
    [InlineData(GameSave.NEVER_BOUGHT, 0)]
    [InlineData(GameSave.BONUS_OPEN, GameSave.ADS_REMOVED_FOR_GOOD)]
    public void BoostsRunOutButABuyerKeepsTheAdvertsAway(long purchases, long adverts)
    {
        gameSave.buyTime = purchases;
        gameSave.expDoubleTime = gameSave.removeAds = GetTimestamp(Clock.Now.AddHours(1));
        gameSave.removeCommision = GetTimestamp(Clock.Now.AddHours(3));

        // After two hours the one-hour boosts have run out and are set to 0, except that a buyer's
        // removeAds becomes permanent. An hour of free commission is left, after which the rate is
        // 0.1 again.
        Pass(TimeSpan.FromHours(2));
        Assert.Equal((0, adverts, 0), (gameSave.expDoubleTime, gameSave.removeAds, GetCommission()));
        Assert.InRange(removeCommisionSpan.TotalMinutes, 59, 60);

        Pass(TimeSpan.FromHours(1));
        Assert.Equal(0.1f, GetCommission());
    }

    [Fact]
    public void TheOfferWallShowsTheTotalOfTheVisit()
    {
        game_Manager.OnMissionWallBack(0);
        Assert.Equal("", Popup);

        game_Manager.OnMissionWallBack(5);
        game_Manager.OnMissionWallBack(10);

        // The popup adds up both rewards, 5 + 10, rather than showing the last one; a reward of 0
        // opens none.
        Assert.Contains("15", Popup);
        Assert.Equal(15, game.Saved.Diamond);
    }

    [Fact]
    public void PricesAreSplitAtTheirFirstDigitAndShortRowsPassedOver()
    {
        var shop = new SceneObject("Cards");
        Label[] labels = [.. Enumerable.Range(0, 5).Select(_ => shop.AddLabel("Price", "?", Theme.Body))];
        game_Manager.currencySign = labels[..3];
        (game_Manager.pilePrice, game_Manager.cratePrice) = (labels[3], labels[4]);
        (currentScene, sceneState) = (CurrentScene.Init, State.VersionCheck);

        game_Manager.onQueryItems(
            [[IAB_ITEM_CRATE, "name", "NT$30"], [IAB_ITEM_BAG], [IAB_ITEM_PILE, "name", "2 €"], [IAB_ITEM_BOX, "name", "$9"]]);

        // Signs go to the labels by row: NT$30 splits into NT$ and 30, the short row leaves its
        // question mark, and 2 € starts with its digit and so has an empty sign. The fourth row
        // finds no sign label left and must do no harm.
        Assert.Equal(["NT$", "?", "", "2 €", "30"], labels.Select(label => label.Text));
        // The arrival of the prices is what lets the start go on from the version check.
        Assert.Equal(State.EnteringMenu, sceneState);
    }

    private int Buy(string productId)
    {
        int before = gameSave.Diamond;
        game_Manager.onPurchaseItem(["True", "receipt", productId]);
        game.Stage.Step();
        return gameSave.Diamond - before;
    }

    private void Answer(string callback, string answer)
    {
        // Sent by callback name as one text with its parts joined by <sp>, so the splitting is
        // tested too; direct calls to game_Manager skip it.
        Kestrum.Instance.Owner.Send(callback, answer);
        game.Stage.Step(5);
    }

    private void Pass(TimeSpan time)
    {
        game.Stage.Time.Advance(time);
        game.Stage.Step(5);
    }
}
