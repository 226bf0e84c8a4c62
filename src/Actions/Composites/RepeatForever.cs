namespace Dunmarrow.Actions;

/// <summary>Restarts an action until it is stopped. It must be run directly: inside a composite it stands still.</summary>
public sealed class RepeatForever(IntervalAction action) : IntervalAction
{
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
        if (!_innerAction.isDone())
            return;
        float overshoot = _innerAction.getElapsed() - _innerAction.duration;
        _innerAction.startWithTarget(target);
        // The first step after a start drops its time, so the overshoot needs a second one.
        _innerAction.step(0);
        _innerAction.step(overshoot);
    }
}
