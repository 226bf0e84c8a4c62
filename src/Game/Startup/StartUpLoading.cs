namespace Dunmarrow.Game;

/// <summary>The scene between the splash and the lobby. It is what stays on screen while the lobby is being built.</summary>
public sealed class StartUpLoading : Component
{
    public static void Build() => GameScenes.NewHall("Loading").Add<StartUpLoading>();

    protected override void OnStart()
    {
        PictureGroups.Decode("Menu");
        Scenes.Load(GameScenes.LOBBY);
    }
}
