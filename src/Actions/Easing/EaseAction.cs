/*
 * Wraps an action and forwards start, progress and stop to it; subclasses override Curve to bend
 * the progress.
 */
using System.Diagnostics.CodeAnalysis;

namespace Dunmarrow.Actions;

/// <summary>Runs another action for that action's duration, with its progress bent by a curve.</summary>
public class EaseAction : IntervalAction
{
    private IntervalAction _inner;

    public EaseAction(IntervalAction action) => initWithAction(action);

    public static EaseAction Create(IntervalAction action) => new(action);

    [MemberNotNull(nameof(_inner))]
    public void initWithAction(IntervalAction action)
    {
        initWithDuration(action.duration);
        _inner = action;
    }

    public virtual IntervalAction getInnerAction() => _inner;

    public override void startWithTarget(SceneObject? target)
    {
        base.startWithTarget(target);
        _inner.startWithTarget(target);
    }

    public override void stop()
    {
        _inner.stop();
        base.stop();
    }

    /// <summary>
    /// The result may leave the range 0 to 1, and the inner action must cope with that: EaseBackIn
    /// turns 0.5 into about -0.09.
    /// </summary>
    public override void update(float time) => _inner.update(Curve(time));

    protected virtual float Curve(float t) => t;
}
