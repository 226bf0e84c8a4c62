using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

public sealed partial class LeaderboardsManager
{
    private const float MIDDLE_Y = -75, BOARD_HEIGHT = 530, TAB_WIDTH = 240, TAB_GAP = 14, TAB_HEIGHT = 122;
    private const float RESTING_TAB_OPACITY = 0.72f;

    public static LeaderboardsManager Build(SceneObject parent)
    {
        var root = parent.AddChild("Leaderboards");
        var pictures = root.Add<PictureCache>();
        var screen = AddScreen(root, "Leaderboard_Title", Buttons.Backdrop);
        var board = screen.AddPlate("Board", "panel", 128, MIDDLE_Y, 944, BOARD_HEIGHT).Owner;
        board.AddRectangle("Line", Theme.Brass.WithAlpha(0.35f), 0, -168, RankRow.WIDTH, 1.5f);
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
            InfoWindow = new PlayerInfoWindow(screen, "LeaderboardInfo", pictures, Buttons.Exit),
        });
    }

    private static SceneObject AddTab(SceneObject screen, Tab tab, int index)
    {
        float y = MIDDLE_Y + (BOARD_HEIGHT - TAB_HEIGHT) / 2 - index * (TAB_HEIGHT + TAB_GAP);
        var button = screen.AddPlate(ButtonOf(tab), "card", -480, y, TAB_WIDTH, TAB_HEIGHT).Owner;
        var face = button.AddChild("Face");
        face.AddSprite("Picture", RankValue.PictureOf(tab), 0, 16);
        face.AddLabel("Caption", () => Text(OTHERS, ButtonOf(tab)), Theme.Strong.Sized(20).Fit(TAB_WIDTH - 24), 0, -39);
        return button.MakePressable(TAB_WIDTH, TAB_HEIGHT);
    }

    private static void ShowTab(SceneObject button, bool isOn)
    {
        button.Require<Sprite>().Show(isOn ? "card_bright" : "card");
        foreach (var face in button.Children)
            face.Opacity = isOn ? 1 : RESTING_TAB_OPACITY;
    }
}

public sealed partial class GameManager
{
    public static LeaderboardsManager leaderboards_Manager => Panel<LeaderboardsManager>(CurrentScene.Leaderboard);
}
