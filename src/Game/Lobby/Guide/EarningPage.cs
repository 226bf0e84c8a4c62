using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The ways to earn coins or gems: a strip of cards, each with the button that leads there.</summary>
public sealed class EarningPage : GuidePage
{
    private const float CARD_WIDTH = 324, CARD_PITCH = 346, LEAD = 438, FADED_X = 762;

    public EarningPage(SceneObject parent, Page page, IReadOnlyList<(string Key, string Button)> ways)
        : base(parent, page, () => Text(DAILY, $"Hub_{page}", "Name_"))
    {
        List = Root.AddCardStrip(CONTENT_Y, CONTENT_HEIGHT + 12, fade: (LEAD, FADED_X));
        var door = CardsOf(CARD_WIDTH);
        foreach (var (index, (key, button)) in ways.Index())
            door.AddToList(List, button, SignOf(key, "Go", isMain: index == 0));
        List.LineUp(List.Anchor.Children, LEAD, CARD_PITCH);
    }

    public override ScrollList List { get; }
}
