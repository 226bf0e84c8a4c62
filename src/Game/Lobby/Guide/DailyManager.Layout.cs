namespace Dunmarrow.Game;

public sealed partial class DailyManager
{
    private static readonly GuideCard[] coinCards =
    [
        new("Coin_Table", "btn_GoToPlay"),
        new("Coin_Chest", "btn_GoToChest"),
        new("Coin_SignIn", "btn_GoToSignIn"),
        new("Coin_Exchange", "btn_GoToExchange"),
        new("Coin_VipChest", "btn_GoToChest"),
    ];

    private static readonly GuideCard[] gemCards =
    [
        new("Gem_SignIn", "btn_GoToSignIn"),
        new("Gem_Packs", "btn_GoToPurchase"),
        new("Gem_Bonus", "btn_GoToPurchase"),
        new("Gem_Vip", "btn_GoToPurchase"),
        new("Gem_Offers", "btn_GoToMission"),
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
