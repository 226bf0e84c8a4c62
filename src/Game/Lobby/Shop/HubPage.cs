/*
 * Builds a row of doorway cards from the Doors table, one for each entry and in its order. The
 * table also ties each button's name to its page, so a new door needs just an entry there, with
 * the picture and texts that SignOf looks up.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The shop's first page, with a card that leads to each of the others.</summary>
public sealed class HubPage : ShopPage
{
    private const float WIDTH = 282, PITCH = 306, INNER = WIDTH - 48;

    private static readonly Doorway door = new(WIDTH, ShopCard.HEIGHT)
    {
        PictureY = 88,
        Heading = (Theme.Heading.Sized(30).Fit(INNER), -66),
        Lines = (Theme.Caption.Sized(17).Wrap(INNER), -118),
        Button = (ShopCard.BUTTON_Y, INNER, ShopCard.BUTTON_HEIGHT),
    };

    public HubPage(SceneObject screen) : base(screen, Page.MainPurchase)
    {
        foreach (var (button, page) in Doors)
            door.AddTo(List.Anchor, button, SignOf(page));
        List.Centre(List.Anchor.Children, PITCH);
    }

    public static IReadOnlyList<(string Button, Page Page)> Doors { get; } =
    [
        ("btn_purchase_Diamond", Page.Diamond),
        ("btn_purchase_Coin", Page.Coin),
        ("btn_purchase_Other", Page.Other),
        ("btn_purchase_Frame", Page.AvatarFrame),
    ];

    /// <summary>
    /// The page's enum name forms the keys: Page.Coin uses the picture Shop_Hub_Coin and the text
    /// key Coin, so renaming a member breaks both.
    /// </summary>
    private static DoorSign SignOf(Page page) =>
        new($"Shop_Hub_{page}", SHOP, $"{page}") { Caption = () => Text(SHOP, "View"), IsMain = page == Page.Diamond };
}
