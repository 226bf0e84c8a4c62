namespace Dunmarrow.Game;

/// <summary>Builds the lobby, which is loaded once and stays under the table.</summary>
public static class LobbyScene
{
    /// <summary>The top bar lies over every screen; a screen has the rest of the picture.</summary>
    public const float TOP_BAR_HEIGHT = 84;

    /// <summary>The middle of the area below the top bar.</summary>
    public const float CONTENT_Y = -TOP_BAR_HEIGHT / 2;

    /// <summary>Where a screen's heading stands.</summary>
    public const float TITLE_Y = 232;

    /// <summary>What lies over the screens. A screen's own elevations stay below these.</summary>
    public const int TOP_BAR_ELEVATION = 100, MASK_ELEVATION = 200, POPUP_ELEVATION = 300;

    private const int MAIN_CAMERA_ORDER = 10, EFFECT_CAMERA_ORDER = 11;

    public static void Build()
    {
        var lobby = NewRoot("Lobby");
        var mainCamera = lobby.AddFlatCamera("MainCamera", MAIN_CAMERA_ORDER);
        var ground = lobby.AddRectangle("Ground", Theme.Night, 0, 0, Screen.DESIGN_WIDTH, Screen.DESIGN_HEIGHT);
        var effects = lobby.AddChild("Effects");
        effects.Layer = Layers.LOBBY_EFFECTS;

        var controller = lobby.AddChild("GameManager");
        controller.Add(new GameManager
        {
            mainCamera = mainCamera,
            effectCamera = effects.AddFlatCamera("EffectCamera", EFFECT_CAMERA_ORDER),
            background_Obj = ground.Owner,
            loading_Anim = Loading.Build(effects),
            menuManager = MenuManager.Build(lobby),
            screens_Obj = lobby.AddChild("Screens"),
            popUpMessageManager = PopUpMessage.Build(lobby),
            touchManager = controller.Add(new TouchManager { button_AudioPlayer = AddVoice(controller, "Effects") }),
            versionControl = controller.Add<VersionControl>(),
            menu_AudioPlayer = AddVoice(controller, "Music"),
        });

        var overlay = Layout.NewCanvas("Overlay", Layers.OVERLAY, Layers.OVERLAY_CAMERA_ORDER);
        TextEntryStrip.AddTo(overlay);
        SaveWarning.AddTo(overlay);
    }

    /// <summary>A top object on the lobby's layer and scale.</summary>
    public static SceneObject NewRoot(string name) =>
        new(name) { Layer = Layers.LOBBY, PixelsPerUnit = Layers.LOBBY_PIXELS_PER_UNIT };

    private static AudioSource AddVoice(SceneObject parent, string name) => parent.AddChild(name).Add<AudioSource>();
}
