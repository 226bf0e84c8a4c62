using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The shop: a hub, and a page each for gems, coins, items and avatar frames.</summary>
public sealed partial class PurchaseManager : Component, IScrollingPanel
{
    private const string CLIP_IN = "Purchase_In", CLIP_OUT = "Purchase_Out";
    private const string CLIP_HUB_IN = "Main_Purchase_In", CLIP_HUB_OUT = "Main_Purchase_Out";

    private readonly SceneObject purchase_Obj, back_Obj;
    private readonly ClipPlayer purchase_Anim;
    private readonly Dictionary<Page, ShopPage> pages;

    /// <summary>Stands in the top bar in place of the menu's emblem, on every page but the hub.</summary>
    private readonly PageIcon iconSprite;

    public Page page { get; private set; } = Page.Diamond;

    public GemPage Gems { get; }
    public CoinPage Coins { get; }
    public ItemPage Items { get; }
    public FramePage Frames { get; }

    public ScrollList? ShownList => ShownPage?.List;

    public bool Glides => page != Page.AvatarFrame;

    private ShopPage? ShownPage => pages.GetValueOrDefault(page);

    public void Initialization()
    {
        SwitchPage(currentPurchasePage);
        if (ShownPage == null)
            return;
        purchase_Obj.IsActive = true;
        purchase_Anim.Play(page == Page.MainPurchase ? CLIP_HUB_IN : CLIP_IN);
    }

    /// <summary>Shows a page at once, scrolled to its start. A page that the shop does not have shows nothing.</summary>
    public void SwitchPage(Page inPage)
    {
        page = inPage;
        foreach (var other in pages.Values)
            other.Root.IsActive = other == ShownPage;
        ShownPage?.Open();
        back_Obj.IsActive = page != Page.MainPurchase;
        iconSprite.Show(ShownPage is null or HubPage ? null : $"Shop_Icon_{page}");
    }

    public bool IsPlaying() => purchase_Anim.IsPlaying;

    public void UpdateInformation() => ShownPage?.Step();

    public void Transition()
    {
        if (purchase_Obj.IsActive)
            purchase_Anim.Play(page == Page.MainPurchase ? CLIP_HUB_OUT : CLIP_OUT);
        iconSprite.Hide();

        // The frames' button turns the indicator on, and the back key can leave before their page has turned it off.
        LoadingAnimation(currentPurchasePage == Page.AvatarFrame && destinationScene == CurrentScene.Purchase);
    }

    public void Close()
    {
        page = Page.MainPurchase;
        purchase_Obj.IsActive = false;
    }

    protected override void OnStart() => SceneResolution(Transform, true);
}
