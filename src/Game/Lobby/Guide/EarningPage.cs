using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The ways to earn coins or gems: a row of cards that scrolls sideways and fades at the screen's edges.</summary>
public sealed class EarningPage : GuidePage
{
    private const float CARD_WIDTH = 324, CARD_PITCH = 346, FIRST_X = -438, FADED_X = 762;

    /// <summary>In world units.</summary>
    private const float OVERSCROLL = 3;

    public EarningPage(SceneObject parent, Page page, IReadOnlyList<GuideCard> cards)
        : base(parent, page, () => Text(DAILY, $"Hub_{page}", "Name_"))
    {
        float lastX = FIRST_X + (cards.Count - 1) * CARD_PITCH;
        List = new ScrollList(Root, "List", Axis.X, 0, CONTENT_Y, Screen.DESIGN_WIDTH, CONTENT_HEIGHT + 12)
        {
            Range = (-(lastX + FIRST_X) / Root.PixelsPerUnit, 0),
            Overscroll = OVERSCROLL,
        };
        foreach (var (index, card) in cards.Index())
            card.AddTo(List.Anchor, FIRST_X + index * CARD_PITCH, CARD_WIDTH, "Go", isMain: index == 0);
    }

    public override ScrollList List { get; }

    public override void Step()
    {
        base.Step();
        List.FadeEdges(opaqueWithin: -FIRST_X / Root.PixelsPerUnit, goneAt: FADED_X / Root.PixelsPerUnit);
    }
}
