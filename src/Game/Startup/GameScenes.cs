namespace Dunmarrow.Game;

/// <summary>The way into the game: registers its scenes and loads the first.</summary>
public static class GameScenes
{
    public const int SPLASH = 0, LOADING = 1, LOBBY = 2;

    /// <summary>The table is loaded by name, on top of the lobby.</summary>
    public const string TABLE = "GamePlay";

    public static void Start()
    {
        Scenes.Register("Splash", Splash.Build);
        Scenes.Register("Loading", StartUpLoading.Build);
        Scenes.Register("Lobby", LobbyScene.Build);
        Scenes.Register(TABLE, () => TableScene.Build());
        Scenes.Load(SPLASH);
    }

    /// <summary>The empty hall, which stays in view from the first frame until the menu slides into it.</summary>
    internal static SceneObject NewHall(string name)
    {
        var hall = LobbyScene.NewRoot(name);
        hall.AddFlatCamera("Camera", 0);
        hall.Add<BackHolder>();
        PictureGroups.LoadSprite(hall.AddSprite("Hall", null), PictureGroups.HALL);
        return hall;
    }

    /// <summary>The game offers to quit from its first frame; the lobby asks once it stands.</summary>
    private sealed class BackHolder : Component
    {
        protected override void OnUpdate()
        {
            if (Input.IsBackPressed)
                GameManager.HoldBack();
        }
    }
}
