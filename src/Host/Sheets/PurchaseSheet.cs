/*
 * Builds the window that puts a product to the player and hands the decision to onDecided.
 * Store.Offer calls Show, which lays out the product card, the no-charge lines and two buttons.
 * The back key, Cancel and Confirm all go through Sheet.Close, which lets one outcome run, so
 * onDecided gets a single true or false.
 */
namespace Dunmarrow.Host;

/// <summary>Asks whether to take a product, and says plainly that it costs nothing.</summary>
internal static class PurchaseSheet
{
    /// <summary>
    /// With centres 124 to either side of the middle, the 220-wide buttons leave a gap of 28.
    /// </summary>
    private const float TEXT_X = -140, TEXT_WIDTH = 390, BUTTON_X = 124;

    public static void Show(Product product, Action<bool> onDecided)
    {
        var sheet = Sheet.Open(SheetNames.PURCHASE, HostText.Get("Store"), new Vector2(640, 440), () => onDecided(false));
        AddProductCard(sheet.Window, product);
        sheet.Window.AddLabel("NoCharge", HostText.Get("NoCharge"), Look.Strong.Colored(Look.Go).Fit(560), 0, -46);
        sheet.Window.AddLabel("Why", HostText.Get("NoChargeWhy"), Look.Caption.Fit(560), 0, -80);
        sheet.AddButton(SheetNames.CANCEL, HostText.Get("Cancel"), isMain: false, -BUTTON_X, () => onDecided(false));
        sheet.AddButton(SheetNames.CONFIRM, HostText.Get("Confirm"), isMain: true, BUTTON_X, () => onDecided(true));
    }

    private static void AddProductCard(SceneObject window, Product product)
    {
        var card = window.AddPlate("Product", "well", new Vector2(0, 56), new Vector2(548, 124));
        var halo = card.AddSprite("Halo", "halo", -204, 0);
        halo.Color = (product.IsSubscription ? Look.Brass : Look.Gem).WithAlpha(0.45f);
        if (product.IsSubscription)
            halo.Owner.AddLabel("Emblem", "VIP", Look.Title.Sized(42));
        else
            halo.Owner.AddSprite("Emblem", "icon_gem_large");

        string terms = HostText.Get("Price", product.Price);
        // Uses the same DAYS that Subscriptions adds to the clock, so the length shown is the
        // length granted.
        if (product.IsSubscription)
            terms += $" · {HostText.Get("Lasts", Subscriptions.DAYS)}";
        card.AddLabel("Name", HostText.Get(product.TitleKey), Look.Heading.Left().Fit(TEXT_WIDTH), TEXT_X, 19);
        card.AddLabel("Terms", terms, Look.Caption.Left().Fit(TEXT_WIDTH), TEXT_X, -21);
    }
}
