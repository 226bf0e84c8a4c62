using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The guide's first page: one card for each of the others. The whole card is its button.</summary>
public sealed class GuideHub : GuidePage
{
    public static readonly IReadOnlyList<Page> SubPages = [Page.All, Page.Coin, Page.Diamond];

    private const float CARD_WIDTH = 376, CARD_PITCH = 408;

    public GuideHub(SceneObject parent) : base(parent, Page.MainDaily, () => Text(DAILY, "Hub"))
    {
        var door = CardsOf(CARD_WIDTH) with { Y = CONTENT_Y };
        foreach (var (index, page) in SubPages.Index())
            door.AddTo(Root, ButtonOf(page), SignOf($"Hub_{page}", "Read", isMain: page == Page.All), (index - 1) * CARD_PITCH);
    }

    public static string ButtonOf(Page page) => $"btn_daily_{page}";
}
