using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>A picture, a heading and a few lines, all found by the card's name, and the button that leads on from it.</summary>
public sealed record GuideCard(string Name, string Button)
{
    public const float HEIGHT = 508;

    private const float MARGIN = 26, BUTTON_Y = -200, BUTTON_HEIGHT = 58;

    /// <summary>Builds the card; the result is its button. A page's main card has the brass one.</summary>
    public SceneObject AddTo(SceneObject parent, float x, float width, string captionKey, bool isMain)
    {
        float inner = width - 2 * MARGIN;
        var card = parent.AddPlate(Name, isMain ? "card_bright" : "card", x, 0, width, HEIGHT).Owner;
        card.AddSprite("Picture", "Guide_" + Name, 0, 122);
        card.AddLabel("Title", () => Text(DAILY, Name, "Name_"), Theme.Title.Sized(28).Fit(inner), 0, -30);
        var body = Theme.Body.Sized(19).Wrap(inner) with { Anchor = TextAnchor.Top };
        card.AddLabel("Content", () => Text(DAILY, Name, "Content_"), body, 0, -66);
        var kind = isMain ? ButtonKind.Brass : ButtonKind.Plain;
        return card.AddButton(Button, kind, () => Text(DAILY, captionKey), 0, BUTTON_Y, inner, BUTTON_HEIGHT);
    }
}
