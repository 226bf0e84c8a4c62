/*
 * Shows the sound, speed and language settings, with one panel serving both the lobby and the
 * table. Initialization opens it and calls Reset, which redraws every dial from the values held
 * elsewhere and has to be called again after each change to them. Nothing is edited here: the
 * button handlers change the values. In closing, Transition plays the clip and Close does the
 * hiding, while at the table LeaveSettings calls Close directly.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The settings: a screen in the lobby, and an overlay at the table.</summary>
public sealed partial class SettingManager : Component, ILobbyPanel
{
    private const string CLIP_IN = "Setting_In", CLIP_OUT = "Setting_Out";

    /// <summary>
    /// Indexed by GameSpeed. The picture and the text key use different words for the middle speed,
    /// Normal and Med.
    /// </summary>
    private static readonly (string Picture, string Word)[] speeds = [("Slow", "Slow"), ("Normal", "Med"), ("Fast", "Fast")];

    public required SceneObject setting_Obj { private get; init; }
    public required ClipPlayer setting_Anim { private get; init; }
    public required SceneObject window_Obj { private get; init; }

    /// <summary>Keeps touches from the table.</summary>
    public required SceneObject scrim_Obj { private get; init; }

    public required SettingDial music { private get; init; }
    public required SettingDial effect { private get; init; }
    public required SettingDial speed { private get; init; }
    public required SettingDial history { private get; init; }
    public required SettingDial leave { private get; init; }

    /// <summary>The language buttons, each named "btn_" and its language.</summary>
    public required Dictionary<string, SceneObject> languages { private get; init; }

    /// <summary>
    /// Stays true while the closing clip plays, until Close.
    /// </summary>
    public bool IsOpen => setting_Obj.IsActive;

    private static bool IsAtTable => currentScene == CurrentScene.Gameplay;

    public void Initialization()
    {
        game_Manager.ShowOverlay();
        isSettingActive = true;
        setting_Obj.IsActive = true;
        scrim_Obj.IsActive = IsAtTable;
        // At the table the window is centred; in the lobby it moves to the height of the screens'
        // content.
        window_Obj.MoveTo(0, IsAtTable ? 0 : LobbyScene.CONTENT_Y);
        Reset();
        setting_Anim.Play(CLIP_IN);
    }

    /// <summary>Shows the current values.</summary>
    public void Reset()
    {
        ShowVolume(music, "Music", musicVolume);
        ShowVolume(effect, "Effect", effectVolume);
        // A saved speed outside 0 to 2 is shown as the nearest one, so 7 appears as Fast. The save
        // itself is not corrected.
        var (picture, word) = speeds[Math.Clamp(gameSave.GameSpeed, 0, speeds.Length - 1)];
        speed.Show("Setting_Speed_" + picture, "Speed" + word);
        leave.Show(IsAtTable ? "Setting_Menu" : "Setting_Leave", IsAtTable ? "Menu" : "Leave");
        // The same button serves both places, so the colours and the collider are set in both
        // directions; otherwise a visit to the table would leave history dimmed and dead in the
        // lobby.
        history.Button.Color = IsAtTable ? Theme.Dimmed : Color.White;
        history.Caption.Color = IsAtTable ? Theme.Dimmed : Theme.Ivory;
        history.Button.Owner.Require<Collider>().IsEnabled = !IsAtTable;
        // Exactly one button is lit: any language other than EN_US counts as ZH_TW.
        foreach (var (language, button) in languages)
            ShowLanguage(button, language, isOn: language == (language_Type == EN_US ? EN_US : ZH_TW));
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

    /// <summary>Puts everything under <paramref name="root"/> on a layer, except the texts and the title.</summary>
    public static void ChangeLayer(Transform root, int layer)
    {
        // A skipped child keeps its whole subtree on the old layer, since the recursion does not
        // enter it. The root's own layer is not touched either.
        foreach (var child in root.Owner.Children.Where(child => child.Name is not ("Texts" or "Title")))
        {
            child.Layer = layer;
            ChangeLayer(child.Transform, layer);
        }
    }

    protected override void OnStart() => SceneResolution(Transform, false);

    private static void ShowVolume(SettingDial dial, string kind, float volume)
    {
        // The comparison is exact, which works because 0.25, 0.5 and 1 have exact float values.
        // Any other volume, 0 included, is shown as off.
        var (picture, word) = volume switch
        {
            0.25f => ("1", "Low"),
            0.5f => ("2", "Med"),
            1 => ("3", "High"),
            _ => ("Off", "Off"),
        };
        dial.Show($"Setting_{kind}_{picture}", kind + word);
    }

    private static void ShowLanguage(SceneObject button, string language, bool isOn)
    {
        string state = isOn ? "On" : "Off";
        button.Require<Sprite>().Show("Setting_" + state);
        button.FindChild($"Setting_{language}_")?.Require<Sprite>().Show($"Setting_{language}_{state}");
        button.Caption().Color = isOn ? Theme.Ivory : Theme.Quiet;
    }
}
