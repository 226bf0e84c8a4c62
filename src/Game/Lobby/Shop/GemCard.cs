/*
 * Shows one gem pack, or the VIP offer in the first pack's place. The constructor builds the fixed
 * parts, and Refresh fills in what depends on VIP and the purchase bonus, so it has to run again
 * when either changes. The price texts are not set here: the labels are exposed for others to
 * fill.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>A pack of gems, named by its number. The first pack's card sells VIP to a player who does not have it.</summary>
public sealed class GemCard
{
    private const float SIGN_GAP = 3;

    private readonly GemPack pack;
    private readonly ShopCard card;
    private readonly Sprite picture;
    private readonly IconAmount gems;
    private readonly Label reward;
    private readonly SceneObject? vipMarker;

    public GemCard(SceneObject parent, GemPack pack)
    {
        this.pack = pack;
        bool isFirst = pack == GemPack.All[0];
        card = new ShopCard(parent, $"{pack.Number}", GemPage.BUTTON, isMain: isFirst);
        picture = card.Root.AddSprite("Picture", null, 0, ShopCard.PICTURE_Y);
        gems = new IconAmount(card.Root, "Diamond", "icon_gem", Theme.Strong.Sized(32), ShopCard.AMOUNT_Y);
        reward = card.Root.AddLabel("Reward", "", ShopCard.NoteStyle, 0, ShopCard.NOTE_Y);
        var well = card.AddPriceWell();
        Sign = well.AddLabel("Sign", "", Theme.Caption.Sized(18));
        Price = well.AddLabel("Amount", "", Theme.Amount.Sized(22).Fit(ShopCard.INNER * 0.65f));
        if (isFirst)
            vipMarker = AddVipMarker(card.Root);
    }

    /// <summary>The store's answer fills this and <see cref="Price"/>.</summary>
    public Label Sign { get; }

    public Label Price { get; }

    /// <summary>
    /// GemPage.Buy asks this same question, so what the card shows and what is bought follow one
    /// rule.
    /// </summary>
    public static bool SellsVip(GemPack pack) => pack == GemPack.All[0] && !isVIP;

    public void Refresh()
    {
        bool sellsVip = SellsVip(pack);
        vipMarker?.IsActive = sellsVip;
        card.Title.Text = ShopPage.NameOf(sellsVip ? "Vip" : $"Pack_{pack.Number}");
        card.Button.Caption().Text = Text(SHOP, sellsVip ? "Subscribe" : "Buy");
        picture.Show(sellsVip ? "Shop_Vip" : $"Shop_Gems_{pack.Number}");

        // The bonus is what WithPurchaseBonus adds: if it turns 500 gems into 750, the card shows
        // 750 and the note names 250. With nothing added, the note is the plain name.
        int total = WithPurchaseBonus(pack.Gems), bonus = total - pack.Gems;
        gems.Show(WholeNumber(total));
        reward.Text = bonus > 0
            ? Text(SHOP, "Bonus").Replace("%", WholeNumber(bonus))
            : ShopPage.NameOf("Diamond_1");
        reward.Style = ShopCard.NoteStyle.Colored(bonus > 0 ? Theme.Go : Theme.Quiet);

        // Centres sign and price as one group, from their sizes at this moment. With widths of 10
        // and 50, the sign goes to -26.5 and the price to 6.5, which leaves the gap of 3 between
        // them.
        Sign.Owner.MoveTo(-(Price.Size.X + SIGN_GAP) / 2, -1);
        Price.Owner.MoveTo((Sign.Size.X + SIGN_GAP) / 2, 0);
    }

    private static SceneObject AddVipMarker(SceneObject card)
    {
        var ribbon = card.AddSprite("VIP", "Shop_Ribbon", 0, 160, ShopCard.INNER + 12, 32).Owner;
        ribbon.AddLabel("Word", () => ShopPage.ContentOf("Vip"), Theme.Strong.Sized(16).Fit(ShopCard.INNER - 20));
        return ribbon;
    }
}
