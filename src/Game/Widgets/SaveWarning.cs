namespace Dunmarrow.Game;

/// <summary>
/// Tells the player, for as long as it lasts, that the game cannot write its save. Every screen's heading and buttons
/// stay in sight: in the lobby a slim strip lies along the top bar's lower edge, above the heading; at the table a
/// card lies on the rim between the lower left seat and the corner, where offers and windows leave room. The table's
/// settings window reaches down there, so over it the strip comes back.
/// </summary>
public sealed class SaveWarning(SceneObject strip, SceneObject corner) : Component
{
    private const float STRIP_Y = (Screen.DESIGN_HEIGHT - 2 * LobbyScene.TOP_BAR_HEIGHT) / 2, STRIP_HEIGHT = 30;
    private const float STRIP_WIDTH = 720, CORNER_X = -428, CORNER_Y = -230, CORNER_WIDTH = 384, CORNER_HEIGHT = 60;
    private const float PADDING = 10, TEXT_SIZE = 17;

    public static void AddTo(SceneObject overlay)
    {
        var strip = AddBanner(overlay, "SaveWarning", new(0, STRIP_Y), new(STRIP_WIDTH, STRIP_HEIGHT), isWrapped: false);
        var corner = AddBanner(
            overlay, "SaveWarning_Table", new(CORNER_X, CORNER_Y), new(CORNER_WIDTH, CORNER_HEIGHT), isWrapped: true);
        overlay.Add(new SaveWarning(strip, corner));
    }

    protected override void OnUpdate()
    {
        bool isFailing = Preferences.WriteProblem != null;
        bool isOverTable = isFailing && GameManager.currentScene == CurrentScene.Gameplay && !GameManager.setting_Manager.IsOpen;
        strip.IsActive = isFailing && !isOverTable;
        corner.IsActive = isOverTable;
    }

    private static SceneObject AddBanner(SceneObject overlay, string name, Vector2 at, Vector2 size, bool isWrapped)
    {
        var banner = overlay.AddPlate(name, Widgets.PictureOf(ButtonKind.Stop), at.X, at.Y, size.X, size.Y).Owner;
        var style = Theme.Strong.Sized(TEXT_SIZE);
        float room = size.X - 2 * PADDING;
        banner.AddLabel("Text", () => GameManager.Text("Overlay", "SaveFailed"), isWrapped ? style.Wrap(room) : style.Fit(room));
        banner.IsActive = false;
        return banner;
    }
}
