/*
 * Builds the popup's objects and fits the window to its message. Build makes everything once and
 * leaves window and mask hidden; the entry clip turns the mask on. The plate starts without
 * height, so FitToText has to run after the message is set and again whenever it changes.
 * DressFirstButton restyles the first button according to whether it stands alone.
 */
namespace Dunmarrow.Game;

public sealed partial class PopUpMessage
{
    private const float WIDTH = 740, BUTTON_WIDTH = 180, BUTTON_HEIGHT = 58;

    // The buttons and the foot stay where they are; the text stands on the foot, and the plate grows upward to hold it.
    private const float BOTTOM = -162, FOOT_TOP = -56, BELOW_TEXT = 34, ABOVE_TEXT = 56, MOST_TEXT_HEIGHT = 300;

    public required Sprite Plate { private get; init; }
    public required SceneObject Crest { private get; init; }

    public static PopUpMessage Build(SceneObject parent)
    {
        var root = parent.AddChild("PopUp");
        root.Elevation = LobbyScene.POPUP_ELEVATION;
        var mask = root.AddScrim("Mask").Owner;
        mask.Tag = TouchManager.INERT;
        var window = root.AddChild("PopUpMessage");
        var plate = window.AddPlate("Plate", "panel", 0, 0, WIDTH, 0);
        AddFoot(window);
        // The mask is a sibling of the window, not its child, so it does not move with the window
        // and needs its own switch in the clip.
        var clips = window.Add<ClipPlayer>().Add(PanelClips.GrowIn(CLIP_IN, root, window).Active(mask, (0, true)));
        var popup = root.Add(new PopUpMessage
        {
            popUpMessage_Obj = window,
            popUpMessage_Anim = clips,
            popUpMessage_Text = window.AddLabel("Message", "", Theme.Body.Sized(27).Wrap(WIDTH - 50, MOST_TEXT_HEIGHT)),
            Plate = plate,
            Crest = window.AddSprite("Crest", "Menu_Crest").Owner,
            btn_No_Obj = AddKey(window, BUTTON_NO, ButtonKind.Plain),
            btn_Leave_Obj = AddKey(window, BUTTON_LEAVE, ButtonKind.Stop),
            btn_Yes_Obj = AddKey(window, BUTTON_YES, ButtonKind.Brass),
            mask_Obj = mask,
            resolution_Transform = root.Transform,
        });
        window.IsActive = mask.IsActive = false;
        return popup;
    }

    /// <summary>Makes the window as high as its text needs, and keeps it in the middle of the screen.</summary>
    private void FitToText()
    {
        float textHeight = popUpMessage_Text.Size.Y;
        // A text 100 high gives top = -56 + 34 + 100 + 56 = 134 and middle = (134 - 162) / 2 =
        // -14. The plate is then 134 + 162 = 296 high.
        float top = FOOT_TOP + BELOW_TEXT + textHeight + ABOVE_TEXT, middle = (top + BOTTOM) / 2;
        popUpMessage_Text.Owner.MoveTo(0, FOOT_TOP + BELOW_TEXT + textHeight / 2);
        Crest.MoveTo(0, top);
        Plate.ResizePlate(WIDTH, top - BOTTOM);
        Plate.Owner.MoveTo(0, middle);
        // Moving the window by the opposite of the plate's middle, here 14 up, brings the plate to
        // the centre while the parts keep their places inside the window.
        popUpMessage_Obj.MoveTo(0, -middle);
    }

    private static void AddFoot(SceneObject window)
    {
        // The foot is inset by 7 at the sides and bottom but not at the top: it is 99 high and
        // runs from -56 to -155, above the plate's edge at -162.
        const float Inset = 7, Width = WIDTH - 2 * Inset, Height = FOOT_TOP - BOTTOM - Inset;
        window.AddRectangle("Foot", Theme.Night.WithAlpha(0.3f), 0, FOOT_TOP - Height / 2, Width, Height);
        window.AddRectangle("Line", Theme.Brass.WithAlpha(0.3f), 0, FOOT_TOP, Width, 2);
    }

    /// <summary>A notice's only button is its main action.</summary>
    private void DressFirstButton(bool isAlone)
    {
        // The same button serves both looks, so picture and caption style are set in either case;
        // otherwise the look of the last popup would remain.
        var kind = isAlone ? ButtonKind.Brass : ButtonKind.Plain;
        btn_No_Obj.Require<Sprite>().Show(Widgets.PictureOf(kind));
        btn_No_Obj.Caption().Style = Widgets.CaptionStyle(kind, BUTTON_WIDTH, BUTTON_HEIGHT);
    }

    /// <summary>
    /// The keys start on top of each other at the window's origin, so they need their places before
    /// they are shown.
    /// </summary>
    private static SceneObject AddKey(SceneObject window, string name, ButtonKind kind) =>
        window.AddButton(name, kind, 0, 0, BUTTON_WIDTH, BUTTON_HEIGHT);
}
