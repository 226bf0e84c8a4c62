namespace Dunmarrow.Game;

/// <summary>A sideways list of tall cards that fills a screen below its heading, and fades them at the screen's edges.</summary>
public sealed class CardStrip
{
    public const float CARD_WIDTH = 252, CARD_HEIGHT = 510;

    private const float PITCH = 272, STRIP_Y = -78, CONTENT_EDGE = 600, OPAQUE_WITHIN = 480, GONE_AT = 780;
    private const float FIRST_X = CARD_WIDTH / 2 - CONTENT_EDGE;
    private const float UNIT = Layers.LOBBY_PIXELS_PER_UNIT;

    public CardStrip(SceneObject parent, string name) =>
        List = new ScrollList(parent, name, Axis.X, 0, STRIP_Y, Screen.DESIGN_WIDTH, CARD_HEIGHT + 50) { Overscroll = 2 };

    public ScrollList List { get; }

    /// <summary>An empty card at the end of the strip, named by its number from 1.</summary>
    public SceneObject AddCard()
    {
        int index = List.Anchor.Children.Count;
        float x = FIRST_X + index * PITCH;
        List.Range = (Math.Min(0, -FIRST_X - x) / UNIT, 0);
        return List.Anchor.AddChild($"{index + 1}", x);
    }

    /// <summary>The list's position that brings a card as near to the middle as the ends allow.</summary>
    public float PositionOf(int number) => Math.Clamp(-(FIRST_X + (number - 1) * PITCH) / UNIT, List.Range.Min, 0);

    public void JumpTo(float position)
    {
        List.JumpTo(position);
        Fade();
    }

    public void Step()
    {
        List.Step();
        Fade();
    }

    private void Fade() => List.FadeEdges(OPAQUE_WITHIN / UNIT, GONE_AT / UNIT);
}
