using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The settings: a screen in the lobby, and an overlay at the table.</summary>
public sealed partial class SettingManager : Component, ILobbyPanel
{
    private const string CLIP_IN = "Setting_In", CLIP_OUT = "Setting_Out";

    public required SceneObject setting_Obj { private get; init; }
    public required ClipPlayer setting_Anim { private get; init; }

    public bool IsOpen => setting_Obj.IsActive;

    private static bool IsAtTable => currentScene == CurrentScene.Gameplay;

    public void Initialization()
    {
        game_Manager.ShowOverlay();
        isSettingActive = true;
        setting_Obj.IsActive = true;
        setting_Anim.Play(CLIP_IN);
    }

    public bool IsPlaying() => setting_Anim.IsPlaying;

    public void Transition() => setting_Anim.Play(CLIP_OUT);

    public void Close()
    {
        if (IsAtTable)
            game_Manager.HideOverlay();
        isSettingActive = false;
        setting_Obj.IsActive = false;
    }
}
