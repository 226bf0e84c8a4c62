/*
 * Sells the gem packs and shows the state of the purchase bonus. The constructor builds the cards
 * and gives their price labels to the GameManager. Buy sends a request to the store and returns
 * nothing; the outcome arrives at the GameManager's callbacks. Step compares the save's buyTime
 * with the value last shown, and RewardUpdate redraws cards and banner when they differ.
 */
using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The store's five packs of gems, and after them the offer wall.</summary>
public sealed class GemPage : ShopPage
{
    public const string BUTTON = "btn_Buy";

    /// <summary>The number of the offer wall's card.</summary>
    public const int OFFER_WALL = 6;

    private const float LEAD = 490, PITCH = 232;

    private readonly GemCard[] cards;
    private readonly SceneObject discount_Obj;
    private readonly Label discountText;

    private long shownBuyTime;

    public GemPage(SceneObject screen) : base(screen, Page.Diamond)
    {
        cards = [.. GemPack.All.Select(pack => new GemCard(List.Anchor, pack))];
        // Added after the packs and before LineUp, so that it is placed with them, at the end of
        // the row.
        AddOfferWallCard();
        List.LineUp(List.Anchor.Children, LEAD, PITCH);
        discount_Obj = Root.AddSprite("Discount", "Shop_Ribbon", 0, SUBTITLE_Y - 2, 620, 40).Owner;
        discountText = discount_Obj.AddLabel("Word", "", Theme.Strong.Sized(20).Fit(560) with { Shadow = Theme.TextShadow });
        HandOverPriceLabels(game_Manager);
        game_Manager.VipAnswered += VIPCheck;
    }

    /// <summary>Asks the store for what the card of that number sells. The answer goes to the lobby's controller.</summary>
    public static void Buy(int number)
    {
        // A number without a pack ends here, such as 6 for the offer wall when there are five
        // packs.
        if (GemPack.All.ElementAtOrDefault(number - 1) is not { } pack)
            return;
        if (GemCard.SellsVip(pack))
            Kestrum.SubscribeItem(game_Manager.Owner, nameof(GameManager.onSubscribeItem), IAB_SUBSCRIPTION);
        else
            Kestrum.PurchaseItem(game_Manager.Owner, nameof(GameManager.onPurchaseItem), pack.ProductId);
    }

    public override void Step()
    {
        base.Step();

        // A purchase ends the bonus and midnight opens the next, whether or not a popup is answered.
        if (shownBuyTime != gameSave.buyTime)
            RewardUpdate();
    }

    protected override void Refresh() => RewardUpdate();

    /// <summary>
    /// Only the first card depends on VIP, so the others need no redraw.
    /// </summary>
    private void VIPCheck() => cards[0].Refresh();

    private void RewardUpdate()
    {
        // Recorded here so that Step does not redraw on every frame.
        shownBuyTime = gameSave.buyTime;
        foreach (var card in cards)
            card.Refresh();
        // Any other buyTime means no banner, and the subtitle takes its place again.
        string? banner = gameSave.buyTime switch
        {
            GameSave.NEVER_BOUGHT => "Banner_2",
            GameSave.BONUS_OPEN => "Banner_1",
            _ => null,
        };
        discount_Obj.IsActive = banner != null;
        Subtitle.Owner.IsActive = banner == null;
        if (banner != null)
            discountText.Text = Text(SHOP, banner);
    }

    /// <summary>
    /// The order of GemPack.All decides which field gets which label, and fewer than five packs
    /// would fail here. The signs keep the same order.
    /// </summary>
    private void HandOverPriceLabels(GameManager game)
    {
        game.currencySign = [.. cards.Select(card => card.Sign)];
        game.pilePrice = cards[0].Price;
        game.pouchPrice = cards[1].Price;
        game.bagPrice = cards[2].Price;
        game.boxPrice = cards[3].Price;
        game.cratePrice = cards[4].Price;
    }

    /// <summary>
    /// This card stays out of the cards array, so RewardUpdate passes it by; its texts are given as
    /// functions instead. Its button shares the packs' name, and only the card's own name, 6, tells
    /// them apart.
    /// </summary>
    private void AddOfferWallCard()
    {
        const string Key = "Diamond_2";
        var card = new ShopCard(List.Anchor, $"{OFFER_WALL}", BUTTON);
        card.Title.Localize(() => Text(DAILY, Key, "Name_"));
        card.Button.Caption().Localize(() => Text(BUTTONS, BTN_TEXT_GOLOOK));
        card.Root.AddSprite("Picture", "Shop_OfferWall", 0, ShopCard.PICTURE_Y);
        card.Root.AddLabel("Content", () => Text(DAILY, Key, "Content_"), ShopCard.NoteStyle.Wrap(ShopCard.INNER, 76), 0, -62);
        card.AddPriceWell().AddLabel("Amount", () => Text(SHOP, "Free"), Theme.Amount.Sized(22));
    }
}
