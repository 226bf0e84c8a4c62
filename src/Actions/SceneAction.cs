namespace Dunmarrow.Actions;

/// <summary>
/// Something that happens to a scene object over time. Its owner starts it, steps or updates it, and stops it; starting
/// it again resets its progress.
/// </summary>
public class SceneAction
{
    /// <summary>The object the action runs on; null before it starts and after it stops.</summary>
    public SceneObject? target { get; set; }

    public int tag { get; set; }

    /// <summary>The runner advances the action by real time instead of game time.</summary>
    public bool ignoreTimeScale { get; set; }

    public virtual bool isDone() => true;

    public virtual void startWithTarget(SceneObject? target) => this.target = target;

    public virtual void stop() => target = null;

    /// <summary>Advances by <paramref name="dt"/> seconds.</summary>
    public virtual void step(float dt) { }

    /// <summary>Applies a progress: 0 is the start and 1 the end, though an easing curve may leave that range.</summary>
    public virtual void update(float time) { }
}

/// <summary>An action of a known length, which a composite can place in time.</summary>
public class FiniteAction : SceneAction
{
    /// <summary>Seconds.</summary>
    public float duration { get; set; }
}

/// <summary>An action that takes no time; a subclass puts its effect in <see cref="SceneAction.update"/>.</summary>
public class InstantAction : FiniteAction
{
    public override void step(float dt) => update(1);
}
