namespace Dunmarrow.Game;

public sealed partial class PopUpMessage
{
    private const float WIDTH = 680, HEIGHT = 350, BUTTON_WIDTH = 176, BUTTON_HEIGHT = 58;

    public static PopUpMessage Build(SceneObject parent)
    {
        var root = parent.AddChild("PopUp");
        root.Elevation = LobbyScene.POPUP_ELEVATION;
        var mask = root.AddScrim("Mask").Owner;
        mask.Tag = TouchManager.INERT;
        var window = root.AddPlate("PopUpMessage", "panel", 0, 0, WIDTH, HEIGHT).Owner;
        window.AddSprite("Crest", "Menu_Crest", 0, HEIGHT / 2);
        var clips = window.Add<ClipPlayer>().Add(PanelClips.GrowIn(CLIP_IN, root, window).Active(mask, (0, true)));
        var popup = root.Add(new PopUpMessage
        {
            popUpMessage_Obj = window,
            popUpMessage_Anim = clips,
            popUpMessage_Text = window.AddLabel("Message", "", Theme.Body.Sized(23).Wrap(WIDTH - 50, 190), 0, 36),
            btn_No_Obj = AddKey(window, BUTTON_NO, ButtonKind.Plain),
            btn_Leave_Obj = AddKey(window, BUTTON_LEAVE, ButtonKind.Stop),
            btn_Yes_Obj = AddKey(window, BUTTON_YES, ButtonKind.Brass),
            mask_Obj = mask,
            resolution_Transform = root.Transform,
        });
        window.IsActive = mask.IsActive = false;
        return popup;
    }

    private static SceneObject AddKey(SceneObject window, string name, ButtonKind kind) =>
        window.AddButton(name, kind, 0, 0, BUTTON_WIDTH, BUTTON_HEIGHT);
}
