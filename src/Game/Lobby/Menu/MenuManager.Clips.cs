/*
 * Builds the clips that move the menu's parts, for two players that run side by side. The player
 * from AddMenuClips holds the entry and exit of the buttons, the idle glow and the curtain; the
 * one from AddHallClip fades the hall in during the slide-in. ButtonsIn gives both the same
 * resting pose, and CLIP_BUTTON_OUT is its counterpart. A key holds a time in seconds, a value and
 * sometimes an easing.
 */
namespace Dunmarrow.Game;

// The menu's clips. Most tracks start from the pose that they find, so any clip can follow any other.
public sealed partial class MenuManager
{
    public const string CLIP_BUTTON_OUT = "Menu_Button_Out", CLIP_MASK_IN = "Menu_Mask_In", CLIP_MASK_OUT = "Menu_Mask_Out";

    private const string CLIP_BUTTON_IN = "Menu_Button_In", CLIP_IDLE = "Menu_Idle", CLIP_APPEAR = "Menu_Appear";
    private const float IN = PanelClips.ENTRY_SECONDS, OUT = PanelClips.EXIT_SECONDS;
    /// <summary>
    /// The glow goes from 0.35 to 1 in 1.6 seconds and back by 3.2, so the loop closes without a
    /// jump.
    /// </summary>
    private const float MASK_SECONDS = 0.25f, APPEAR_SECONDS = 0.35f, BREATH_SECONDS = 3.2f, DIM_GLOW = 0.35f;

    private static ClipPlayer AddMenuClips(SceneObject owner, MovingParts parts) => owner.Add<ClipPlayer>()
        .Add(ButtonsIn(new Clip(CLIP_BUTTON_IN), parts, IN)
            .Active(parts.Play, (0, true))
            .Opacity(parts.Play, (0, 0), (IN, 1, Ease.Out))
            .Scale(parts.Play, (0, 0.85f), (IN, 1, Ease.Overshoot)))
        .Add(new Clip(CLIP_BUTTON_OUT)
            .Opacity(parts.Dealer, (OUT, 0))
            .Opacity(parts.Logo, (OUT, 0))
            .Opacity(parts.Play, (OUT, 0))
            .Active(parts.Play, (OUT, false))
            .Y(parts.Row, (OUT, -ROW_HEIGHT - 12, Ease.In))
            .Active(parts.Row, (OUT, false))
            .Active(parts.Gear, (0, true))
            .Opacity(parts.Gear, (OUT, 1)))
        .Add(new Clip(CLIP_IDLE, isLooping: true)
            .Opacity(parts.Glow, (0, DIM_GLOW), (BREATH_SECONDS / 2, 1), (BREATH_SECONDS, DIM_GLOW)))
        .Add(new Clip(CLIP_MASK_IN)
            .Active(parts.Curtain, (0, true))
            .Opacity(parts.Curtain, (0, 0), (MASK_SECONDS, 1)))
        .Add(new Clip(CLIP_MASK_OUT)
            .Opacity(parts.Curtain, (0, 1), (MASK_SECONDS, 0))
            .Active(parts.Curtain, (MASK_SECONDS, false)));

    /// <summary>The Play button stays away until the slide-in has ended.</summary>
    private static ClipPlayer AddHallClip(SceneObject owner, MovingParts parts) => owner.Add<ClipPlayer>()
        .Add(ButtonsIn(new Clip(CLIP_APPEAR), parts, 0)
            .Active(parts.Play, (0, false))
            .Opacity(parts.Menu, (APPEAR_SECONDS, 1))
            .Opacity(parts.Front, (0, 0), (APPEAR_SECONDS, 1)));

    /// <summary>
    /// Adds the tracks that undo CLIP_BUTTON_OUT. With 0 seconds, as CLIP_APPEAR has it, the parts
    /// take their places at once and only the fade is seen. The gear goes away here because the
    /// corner button opens the settings on the menu; on other screens that button leads home and
    /// the gear comes back.
    /// </summary>
    private static Clip ButtonsIn(Clip clip, MovingParts parts, float seconds) => clip
        .Opacity(parts.Dealer, (seconds, 1, Ease.Out))
        .Opacity(parts.Logo, (seconds, 1, Ease.Out))
        .Active(parts.Row, (0, true))
        .Y(parts.Row, (seconds, 0, Ease.Out))
        .Opacity(parts.Gear, (seconds, 0, Ease.Out))
        .Active(parts.Gear, (seconds, false));

    /// <summary>
    /// Play is the parent of Glow, so the entry can scale and fade the whole button while the idle
    /// clip changes the glow alone.
    /// </summary>
    private sealed record MovingParts(
        SceneObject Menu,
        SceneObject Front,
        SceneObject Dealer,
        SceneObject Logo,
        SceneObject Row,
        SceneObject Play,
        SceneObject Glow,
        SceneObject Gear,
        SceneObject Curtain);
}
