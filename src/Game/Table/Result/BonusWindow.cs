/*
 * Shows a message with an accept button in a small window that slides down into place and back up
 * again. SetMessage fills in the texts, then Enter and Exit run the movements; GamePlay decides
 * when to call them and handles the click.
 */
using static Dunmarrow.Game.Motion;

namespace Dunmarrow.Game;

/// <summary>The host's offer of gems, which drops in across from the result page while that is open.</summary>
internal sealed class BonusWindow
{
    private static readonly Vector2 size = new(470, 80);
    private static readonly Vector3 place = new(-395, -312, 0);

    private readonly SceneObject bonusWindowObj;
    private readonly Label bonusMessageTextObj;

    public BonusWindow(SceneObject controls, Camera camera)
    {
        bonusWindowObj = controls.AddWindow("BonusWindow", place.AsVector2(), size);
        bonusWindowTouch = bonusWindowObj.Add(new GTouch { useCamera = camera, touchSize = size });
        bonusWindowObj.AddSprite("Gem", "icon_gem", -202, 0);
        bonusMessageTextObj = bonusWindowObj.AddLabel("Message", "", Theme.Body.Sized(18).Left().Wrap(262, 64), -174, 1);
        btnBonusAccept = bonusWindowObj.AddButton("btn_Bonus", ButtonKind.Go, 160, 0, 120, 48).AsItem();
    }

    public GTouch bonusWindowTouch { get; }
    public Clickable btnBonusAccept { get; }

    /// <summary>
    /// One window height over the resting place, y = -232 instead of -312. Enter starts from here
    /// and Exit ends here.
    /// </summary>
    private Vector3 Above => place + bonusWindowTouch.touchSize.Y * Vector3.UnitY;

    public void SetMessage(string message, string caption)
    {
        bonusMessageTextObj.Text = message;
        btnBonusAccept.Owner.Caption().Text = caption;
    }

    public void Enter()
    {
        // An exit may still be running when the page is brought back; left alone, it would go on
        // moving and fading the window against the entrance.
        ActionRunner.StopAllActions(bonusWindowObj);
        bonusWindowObj.Transform.LocalPosition = Above;
        bonusWindowObj.Run(Together(
            FadeIn(bonusWindowObj, WINDOW_TIME / 2), EaseBackOut.Create(SlideTo(bonusWindowObj, WINDOW_TIME, place))));
    }

    /// <summary>
    /// Does nothing while the window is inactive, so HidePage can call it whether or not there was
    /// a bonus.
    /// </summary>
    public void Exit()
    {
        if (!bonusWindowObj.IsActive)
            return;
        bonusWindowObj.Run(Together(
            FadeAway(bonusWindowObj, WINDOW_TIME), EaseBackIn.Create(SlideTo(bonusWindowObj, WINDOW_TIME, Above))));
    }
}
