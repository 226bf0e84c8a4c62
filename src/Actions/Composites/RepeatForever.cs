namespace Dunmarrow.Actions;

/// <summary>Restarts an action until it is stopped. It must be run directly: inside a composite it stands still.</summary>
public sealed class RepeatForever(IntervalAction action) : IntervalAction
{
    /// <summary>
    /// A step is carried over whole, through as many rounds as it holds, so a long frame shows the motion of many short
    /// ones. Rounds so short that more than this fit in one step drop the rest of it, rather than stall the frame.
    /// </summary>
    private const int MOST_ROUNDS_IN_A_STEP = 1000;

    private IntervalAction _innerAction = action;

    public static RepeatForever Create(IntervalAction action) => new(action);

    public IntervalAction getInnerAction() => _innerAction;

    public void setInnerAction(IntervalAction action) => _innerAction = action;

    public override bool isDone() => false;

    public override void startWithTarget(SceneObject? target)
    {
        base.startWithTarget(target);
        _innerAction.startWithTarget(target);
    }

    public override void step(float dt)
    {
        _innerAction.step(dt);
        for (int round = 1; _innerAction.isDone(); round++)
        {
            float overshoot = _innerAction.getElapsed() - _innerAction.duration;
            _innerAction.startWithTarget(target);
            // The first step after a start drops its time, so the overshoot needs a second one.
            _innerAction.step(0);
            if (overshoot <= 0 || round == MOST_ROUNDS_IN_A_STEP)
                return;
            _innerAction.step(overshoot);
        }
    }
}
