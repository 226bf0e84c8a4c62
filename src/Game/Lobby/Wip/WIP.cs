/*
 * Builds and runs a small notice window with a picture, a title, a text and a return button. Build
 * leaves the window hidden; Initialization then fills in the text, shows the window and plays the
 * opening clip. Transition only starts the closing clip, and Close does the hiding.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The notice that stands in for the screens that are not open to the player yet.</summary>
public sealed class WIP(SceneObject wip_Obj, ClipPlayer wip_Anim, Label wip_Text) : Component, ILobbyPanel
{
    private const string CLIP_IN = "WIP_In", CLIP_OUT = "WIP_Out";

    public static WIP Build(SceneObject parent)
    {
        var root = parent.AddChild("WIP");
        var window = root.AddPlate("Window", "panel", 0, LobbyScene.CONTENT_Y, 700, 520).Owner;
        window.AddSprite("Picture", "Menu_CardHouse", 0, 116);
        window.AddTitle(() => Text(OTHERS, "WIP_Title"), 0, -34);
        var text = window.AddLabel("Text", "", Theme.Body.Colored(Theme.Quiet).Wrap(600, 64), 0, -100);
        window.AddButton("btn_WIP_Exit", ButtonKind.Brass, () => Text(BUTTONS, BTN_TEXT_RETURN), 0, -192, 220, 60);
        var clips = window.AddScreenClips(CLIP_IN, CLIP_OUT);
        window.IsActive = false;
        // The component sits on the root but is handed the window, so Close hides the window and
        // leaves the root active.
        return root.Add(new WIP(window, clips, text));
    }

    public void Initialization()
    {
        LanguageSetting();
        wip_Obj.IsActive = true;
        wip_Anim.Play(CLIP_IN);
    }

    /// <summary>
    /// The title and the button fetch their texts through functions, but this label holds a plain
    /// string, so it must be set again after a change of language.
    /// </summary>
    public void LanguageSetting() => wip_Text.Text = Text(OTHERS, "WIP");

    public bool IsPlaying() => wip_Anim.IsPlaying;

    public void Transition() => wip_Anim.Play(CLIP_OUT);

    public void Close() => wip_Obj.IsActive = false;

    protected override void OnStart() => ResolutionCheck([Transform]);
}
