/*
 * Builds the titles screen: a hub with two doors, the strip of title cards and the coin upgrade.
 * AddPage files each page in the pages dictionary, from which Initialization and Close pick the
 * one to show or hide.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

public sealed partial class TitlesManager
{
    public const string TITLES_BUTTON = "btn_UpgradeTitle", COIN_BUTTON = "btn_UpgradeCoin", HUB_BUTTON = "btn_CoinUpgrade_Exit";

    private const string TEXTS = "TitlesScreen";
    private const float DOOR_WIDTH = 520, DOOR_X = 280;

    private TitlesManager(SceneObject root)
    {
        // AddPage adds its clips to this player, so it must exist before the first page.
        title_Anim = root.Add<ClipPlayer>();
        iconSprite = new PageIcon(root);

        var hub = AddPage(root, Page.MainUpgrade);
        var door = Doorway.Wide(DOOR_WIDTH);
        door.AddTo(hub, TITLES_BUTTON, new DoorSign("Titles_Door_Titles", TEXTS, nameof(Page.Titles)) { IsMain = true }, -DOOR_X);
        door.AddTo(hub, COIN_BUTTON, new DoorSign("Titles_Door_Coin", TEXTS, nameof(Page.CoinUpgrade)), DOOR_X);

        strip = AddPage(root, Page.Titles).AddTallCards(TITLE_COUNT);
        // Card index i holds title i + 1; BuyTitle relies on this when it picks the card to
        // celebrate.
        cards = [.. strip.Anchor.Children.Select((card, index) => new TitleCard(card, index + 1))];
        coinUpgrade = new CoinUpgradePage(AddPage(root, Page.CoinUpgrade));
    }

    public static TitlesManager Build(SceneObject parent)
    {
        var root = parent.AddChild("TitlesScreen");
        return root.Add(new TitlesManager(root));
    }

    /// <summary>A hidden page with its heading, its clips and, unless it is the hub, its way back.</summary>
    private SceneObject AddPage(SceneObject root, Page page)
    {
        var content = pages[page] = root.AddChild($"{page}");
        content.IsActive = false;
        content.AddTitle(() => Text(TEXTS, $"{page}", "Name_"), 0, LobbyScene.TITLE_Y);
        if (page != Page.MainUpgrade)
            content.AddBackButton(HUB_BUTTON);
        // Initialization and Transition play these clips by names made from the page, so a page
        // without both could not come and go.
        title_Anim.Add(PanelClips.RiseIn(EntryClip(page), content)).Add(PanelClips.SinkOut(ExitClip(page), content));
        return content;
    }
}

public sealed partial class GameManager
{
    public static TitlesManager titles_Manager => Panel<TitlesManager>(CurrentScene.Titles);
}
