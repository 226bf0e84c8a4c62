/*
 * Puts the shop together: Build creates the root object and attaches the manager, whose
 * constructor makes the pages, back button, clips and page icon. The result starts hidden, and
 * Initialization switches it on.
 */
namespace Dunmarrow.Game;

public sealed partial class PurchaseManager
{
    /// <summary>The menu's tile, and the shop's way back: to the hub from anywhere but the hub.</summary>
    public const string HUB_BUTTON = "btn_menu_PurchasePage";

    private const float HUB_ENTRY_SCALE = 0.95f;

    private PurchaseManager(SceneObject root)
    {
        var screen = purchase_Obj = root.AddChild("Purchase");
        var hub = new HubPage(screen);
        // Apart from the hub, each page is stored both here and in its own property, as the same
        // object. SwitchPage shows nothing for a Page without an entry.
        pages = new()
        {
            [Page.MainPurchase] = hub,
            [Page.Diamond] = Gems = new GemPage(screen),
            [Page.Coin] = Coins = new CoinPage(screen),
            [Page.Other] = Items = new ItemPage(screen),
            [Page.AvatarFrame] = Frames = new FramePage(screen),
        };
        back_Obj = screen.AddBackButton(HUB_BUTTON);

        var hubEntry = PanelClips.RiseIn(CLIP_HUB_IN, screen)
            .Scale(hub.List.Anchor, (0, HUB_ENTRY_SCALE), (PanelClips.ENTRY_SECONDS, 1, Ease.Out));
        // Initialization and Transition play these clips by name: the hub pair on the hub, the
        // other pair on the remaining pages.
        purchase_Anim = screen.Add<ClipPlayer>()
            .Add(hubEntry)
            .Add(PanelClips.SinkOut(CLIP_HUB_OUT, screen))
            .Add(PanelClips.RiseIn(CLIP_IN, screen))
            .Add(PanelClips.SinkOut(CLIP_OUT, screen));

        iconSprite = new PageIcon(root);
        screen.IsActive = false;
    }

    public static PurchaseManager Build(SceneObject parent)
    {
        var root = parent.AddChild("Shop");
        return root.Add(new PurchaseManager(root));
    }
}

public sealed partial class GameManager
{
    public static PurchaseManager purchase_Manager => Panel<PurchaseManager>(CurrentScene.Purchase);
}
