/*
 * Covers the table with one coloured sheet, whose alpha is tweened to reveal, dim, black out or
 * flash the view. Each effect passes PlayMask a starting colour and its steps, and those that take
 * a follow-up action run it last. StepBack and ComeForward are a pair that also switches the audio
 * listener off and on.
 */
using static Dunmarrow.Game.Motion;

namespace Dunmarrow.Game;

// A sheet over the whole table, to fade it in and out, dim it under the lobby's windows, and flash.
public sealed partial class GamePlay
{
    private const float DIM = 0.5f, BLACKOUT_TIME = 0.5f, FLASH_TIME = 0.2f, AFTER_FLASH = 0.01f;

    private readonly Sprite screenMaskSprite;

    private SceneObject Mask => screenMaskSprite.Owner;

    private static Sprite AddMask(Camera camera)
    {
        var mask = camera.Owner.AddRectangle("ScreenMask", Color.Black, 0, 0, 2 * Screen.DESIGN_WIDTH, Screen.DESIGN_HEIGHT);
        mask.Transform.LocalPosition = new Vector3(0, 0, 200);
        mask.Owner.Elevation = 1;
        mask.Owner.Add<AutoAdjustSprite>();
        return mask;
    }

    /// <summary>
    /// The sheet is hidden before the follow-up runs, so that step finds the table uncovered.
    /// </summary>
    private void Reveal(FiniteAction then) => PlayMask(Color.Black, FadeMask(BLACKOUT_TIME, 1, 0), Hide(Mask), then);

    /// <summary>A table that is dimmed already goes on darkening from there.</summary>
    private void BlackOut(FiniteAction then)
    {
        // A hidden sheet may still hold an old alpha, so it counts as 0. From a dimmed table the
        // fade runs from 0.5 to 1, still in half a second.
        float from = Mask.IsActive ? screenMaskSprite.Alpha : 0;
        PlayMask(Color.Black.WithAlpha(from), FadeMask(BLACKOUT_TIME, from, 1), then);
    }

    /// <summary>Makes way for a window of the lobby.</summary>
    private void StepBack()
    {
        audioListener.IsEnabled = false;
        PlayMask(Color.Clear, FadeMask(FADE_TIME, 0, DIM));
    }

    /// <summary>
    /// Starts at DIM whatever the sheet shows, so it belongs after a StepBack whose fade has ended.
    /// </summary>
    private void ComeForward(FiniteAction then)
    {
        audioListener.IsEnabled = true;
        PlayMask(Color.Black.WithAlpha(DIM), FadeMask(FADE_TIME, DIM, 0), Hide(Mask), then);
    }

    private void Flash(FiniteAction then) => PlayMask(
        Color.White.WithAlpha(0), FadeMask(FLASH_TIME, 0, 1), FadeMask(FLASH_TIME, 1, 0), Hide(Mask), After(AFTER_FLASH), then);

    private void PlayMask(Color start, params FiniteAction[] steps)
    {
        // The fades change only the alpha, so the colour set here lasts for the whole effect.
        screenMaskSprite.Color = start;
        Mask.IsActive = true;
        Mask.Run(steps);
    }

    /// <summary>
    /// The tween runs on the mask, but its steps are sent by name to this component's own object,
    /// where onScreenMaskFade receives them.
    /// </summary>
    private ValueTween FadeMask(float seconds, float from, float to) =>
        ValueTween.Create(seconds, Owner, nameof(onScreenMaskFade), from, to);

    private void onScreenMaskFade(float alpha) => screenMaskSprite.Alpha = alpha;
}
