namespace Dunmarrow.Game;

/// <summary>An upright card of something on sale, with its name at the top and its button at the bottom.</summary>
public sealed class ShopCard
{
    public const float WIDTH = 220, HEIGHT = 472, INNER = 188, BUTTON_Y = -192, BUTTON_HEIGHT = 54;

    /// <summary>The heights at which the pages put a card's other parts.</summary>
    public const float PICTURE_Y = 78, AMOUNT_Y = -46, NOTE_Y = -80, PRICE_Y = -128;

    public ShopCard(SceneObject parent, string name, string buttonName, bool isMain = false)
    {
        Root = parent.AddPlate(name, isMain ? "card_bright" : "card", 0, 0, WIDTH, HEIGHT).Owner;
        Title = Root.AddLabel("Title", "", Theme.Heading.Sized(22).Fit(INNER), 0, 202);
        Button = Root.AddButton(buttonName, isMain ? ButtonKind.Brass : ButtonKind.Go, 0, BUTTON_Y, INNER, BUTTON_HEIGHT);
    }

    public static TextStyle NoteStyle => Theme.Caption.Sized(17).Fit(INNER);

    public SceneObject Root { get; }
    public Label Title { get; }
    public SceneObject Button { get; }

    /// <summary>The sunken line above the button that holds the price.</summary>
    public SceneObject AddPriceWell(string name = "Price") => Root.AddPlate(name, "well", 0, PRICE_Y, INNER, 44).Owner;
}
