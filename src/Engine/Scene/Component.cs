using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Dunmarrow.Engine;

/// <summary>A behaviour of a scene object. An exception in any hook goes to the log, and the frame goes on.</summary>
/// <remarks>Calls by name and the hooks are found among a component's own methods, so a trimmed build keeps them all.</remarks>
[DynamicallyAccessedMembers(Component.FOUND_BY_NAME)]
public abstract class Component
{
    internal const DynamicallyAccessedMemberTypes FOUND_BY_NAME =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    /// <summary>
    /// Whether it changes something by itself in the frames to come, seen or not: a clip, a tween or a fade that runs.
    /// While nothing on screen moves and no component is busy, the game may sleep until it is touched.
    /// </summary>
    protected internal virtual bool IsBusy => false;

    /// <summary>
    /// How many times a second its stepped motion moves the picture on by itself, holding it still in between; 0 for
    /// none, when it moves as <see cref="IsBusy"/> says. A window whose picture moves only at such steps may sleep from one
    /// to the next.
    /// </summary>
    protected internal virtual float StepPace => 0;

    /// <summary>Whether its stepped motion moves now, so that its next step is due.</summary>
    protected internal virtual bool IsStepping => StepPace > 0;

    /// <summary>
    /// Game time as its stepped motion must follow it: held still between the steps of <see cref="StepPace"/>, so that
    /// it moves in just the frames that <see cref="Runtime.HasStepped"/> names.
    /// </summary>
    protected double SteppedTime => StepGrid.Held(Clock.Time, StepPace);

    private SceneObject? owner;
    private bool isEnabled = true;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not on an object.");

    public Transform Transform => Owner.Transform;

    public bool IsAlive { get; private set; }

    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            isEnabled = value;
            RefreshRunning();
        }
    }

    /// <summary>Alive, enabled, and on an object that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>Runs <paramref name="body"/> up to its first yield now, and on over the next frames while this lives.</summary>
    public Routine StartRoutine(IEnumerator body) => Runtime.Current.Scheduler.Start(this, body);

    public void StopRoutines() => Runtime.Current.Scheduler.StopRoutines(this);

    /// <summary>Calls a method of this component after a span of game time; with an interval, again and again.</summary>
    public void CallLater(string method, double seconds, double interval = 0) =>
        Runtime.Current.Scheduler.CallLater(this, method, seconds, interval);

    /// <summary>Cancels the delayed calls of one method, or all of this component's.</summary>
    public void CancelCalls(string? method = null)
    {
        foreach (var call in Runtime.Current.Scheduler.CallsOf(this, method))
            call.IsOver = true;
    }

    /// <summary>Takes this component off its object at once.</summary>
    public void Remove()
    {
        if (!IsAlive)
            return;
        IsAlive = false;
        RefreshRunning();
        Log.Guard(this, static component => component.OnDestroy());
        Owner.Forget(this);
    }

    /// <summary>Called as the component is added, whether or not its object is active.</summary>
    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Called once, before the first update, when the whole scene has been built.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Called once for each <see cref="Clock.FIXED_STEP"/> of game time, before bodies move.</summary>
    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>Called each frame after every update, delayed call and routine.</summary>
    protected internal virtual void OnAfterUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnFocus(bool hasFocus) { }

    protected internal virtual void OnPause(bool isPaused) { }

    protected internal virtual void OnQuit() { }

    /// <summary>Called by <see cref="SceneEditor"/> whenever it draws the scene.</summary>
    protected internal virtual void OnDrawMarkers(IMarkerCanvas canvas) { }

    /// <summary>Called by <see cref="SceneEditor"/> while this component's object is selected.</summary>
    protected internal virtual void OnDrawSelected(IMarkerCanvas canvas) { }

    /// <summary>A fresh component for <see cref="SceneObject.Duplicate"/>, or null to be left out of the copy.</summary>
    protected internal virtual Component? Copy() => null;

    internal void Attach(SceneObject target)
    {
        if (owner != null)
            throw new InvalidOperationException($"{GetType().Name} is already on {owner.Name}.");
        owner = target;
        IsAlive = true;
        Runtime.Current.World.Enlist(this);
        Log.Guard(this, static component => component.OnCreate());
        RefreshRunning();
    }

    internal void RefreshRunning()
    {
        bool shouldRun = IsAlive && isEnabled && Owner.IsActiveInScene;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun && !HasStarted)
            Runtime.Current.World.QueueStart(this);
        Log.Guard(this, shouldRun ? static component => component.OnEnable() : static component => component.OnDisable());
    }
}
