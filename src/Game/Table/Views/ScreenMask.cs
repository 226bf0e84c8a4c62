/*
 * Owns a sheet in front of the UI camera and plays full-screen effects on it. Each public method
 * gives Play a starting colour and a sequence of fades, and the callback, where there is one,
 * comes last in that sequence. Dim and BlackOut leave the sheet up; Reveal, Undim and Flash hide
 * it before they call back.
 */
using static Dunmarrow.Game.Motion;

namespace Dunmarrow.Game;

/// <summary>A sheet over the whole table, to fade it in and out, dim it under the lobby's windows, and flash.</summary>
internal sealed class ScreenMask
{
    private const float DIM = 0.5f, BLACKOUT_TIME = 0.5f, FLASH_TIME = 0.2f;

    private readonly Sprite screenMaskSprite;

    public ScreenMask(Camera uiCamera)
    {
        screenMaskSprite = uiCamera.Owner.AddRectangle(
            "ScreenMask", Color.Black, 0, 0, 2 * Screen.DESIGN_WIDTH, Screen.DESIGN_HEIGHT);
        Sheet.Transform.LocalPosition = new Vector3(0, 0, 200);
        Sheet.Elevation = 1;
        Sheet.Add<AutoAdjustSprite>();
    }

    private SceneObject Sheet => screenMaskSprite.Owner;

    public void Reveal(Action then) => Play(Color.Black, Fade(BLACKOUT_TIME, 1, 0), Hide(Sheet), Call(then));

    public void BlackOut(Action then)
    {
        // An inactive sheet counts as clear whatever alpha it last had, while a dimmed one darkens
        // on from 0.5 without a jump.
        float from = Sheet.IsActive ? screenMaskSprite.Alpha : 0;
        Play(Color.Black.WithAlpha(from), Fade(BLACKOUT_TIME, from, 1), Call(then));
    }

    public void Dim() => Play(Color.Clear, Fade(FADE_TIME, 0, DIM));

    /// <summary>
    /// Begins at DIM, so it follows a Dim that has finished.
    /// </summary>
    public void Undim(Action then) => Play(Color.Black.WithAlpha(DIM), Fade(FADE_TIME, DIM, 0), Hide(Sheet), Call(then));

    /// <summary>
    /// The callback comes about 0.41 seconds after the start: two fades of 0.2 and a short pause
    /// once the sheet is hidden.
    /// </summary>
    public void Flash(Action then) => Play(
        Color.White.WithAlpha(0), Fade(FLASH_TIME, 0, 1), Fade(FLASH_TIME, 1, 0), Hide(Sheet), After(0.01f), Call(then));

    private void Play(Color start, params FiniteAction[] steps)
    {
        screenMaskSprite.Color = start;
        Sheet.IsActive = true;
        Sheet.Run(steps);
    }

    private ValueTween Fade(float seconds, float from, float to) => Count(seconds, onScreenMaskFade, from, to);

    private void onScreenMaskFade(double alpha) => screenMaskSprite.Alpha = (float)alpha;
}
