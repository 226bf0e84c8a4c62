namespace Dunmarrow.Game;

/// <summary>What a doorway shows. The text table's entry has a "Name_" and a "Content_" in each language.</summary>
public sealed record DoorSign(string Picture, string Group, string Key)
{
    /// <summary>The button's caption; the entry's "Button_" unless another is given.</summary>
    public Func<string> Caption { get; init; } = () => GameManager.Text(Group, Key, "Button_");

    /// <summary>A page's main card is the bright one, with the brass button.</summary>
    public bool IsMain { get; init; }
}

/// <summary>A screen's measures for its cards that lead elsewhere: a picture, a heading, a few lines and a button.</summary>
public sealed record Doorway(float Width, float Height)
{
    public float Y { get; init; }
    public required float PictureY { get; init; }
    public required (TextStyle Style, float Y) Heading { get; init; }
    public required (TextStyle Style, float Y) Lines { get; init; }
    public required (float Y, float Width, float Height) Button { get; init; }

    /// <summary>The main card's heading, where it differs from the others'.</summary>
    public TextStyle? MainHeading { get; init; }

    /// <summary>For a hub whose two or three cards fill the screen below its heading.</summary>
    public static Doorway Wide(float width)
    {
        const float Margin = 28;
        float inner = width - 2 * Margin;
        return new Doorway(width, 500)
        {
            Y = -78,
            PictureY = 104,
            Heading = (Theme.Heading.Sized(32).Fit(inner), -52),
            MainHeading = Theme.Title.Sized(32).Fit(inner),
            Lines = (Theme.Caption.Sized(18).Wrap(inner, 56), -110),
            Button = (-192, 280, 60),
        };
    }

    /// <summary>A card that is itself the button.</summary>
    public SceneObject AddTo(SceneObject parent, string button, DoorSign sign, float x = 0)
    {
        var card = AddCard(parent, button, sign, x);
        card.AddButtonFace("Face", KindOf(sign), sign.Caption, 0, Button.Y, Button.Width, Button.Height);
        return card.MakePressable(Width, Height);
    }

    /// <summary>A card for a list, which can be dragged by all of it but its button. It is named by its entry's key.</summary>
    public SceneObject AddToList(ScrollList list, string button, DoorSign sign)
    {
        var card = AddCard(list.Anchor, sign.Key, sign, 0);
        card.AddButton(button, KindOf(sign), sign.Caption, 0, Button.Y, Button.Width, Button.Height);
        return card;
    }

    private static ButtonKind KindOf(DoorSign sign) => sign.IsMain ? ButtonKind.Brass : ButtonKind.Plain;

    private SceneObject AddCard(SceneObject parent, string name, DoorSign sign, float x)
    {
        var card = parent.AddPlate(name, sign.IsMain ? "card_bright" : "card", x, Y, Width, Height).Owner;
        card.AddSprite("Picture", sign.Picture, 0, PictureY);
        var heading = (sign.IsMain ? MainHeading : null) ?? Heading.Style;
        card.AddLabel("Title", () => GameManager.Text(sign.Group, sign.Key, "Name_"), heading, 0, Heading.Y);
        card.AddLabel("Content", () => GameManager.Text(sign.Group, sign.Key, "Content_"), Lines.Style, 0, Lines.Y);
        return card;
    }
}
