using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The guide's first page: one card for each of the others. The whole card is its button.</summary>
public sealed class GuideHub : GuidePage
{
    public static readonly IReadOnlyList<Page> SubPages = [Page.All, Page.Coin, Page.Diamond];

    private const float CARD_WIDTH = 376, CARD_PITCH = 408;

    public GuideHub(SceneObject parent) : base(parent, Page.MainDaily, () => Text(DAILY, "Hub"))
    {
        var cards = Root.AddChild("Cards", 0, CONTENT_Y);
        foreach (var (index, page) in SubPages.Index())
        {
            var card = cards.AddChild(ButtonOf(page), (index - 1) * CARD_PITCH, 0).MakePressable(CARD_WIDTH, GuideCard.HEIGHT);
            var face = new GuideCard($"Hub_{page}", "Face").AddTo(card, 0, CARD_WIDTH, "Read", isMain: page == Page.All);
            face.Require<Collider>().Remove();
        }
    }

    public static string ButtonOf(Page page) => $"btn_daily_{page}";
}
