namespace Dunmarrow.Game;

/// <summary>A sideways list of cards, as wide as the screen, that fades them at its edges.</summary>
public static class CardStrip
{
    /// <summary>The size of the tall cards that fill a screen below its heading.</summary>
    public const float CARD_WIDTH = 252, CARD_HEIGHT = 510;

    private const float PITCH = 272, CONTENT_EDGE = 600;

    /// <summary>In world units.</summary>
    private const float OVERSCROLL = 3;

    public static ScrollList AddCardStrip(this SceneObject parent, float y, float height, (float From, float To) fade) =>
        new(parent, "List", Axis.X, 0, y, Screen.DESIGN_WIDTH, height) { Overscroll = OVERSCROLL, Fade = fade };

    /// <summary>A strip whose anchor holds an empty object for each tall card, named by its number from 1.</summary>
    public static ScrollList AddTallCards(this SceneObject parent, int count)
    {
        var strip = parent.AddCardStrip(-78, CARD_HEIGHT + 50, fade: (480, 780));
        SceneObject[] cards = [.. Enumerable.Range(1, count).Select(number => strip.Anchor.AddChild($"{number}"))];
        strip.LineUp(cards, CONTENT_EDGE - CARD_WIDTH / 2, PITCH);
        return strip;
    }

    /// <summary>Places cards that all fit the screen about its middle.</summary>
    public static void Centre(this ScrollList strip, IReadOnlyList<SceneObject> cards, float pitch) =>
        strip.LineUp(cards, (cards.Count - 1) * pitch / 2, pitch);
}
