using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The shop's first page, with a card that leads to each of the others.</summary>
public sealed class HubPage : ShopPage
{
    private const float WIDTH = 282, PITCH = 306, MARGIN = 24;

    public HubPage(SceneObject screen) : base(screen, Page.MainPurchase)
    {
        foreach (var (index, (button, page)) in Doors.Index())
            AddCard(button, page, Centred(index, Doors.Count, PITCH));
    }

    public static IReadOnlyList<(string Button, Page Page)> Doors { get; } =
    [
        ("btn_purchase_Diamond", Page.Diamond),
        ("btn_purchase_Coin", Page.Coin),
        ("btn_purchase_Other", Page.Other),
        ("btn_purchase_Frame", Page.AvatarFrame),
    ];

    /// <summary>The whole card is the button.</summary>
    private void AddCard(string button, Page page, float x)
    {
        const float Inner = WIDTH - 2 * MARGIN;
        bool isMain = page == Page.Diamond;
        var card = List.Anchor.AddPlate(button, isMain ? "card_bright" : "card", x, 0, WIDTH, ShopCard.HEIGHT).Owner;
        card.MakePressable(WIDTH, ShopCard.HEIGHT);
        card.AddSprite("Picture", $"Shop_Hub_{page}", 0, 88);
        card.AddLabel("Title", () => NameOf($"{page}"), Theme.Heading.Sized(30).Fit(Inner), 0, -66);
        card.AddLabel("Content", () => ContentOf($"{page}"), Theme.Caption.Sized(17).Wrap(Inner), 0, -118);
        var kind = isMain ? ButtonKind.Brass : ButtonKind.Plain;
        var face = card.AddButton("Face", kind, () => Text(SHOP, "View"), 0, ShopCard.BUTTON_Y, Inner, ShopCard.BUTTON_HEIGHT);
        face.Require<Collider>().Remove();
    }
}
