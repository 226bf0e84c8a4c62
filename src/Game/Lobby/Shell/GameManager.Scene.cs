namespace Dunmarrow.Game;

// The parts of the lobby scene, and the statics through which everything reaches them.
public sealed partial class GameManager
{
    /// <summary>False before the lobby scene is loaded, and for a table that runs alone. The statics below need it.</summary>
    public static bool HasLobby => gameManager_Obj.Exists();

    public static GameManager game_Manager =>
        gameManager_Obj?.Get<GameManager>() ?? throw new InvalidOperationException("The lobby is not loaded.");

    public static MenuManager menu_Manager => game_Manager.menuManager;
    public static PopUpMessage popUp_Manager => game_Manager.popUpMessageManager;
    public static TouchManager touch_Manager => game_Manager.touchManager;
    public static VersionControl version_Control => game_Manager.versionControl;

    public required MenuManager menuManager { get; init; }
    public required PopUpMessage popUpMessageManager { get; init; }
    public required TouchManager touchManager { get; init; }
    public required VersionControl versionControl { get; init; }

    /// <summary>Draws the screens, and casts the rays of their touches.</summary>
    public required Camera mainCamera { get; init; }

    /// <summary>Draws the loading indicator over everything.</summary>
    public required Camera effectCamera { get; init; }

    /// <summary>A plain dark ground behind the whole lobby; hidden, it lets the table show through.</summary>
    public required SceneObject background_Obj { get; init; }

    /// <summary>The parent of the screens' panels.</summary>
    public required SceneObject screens_Obj { private get; init; }

    public required ClipPlayer loading_Anim { get; init; }

    /// <summary>The player's picture in the top bar.</summary>
    public Sprite profileSprite => menuManager.profileSprite;

    private Dictionary<CurrentScene, ILobbyPanel> Panels { get; } = [];
    private Queue<CurrentScene> UnbuiltScreens { get; } = new(LobbyScreen.All.Keys);

    /// <summary>Null for a screen that has no panel, such as the menu and the table.</summary>
    public static ILobbyPanel? PanelOf(CurrentScene screen) => game_Manager.Panels.GetValueOrDefault(screen);

    /// <summary>The panel of a screen, for that screen's static.</summary>
    private static T Panel<T>(CurrentScene screen) where T : ILobbyPanel => (T)game_Manager.Panels[screen];

    public static void LoadingAnimation(bool shouldPlay)
    {
        var indicator = game_Manager.loading_Anim;
        if (shouldPlay != indicator.IsPlayingClip(Loading.CLIP_RUN))
            indicator.Play(shouldPlay ? Loading.CLIP_RUN : Loading.CLIP_OUT);
    }

    /// <summary>Has nothing to do: <see cref="LoadingAnimation"/> shows every wait, also that for a connection.</summary>
    public static void SetConnectingAnimation(bool isActive) { }

    /// <summary>Turns the lobby's cameras on without its ground, so that what it shows lies over the table.</summary>
    public void ShowOverlay()
    {
        SetCameras(true);
        background_Obj.IsActive = false;
    }

    /// <summary>Gives the screen and the touches back to the table.</summary>
    public void HideOverlay()
    {
        SetCameras(false);
        background_Obj.IsActive = true;
        isSettingActive = false;
    }

    public void SetCameras(bool areOn) => mainCamera.Owner.IsActive = effectCamera.Owner.IsActive = areOn;

    /// <summary>The screens are built one in each frame while the boot waits for the service, so that no frame is long.</summary>
    private void BuildNextScreen()
    {
        if (!UnbuiltScreens.TryDequeue(out var scene))
            return;
        var screen = LobbyScreen.All[scene];
        Panels[scene] = screen.Build(screens_Obj);
        screen.Wire?.Invoke(touchManager);
    }
}
