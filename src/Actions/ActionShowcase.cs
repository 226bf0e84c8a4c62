/*
 * Starts three actions when the component starts and builds the rest of the tour through
 * callbacks. The sequence on actionTarget2 ends by calling callback1, which runs a second sequence
 * on the same object; that one ends by calling callback2, which gives both objects their last
 * actions. The tweens on Owner run beside this chain, and nothing waits for them.
 */
using static Dunmarrow.Actions.CoordinateSpace;

namespace Dunmarrow.Actions;

/// <summary>A tour of the library on two objects, which logs the calls it receives. The game does not use it.</summary>
public sealed class ActionShowcase : Component
{
    private const float RATE = 5;

    /// <summary>
    /// Whole turns about each axis (1, 2 and 3), so a finished rotation by this leaves the object
    /// facing as before.
    /// </summary>
    private static readonly Vector3 tumble = new(360, 720, 1080);

    public SceneObject? actionTarget1 { get; set; }
    /// <summary>
    /// RunAction ignores a missing target, so without this object neither callback is reached.
    /// </summary>
    public SceneObject? actionTarget2 { get; set; }

    /// <summary>A receiver that takes an engine object, for a schedule to call.</summary>
    public void callFuncWithObject(Collider collider) { }

    protected override void OnStart()
    {
        ActionRunner.RunAction(Owner, ParallelGroup.Create(
            ValueTween.Create(5, Owner, nameof(callbackTest), Owner, 1L, 5L),
            ValueTween.Create(5, Owner, nameof(callbackTest), Owner, 10L, 50L)));
        ActionRunner.RunAction(actionTarget1, ParallelGroup.Create(
            EaseIn.Create(MoveBy.Create(3, -10, 0, 0, Local), RATE),
            EaseOut.Create(RotateBy.Create(3, tumble, Local), RATE)));
        // The timed steps add up to 1 + 1 + 1 + 1 + 1 + 1 + 3 + 3 = 12 seconds before callback1 is
        // called.
        ActionRunner.RunAction(actionTarget2, Sequence.Create(
            EaseInOut.Create(MoveBy.Create(1, 5, 0, 0, Local), RATE),
            EaseExponentialIn.Create(RotateBy.Create(1, 45, 72, 108, Local)),
            Delay.Create(1),
            EaseExponentialOut.Create(MoveTo.Create(1, Vector3.Zero, Local)),
            EaseExponentialInOut.Create(RotateTo.Create(1, new Vector3(180), Local)),
            EaseSineIn.Create(MoveTo.Create(1, Vector3.Zero, World)),
            EaseSineOut.Create(JumpBy.Create(3, new Vector3(5, 5, 1), height: 6, jumps: 2, Local)),
            EaseSineInOut.Create(JumpTo.Create(3, new Vector3(5, 0, 0), height: 2, jumps: 3, World)),
            CallAction.Create(Owner, nameof(callback1), "this is callback 1")));
    }

    /// <summary>
    /// Reads two entries, so a shorter array would throw.
    /// </summary>
    private void callbackTest(object[] report) => Log.Info($"{report[0]} {report[1]}");

    private void updateTweenAction(double value) => Log.Info($"updateTweenAction value = {value}");

    private void callback1(string text)
    {
        Log.Info(text);
        var swoop = new BezierPoints(new Vector3(-5, 0, 0), new Vector3(5, 5, 0), new Vector3(-5, 5, 0));
        ActionRunner.RunAction(actionTarget2, Sequence.Create(
            ValueTween.Create(1, Owner, nameof(updateTweenAction), 0.0, 1.0),
            EaseBounceIn.Create(BezierTo.Create(3, swoop, Local)),
            CallAction.Create(Owner, nameof(callback2), "this is callback 2")));
    }

    private void callback2(string text)
    {
        Log.Info(text);
        // The moves cancel out (-5 + 10 - 5 = 0), so the three rounds below do not drift.
        var round = Sequence.Create(
            EaseElasticIn.Create(MoveBy.Create(1, -5, 0, 0, Local)),
            EaseElasticOut.Create(MoveBy.Create(1, 10, 0, 0, Local)),
            EaseElasticInOut.Create(RotateBy.Create(2, tumble, Local)),
            EaseBounceOut.Create(MoveBy.Create(1, -5, 0, 0, Local)));
        ActionRunner.RunAction(actionTarget1, Sequence.Create(
            Repeat.Create(round, 3),
            EaseBackIn.Create(MoveBy.Create(1, 0, 10, 0, Local)),
            EaseBackOut.Create(MoveBy.Create(1, 0, -10, 0, Local)),
            EaseBackInOut.Create(MoveBy.Create(1, 0, 10, 0, Local))));
        // Run on its own rather than at the end of a sequence, because it restarts its inner
        // action in step, while a sequence only calls update. It is never done, so it lasts until
        // it is stopped or the object is gone.
        ActionRunner.RunAction(
            actionTarget2, RepeatForever.Create(EaseBounceInOut.Create(RotateBy.Create(0.5f, 0, 0, 50, Local))));
    }
}
