/*
 * Builds the settings window: two rows of round dials, and below a thin line the two language
 * buttons. Build returns a panel that holds the dials and buttons whose look depends on the
 * current values; SettingManager.Reset fills those in. The object names given here are the ones
 * that WireSettings connects to actions, so a name must be changed in both places.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>A round button of the settings and the caption under it.</summary>
public sealed record SettingDial(Sprite Button, Label Caption)
{
    /// <summary>
    /// The caption is set as a finished string, so a change of language reaches it only when Show
    /// runs again, which ChooseLanguage brings about through Reset.
    /// </summary>
    public void Show(string picture, string textKey)
    {
        Button.Show(picture);
        Caption.Text = Text(SETTING, textKey);
    }
}

public sealed partial class SettingManager
{
    /// <summary>
    /// The three columns lie at -244, 0 and 244 from the window's middle.
    /// </summary>
    private const float WIDTH = 820, HEIGHT = 572, COLUMN_PITCH = 244, UPPER_Y = 124, LOWER_Y = -42, LANGUAGE_Y = -220;

    public static SettingManager Build(SceneObject parent)
    {
        var root = parent.AddChild("Settings");
        var screen = root.AddChild("Setting");
        var scrim = screen.AddScrim().Owner;
        scrim.Tag = TouchManager.INERT;
        // The table dims itself as well.
        scrim.Opacity = 0.4f;
        var window = screen.AddPlate("Window", "panel", 0, 0, WIDTH, HEIGHT).Owner;
        window.AddTitle(() => Text(SETTING, "Title"), 0, HEIGHT / 2 - 52);
        window.AddIconButton("btn_Exit", "btn_close", WIDTH / 2 - 48, HEIGHT / 2 - 48);
        window.AddRectangle("Line", Theme.Brass.WithAlpha(0.2f), 0, LANGUAGE_Y + 56, WIDTH - 96, 1);

        // History and support always keep the same words, so their captions are bound here once.
        // History is also handed to the panel, since Reset dims it at the table, while support
        // needs no further change.
        var history = AddDial(window, "btn_History", "History", "Setting_History", -1, LOWER_Y);
        history.Caption.Localize(() => Text(SETTING, "History"));
        AddDial(window, "btn_Support", "Support", "Setting_Support", 0, LOWER_Y).Caption.Localize(() => Text(SETTING, "Support"));
        var panel = root.Add(new SettingManager
        {
            setting_Obj = screen,
            scrim_Obj = scrim,
            window_Obj = window,
            setting_Anim = screen.Add<ClipPlayer>()
                .Add(PanelClips.GrowIn(CLIP_IN, screen, window))
                .Add(PanelClips.ShrinkOut(CLIP_OUT, screen, window)),
            music = AddDial(window, "btn_Music", "Music", "Setting_Music_3", -1, UPPER_Y),
            effect = AddDial(window, "btn_Effect", "Effect", "Setting_Effect_3", 0, UPPER_Y),
            speed = AddDial(window, "btn_Speed", "Speed", "Setting_Speed_Normal", 1, UPPER_Y),
            history = history,
            leave = AddDial(window, "btn_Home", "Leave", "Setting_Leave", 1, LOWER_Y),
            languages = new() { [EN_US] = AddLanguage(window, EN_US, -1), [ZH_TW] = AddLanguage(window, ZH_TW, 1) },
        });
        screen.IsActive = false;
        return panel;
    }

    /// <summary>
    /// The caption sits 76 below its button and fits into 224, which keeps 20 free between
    /// neighbouring columns. It starts empty, and the caller or Reset gives it a text.
    /// </summary>
    private static SettingDial AddDial(
        SceneObject window, string name, string caption, string picture, int column, float y) => new(
        window.AddIconButton(name, picture, column * COLUMN_PITCH, y).Require<Sprite>(),
        window.AddLabel(caption, "", Theme.Strong.Sized(20).Fit(COLUMN_PITCH - 20), column * COLUMN_PITCH, y - 76));

    /// <summary>Each language is named in its own words, so that a player who cannot read the other one finds it.</summary>
    private static SceneObject AddLanguage(SceneObject window, string language, int side)
    {
        var button = window.AddIconButton("btn_" + language, "Setting_Off", side * 134, LANGUAGE_Y);
        // Has no picture yet: ShowLanguage finds this sprite by its name and gives it the on or
        // off picture.
        button.AddSprite($"Setting_{language}_", null, -90, 0);
        // The text is looked up once by the button's own language and passed as a string, so it
        // does not follow the game's language.
        button.AddLabel("Caption", TextString(SETTING, "Language", language) ?? "", Theme.Strong, 18, 1);
        return button;
    }
}

public sealed partial class GameManager
{
    public static SettingManager setting_Manager => Panel<SettingManager>(CurrentScene.Setting);
}
