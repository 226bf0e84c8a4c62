/*
 * Builds the menu's tree of scene objects and hands its parts to a new MenuManager. Build makes
 * the hall, the front with its sliding groups and the curtain, then fills the groups through the
 * Add methods, and last creates the component with both clip players. Positions inside a group's
 * Content count from the middle of the screen, as SlidingGroup cancels the offset of its own pin.
 * Object names matter: touch handlers, badges and the localized logo go by them.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

public sealed partial class MenuManager
{
    /// <summary>The middle line of the top bar.</summary>
    public const float BAR_Y = (Screen.DESIGN_HEIGHT - LobbyScene.TOP_BAR_HEIGHT) / 2;

    /// <summary>
    /// ROW_Y is the middle of a row whose lower edge lies on the bottom of the screen.
    /// </summary>
    private const float ROW_HEIGHT = 128, ROW_Y = (ROW_HEIGHT - Screen.DESIGN_HEIGHT) / 2;
    /// <summary>
    /// The pitch leaves 20 between tiles, and the eight of them span 7 * 152 + 132 = 1196.
    /// </summary>
    private const float TILE_WIDTH = 132, TILE_HEIGHT = 100, TILE_PITCH = 152;
    /// <summary>
    /// NAME_X is the left edge that the player's name and the level below it share.
    /// </summary>
    private const float NAME_X = -458, LOGO_X = 262;

    /// <summary>The bottom row. A tile's key names both its caption and its picture.</summary>
    private static readonly (string Button, string Key)[] tiles =
    [
        ("btn_menu_PurchasePage", "Shop"),
        ("btn_menu_ChestPage", "Chests"),
        ("btn_menu_QuestPage", "Quests"),
        ("btn_menu_LeaderboardsPage", "Ranking"),
        ("btn_menu_TitlePage", "Titles"),
        ("btn_menu_FriendsPage", "Friends"),
        ("btn_menu_More", "Offers"),
        ("btn_menu_Daily", "Guide"),
    ];

    /// <summary>
    /// The parts have to exist before the clips that move them, and the row before its badges,
    /// which look up their tiles by name.
    /// </summary>
    public static MenuManager Build(SceneObject parent)
    {
        var root = parent.AddChild("MenuManager");
        var menu = root.AddChild("Menu");
        PictureGroups.LoadSprite(menu.AddSprite("Hall", null), PictureGroups.HALL);
        var front = menu.AddChild("Front");
        // Hidden until CLIP_APPEAR fades it in. The hall lies outside the front, so it can be in
        // view before.
        front.Opacity = 0;
        var dealer = PictureGroups.LoadSprite(front.AddSprite("dealer", null, -336, 8), PictureGroups.STILL_LIFE).Owner;
        // A viewport Y of 1 pins a group to the top edge and 0 to the bottom, which also decides
        // the side that it slides in from.
        var logo = new SlidingGroup(front, "Logo", new Vector2(0.5f, 1));
        var buttons = new SlidingGroup(front, "Buttons", new Vector2(0.5f, 0));
        var play = front.AddChild("Play", LOGO_X, -92);
        var bar = front.AddChild("TopBar");
        // Raised so that the bar stays over the other screens.
        bar.Elevation = LobbyScene.TOP_BAR_ELEVATION;
        var personal = new SlidingGroup(bar, "Personal_Anchor", new Vector2(0.36f, 1));
        var currency = new SlidingGroup(bar, "Currency_Anchor", new Vector2(0.73f, 1));
        // A sibling of the menu, not a child, so the menu's fading does not touch the curtain.
        var mask = root.AddChild("Menu_Mask");
        var curtain = AddCurtain(mask);

        AddBand(personal.Content, BAR_Y, LobbyScene.TOP_BAR_HEIGHT, edge: -1);
        var row = AddRow(buttons.Content);
        // The name is the stem of a picture's name: LanguageSetting appends the language and shows
        // the result, so renaming this object would break the logo.
        var logoSprite = logo.Content.AddSprite("logo_", null, LOGO_X, 104);
        var coins = AddCounter(currency.Content, "btn_menuCurrency_Coin", "icon_coin", 268);
        var gems = AddCounter(currency.Content, "btn_menuCurrency_Diamond", "icon_gem", 508);
        var gear = currency.Content.AddIconButton("btn_menuCurrency_Setting", "btn_setting", 116, BAR_Y);
        // All nine arguments have the same type, so the compiler does not notice two that are
        // swapped; keep the order of the record.
        var parts = new MovingParts(menu, front, dealer, logoSprite.Owner, row, play, AddPlayButton(play), gear, curtain);
        return root.Add(new MenuManager
        {
            menu_Obj = menu,
            mask_Obj = mask,
            menu_Anim = AddMenuClips(root, parts),
            hall_Anim = AddHallClip(menu, parts),
            personal_Group = personal,
            currency_Group = currency,
            buttons_Group = buttons,
            logo_Group = logo,
            icon_Obj = personal.Content.AddSprite("Icon", "Menu_Emblem", 0, BAR_Y).Owner,
            button_Sprite = personal.Content.AddIconButton(CORNER_BUTTON, "btn_setting", -594, BAR_Y).Require<Sprite>(),
            profileSprite = AddPortrait(personal.Content),
            nameText = personal.Content.AddLabel("Name", "", Theme.Strong.Left().Fit(280), NAME_X, BAR_Y + 13),
            rename_Obj = personal.Content.AddIconButton("btn_menuPersonal_Rename", "Menu_Rename", 0, BAR_Y + 13),
            levelText = AddLevel(personal.Content),
            currencyText = coins.Amount,
            coinAnimation = coins.Icon,
            diamondText = gems.Amount,
            diamondAnimation = gems.Icon,
            chestRewards = AddTileBadge(row, "btn_menu_ChestPage"),
            questRewards = AddTileBadge(row, "btn_menu_QuestPage"),
            tip_Obj = AddTileBadge(row, "btn_menu_More", "!"),
            localization_Sprites = [logoSprite],
            resolution_Transforms = [dealer.Transform, play.Transform],
        });
    }

    /// <summary>A dark band across the screen with a brass line along its upper (1) or lower (-1) edge.</summary>
    private static void AddBand(SceneObject parent, float y, float height, int edge)
    {
        // The band reaches beyond the screen, since its group overshoots as it slides in.
        const float Spare = 20;
        // The spare height goes to the side away from the line, and the shift by half of it keeps
        // the lined edge in place. For the row, the band is 148 high instead of 128 and its middle
        // lies 10 lower, so its upper edge stays where it was.
        parent.AddRectangle("Band", Theme.Night.WithAlpha(0.8f), 0, y - edge * Spare / 2, Screen.DESIGN_WIDTH, height + Spare);
        parent.AddRectangle("Line", Theme.Brass.WithAlpha(0.4f), 0, y + edge * height / 2, Screen.DESIGN_WIDTH, 2);
    }

    private static SceneObject AddRow(SceneObject parent)
    {
        var row = parent.AddChild("Row");
        AddBand(row, ROW_Y, ROW_HEIGHT, edge: 1);
        foreach (var (index, (name, key)) in tiles.Index())
        {
            // Centres the row on the screen: with eight tiles the first stands at -3.5 * 152 =
            // -532 and the last at 532.
            float x = (index - (tiles.Length - 1) / 2f) * TILE_PITCH;
            // The tile's name is what TouchManager and AddTileBadge find it by.
            var tile = row.AddPlate(name, "card", x, ROW_Y, TILE_WIDTH, TILE_HEIGHT).Owner.MakePressable(TILE_WIDTH, TILE_HEIGHT);
            tile.AddSprite("Picture", "Menu_" + key, 0, 14);
            tile.AddLabel("Caption", () => Text("Menu", key), Theme.Strong.Sized(18).Fit(TILE_WIDTH - 12), 0, -31);
        }
        return row;
    }

    /// <summary>
    /// Puts the badge near the tile's upper right corner, at (58, 44). First throws if no tile has
    /// that name. ShowCount fills the text of a counting badge later; the offers' badge keeps its
    /// "!" and is only shown or hidden.
    /// </summary>
    private static SceneObject AddTileBadge(SceneObject row, string tile, string text = "")
    {
        var badge = row.Children.First(child => child.Name == tile).AddBadge("Badge", TILE_WIDTH / 2 - 8, TILE_HEIGHT / 2 - 6);
        badge.Caption().Text = text;
        return badge;
    }

    /// <summary>The result is the glow behind the button.</summary>
    private static SceneObject AddPlayButton(SceneObject parent)
    {
        // Added before the button, to lie behind it. The idle clip changes its opacity, apart from
        // the alpha given here.
        var glow = parent.AddSprite("Glow", "halo", 0, 0, 560, 230);
        glow.Color = Theme.Brass.WithAlpha(0.55f);
        var button = parent.AddButton(PLAY_BUTTON, ButtonKind.Brass, () => Text("Menu", "Play"), 0, 0, 300, 88);
        button.Caption().Style = Theme.Heading.Sized(40).Colored(Theme.Umber).Fit(260);
        return glow.Owner;
    }

    private static Sprite AddPortrait(SceneObject parent)
    {
        const float Diameter = 53;
        // The touch area is 76 wide, larger than the portrait of 53, so that it is easier to hit.
        var button = parent.AddChild("btn_menuPersonal_Personal", -514, BAR_Y).MakePressable(76, 76);
        return button.AddAvatar("Profile", 0, 0, Diameter);
    }

    private static Label AddLevel(SceneObject parent)
    {
        const float Width = 96, Left = -Width / 2;
        // The button's middle is moved right by half its width, which brings its left edge to
        // NAME_X.
        var button = parent.AddChild("btn_menuPersonal_Title", NAME_X - Left, BAR_Y - 16).MakePressable(Width, 24);
        var word = button.AddLabel("Word", "", Theme.Caption.Left(), Left);
        var number = button.AddLabel("Level", "", Theme.Amount.Sized(16).Left());
        word.Owner.Add(new LocalizedLabel(word, () => Text("Menu", "Level"), FollowWord));
        return number;

        // Puts the number 5 behind the word, whose width depends on the language: a word 40 wide
        // gives -48 + 40 + 5 = -3.
        void FollowWord() => number.Owner.MoveTo(Left + word.Size.X + 5, 0);
    }

    private static (Label Amount, ClipPlayer Icon) AddCounter(SceneObject parent, string name, string picture, float x)
    {
        const float Width = 216, Height = 44;
        var pill = parent.AddPlate(name, "pill", x, BAR_Y, Width, Height).Owner.MakePressable(Width, Height);
        var icon = pill.AddSprite("Icon", picture, -84, 0).Owner;
        pill.AddSprite("Plus", "btn_plus", 86, 0);
        // The icon swells to one and a half times its size in 0.12 seconds and is back by 0.35.
        // UpdateCurrency plays this when asked to animate.
        var bounce = new Clip(CLIP_ICON).Scale(icon, (0.12f, 1.5f, Ease.Out), (0.35f, 1, Ease.Overshoot));
        return (pill.AddLabel("Amount", "", Theme.Strong.Right().Fit(122), 60, 0), icon.Add<ClipPlayer>().Add(bounce));
    }

    private static SceneObject AddCurtain(SceneObject mask)
    {
        var curtain = mask.AddScrim("Curtain");
        curtain.Color = Theme.Night;
        curtain.Owner.Tag = TouchManager.INERT;
        curtain.Owner.Elevation = LobbyScene.MASK_ELEVATION;
        // Inactive until CLIP_MASK_IN turns it on; CLIP_MASK_OUT turns it off again at its end.
        curtain.Owner.IsActive = false;
        return curtain.Owner;
    }
}
