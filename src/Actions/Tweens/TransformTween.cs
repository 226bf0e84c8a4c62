namespace Dunmarrow.Actions;

/// <summary>
/// A tween of the object it was made for or, when there is none (any more), of the object it runs on. It reads the scene
/// as it starts, not as it is made.
/// </summary>
public abstract class TransformTween(SceneObject? actualTarget, float duration) : IntervalAction(duration)
{
    private SceneObject? WorkingObject => actualTarget.Exists() ? actualTarget : target;

    public sealed override void startWithTarget(SceneObject? target)
    {
        base.startWithTarget(target);
        if (WorkingObject is { IsAlive: true } working)
            Begin(working.Transform);
    }

    public sealed override void update(float time)
    {
        if (WorkingObject is { IsAlive: true } working)
            Apply(working.Transform, time);
    }

    protected abstract void Begin(Transform transform);

    protected abstract void Apply(Transform transform, float time);
}
