namespace Dunmarrow.Game;

/// <summary>Tells the player, for as long as it lasts, that the game cannot write its save.</summary>
public sealed class SaveWarning(SceneObject banner) : Component
{
    public static void AddTo(SceneObject overlay)
    {
        var banner = overlay.AddPlate("SaveWarning", Widgets.PictureOf(ButtonKind.Stop), 0, 244, 860, 48).Owner;
        banner.AddLabel("Text", () => GameManager.Text("Overlay", "SaveFailed"), Theme.Strong.Sized(19).Fit(820));
        banner.IsActive = false;
        overlay.Add(new SaveWarning(banner));
    }

    protected override void OnUpdate() => banner.IsActive = Preferences.WriteProblem != null;
}
