/*
 * Lays out the leaderboard screen: a column of tabs on the left, and a board with the player list
 * above the player's own row. Build also creates the bubble and the window with a player's
 * details. ButtonOf names each tab's button, and that name ties together the drawing here, the
 * caption, the wiring in TouchManager and the highlighting through ShowTab.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

public sealed partial class LeaderboardsManager
{
    /// <summary>
    /// The column is as high as the board: four tabs of 112 and a locked one of 42, with four gaps
    /// of 10, make 530. A change to one size needs the others adjusted.
    /// </summary>
    private const float MIDDLE_Y = -75, BOARD_HEIGHT = 530, TAB_WIDTH = 240, TAB_GAP = 10, TAB_HEIGHT = 112;
    private const float TAB_X = -480, VILLAGE_HEIGHT = 42;
    private const float RESTING_TAB_OPACITY = 0.72f;

    public static LeaderboardsManager Build(SceneObject parent)
    {
        var root = parent.AddChild("Leaderboards");
        // The list, the bubble and the info window share this one cache.
        var pictures = root.Add<PictureCache>();
        var screen = AddScreen(root, "Leaderboard_Title", Buttons.Backdrop);
        var board = screen.AddPlate("Board", "panel", 128, MIDDLE_Y, 944, BOARD_HEIGHT).Owner;
        board.AddRectangle("Line", Theme.Brass.WithAlpha(0.35f), 0, -168, RankRow.WIDTH, 1.5f);
        AddVillageTab(screen);
        return root.Add(new LeaderboardsManager
        {
            Root = screen,
            Pictures = pictures,
            leaderboards_Transforms = [.. Tabs.Select((tab, index) => AddTab(screen, tab, index))],
            List = new PlayerList(board, new(0, 42), new(RankRow.WIDTH + 16, 418), pictures, RankRow.Build)
            {
                DownloadLimit = MOST_DOWNLOADS,
            },
            selfTexts = new OwnRankRow(board, -212),
            opponentInfo = new PlayerBubble(screen, pictures, Buttons.Details),
            InfoWindow = new PlayerInfoWindow(screen, "LeaderboardInfo", pictures, EXIT_BUTTON),
        });
    }

    private static SceneObject AddTab(SceneObject screen, Tab tab, int index)
    {
        // The first tab is centred at -75 + 209 = 134, which puts its top level with the board's,
        // and each next one is 122 lower.
        float y = MIDDLE_Y + (BOARD_HEIGHT - TAB_HEIGHT) / 2 - index * (TAB_HEIGHT + TAB_GAP);
        var button = screen.AddPlate(ButtonOf(tab), "card", TAB_X, y, TAB_WIDTH, TAB_HEIGHT).Owner;
        var face = button.AddChild("Face");
        face.AddSprite("Picture", RankValue.PictureOf(tab), 0, 14);
        face.AddLabel("Caption", () => Text(OTHERS, ButtonOf(tab)), Theme.Strong.Sized(20).Fit(TAB_WIDTH - 24), 0, -37);
        return button.MakePressable(TAB_WIDTH, TAB_HEIGHT);
    }

    /// <summary>The service has no ranking behind this tab, so it is drawn locked and never turns on.</summary>
    private static void AddVillageTab(SceneObject screen)
    {
        string name = ButtonOf(Tab.Village);
        // Centred at -75 - 244 = -319, so its lower edge meets the board's at -340.
        float y = MIDDLE_Y - (BOARD_HEIGHT - VILLAGE_HEIGHT) / 2;
        var button = screen.AddPlate(name, "well", TAB_X, y, TAB_WIDTH, VILLAGE_HEIGHT).Owner;
        // It takes taps, but it isn't in leaderboards_Transforms, so ResetButton leaves its look
        // alone.
        button.AddCollider(TAB_WIDTH, VILLAGE_HEIGHT);
        button.AddSprite("Lock", "icon_lock", 28 - TAB_WIDTH / 2, 1, 20, 22);
        button.AddLabel("Caption", () => Text(OTHERS, name), Theme.Caption.Sized(18));
    }

    private static void ShowTab(SceneObject button, bool isOn)
    {
        // The plate is the button's own sprite and is swapped, while the picture and caption are
        // children and are faded instead.
        button.Require<Sprite>().Show(isOn ? "card_bright" : "card");
        foreach (var face in button.Children)
            face.Opacity = isOn ? 1 : RESTING_TAB_OPACITY;
    }
}

public sealed partial class GameManager
{
    public static LeaderboardsManager leaderboards_Manager => Panel<LeaderboardsManager>(CurrentScene.Leaderboard);
}
