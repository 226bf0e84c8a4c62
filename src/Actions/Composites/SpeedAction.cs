namespace Dunmarrow.Actions;

/// <summary>Runs an action faster or slower; the speed may change while it runs.</summary>
public sealed class SpeedAction(IntervalAction action, float speed) : SceneAction
{
    public float speed { get; set; } = speed;

    public static SpeedAction Create(IntervalAction action, float speed) => new(action, speed);

    public override bool isDone() => action.isDone();

    public override void startWithTarget(SceneObject? target)
    {
        base.startWithTarget(target);
        action.startWithTarget(target);
    }

    public override void stop()
    {
        action.stop();
        base.stop();
    }

    public override void step(float dt) => action.step(speed * dt);
}
