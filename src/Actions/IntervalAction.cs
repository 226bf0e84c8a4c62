namespace Dunmarrow.Actions;

/// <summary>An action that lasts a while. Its first step always shows progress 0, whatever time that step brings.</summary>
public class IntervalAction : FiniteAction
{
    /// <summary>Stands in for a duration of 0, so that a duration can always be divided by.</summary>
    public const float FLT_EPSILON = 1.1920929e-07f;

    private float _elapsed;
    private bool _firstTick = true;

    public IntervalAction() { }

    public IntervalAction(float duration) => initWithDuration(duration);

    public void initWithDuration(float duration)
    {
        this.duration = duration == 0 ? FLT_EPSILON : duration;
        Rewind();
    }

    public float getElapsed() => _elapsed;

    public override bool isDone() => _elapsed >= duration;

    public override void startWithTarget(SceneObject? target)
    {
        base.startWithTarget(target);
        Rewind();
    }

    public override void step(float dt)
    {
        _elapsed = _firstTick ? 0 : _elapsed + dt;
        _firstTick = false;
        update(duration <= 0 ? 1 : Math.Clamp(_elapsed / duration, 0, 1));
    }

    private void Rewind() => (_elapsed, _firstTick) = (0, true);
}
