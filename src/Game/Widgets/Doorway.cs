namespace Dunmarrow.Game;

/// <summary>The large card on a hub page that leads to one of the screen's other pages. The whole card is the button.</summary>
public static class Doorway
{
    public const float HEIGHT = 500;

    private const float CARD_Y = -78, MARGIN = 28;

    /// <summary>
    /// The text table's <paramref name="entry"/> has a "Name_", a "Content_" and a "Button_" in each language.
    /// </summary>
    public static SceneObject AddDoorway(
        this SceneObject parent, string name, string picture, (string Group, string Key) entry, float x, float width, bool isMain)
    {
        float inner = width - 2 * MARGIN;
        var card = parent.AddPlate(name, isMain ? "card_bright" : "card", x, CARD_Y, width, HEIGHT).Owner;
        card.AddSprite("Picture", picture, 0, 104);
        card.AddLabel("Name", TextOf("Name_"), (isMain ? Theme.Title : Theme.Heading).Sized(32).Fit(inner), 0, -52);
        card.AddLabel("Content", TextOf("Content_"), Theme.Caption.Sized(18).Wrap(inner, 56), 0, -110);
        var face = card.AddButton("Face", isMain ? ButtonKind.Brass : ButtonKind.Plain, TextOf("Button_"), 0, -192, 280, 60);
        face.Require<Collider>().Remove();
        return card.MakePressable(width, HEIGHT);

        Func<string> TextOf(string field) => () => GameManager.Text(entry.Group, entry.Key, field);
    }
}
