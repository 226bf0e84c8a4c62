/*
 * Lists the ways to earn and builds the guide's pages, with an entry and an exit clip for each.
 * The pages start hidden, and DailyManager later opens one and plays its clips by name.
 */
namespace Dunmarrow.Game;

public sealed partial class DailyManager
{
    /// <summary>
    /// The order counts: EarningPage makes the first entry its main card. A key picks both picture
    /// and texts, while a button name may recur, as the two chest cards show.
    /// </summary>
    private static readonly (string Key, string Button)[] coinCards =
    [
        ("Coin_Table", MenuManager.PLAY_BUTTON),
        ("Coin_Chest", "btn_GoToChest"),
        ("Coin_SignIn", "btn_GoToSignIn"),
        ("Coin_Exchange", "btn_GoToExchange"),
        ("Coin_VipChest", "btn_GoToChest"),
    ];

    private static readonly (string Key, string Button)[] gemCards =
    [
        ("Gem_SignIn", "btn_GoToSignIn"),
        ("Gem_Packs", "btn_GoToPurchase"),
        ("Gem_Bonus", "btn_GoToPurchase"),
        ("Gem_Vip", "btn_GoToPurchase"),
        ("Gem_Offers", "btn_GoToMission"),
    ];

    public static DailyManager Build(SceneObject parent)
    {
        var root = parent.AddChild("Guide");
        var pages = new Dictionary<Page, GuidePage>
        {
            [Page.MainDaily] = new GuideHub(root),
            [Page.All] = new RulesPage(root),
            [Page.Coin] = new EarningPage(root, Page.Coin, coinCards),
            [Page.Diamond] = new EarningPage(root, Page.Diamond, gemCards),
        };
        var clips = root.Add<ClipPlayer>();
        foreach (var page in pages.Values)
        {
            // Clip names come from the page's root, such as "Coin_In", so they stay distinct in
            // the one shared player.
            clips.Add(PanelClips.RiseIn(page.EntryClip, page.Root)).Add(PanelClips.SinkOut(page.ExitClip, page.Root));
            page.Root.IsActive = false;
        }

        return root.Add(new DailyManager { daily_Anim = clips, pages = pages, iconSprite = new PageIcon(root) });
    }
}

public sealed partial class GameManager
{
    public static DailyManager daily_Manager => Panel<DailyManager>(CurrentScene.Daily);
}
