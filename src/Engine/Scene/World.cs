/*
 * Sorts components into three lists by the hooks their type overrides, then calls those hooks in
 * passes. Enlist fills the lists, while QueueStart and Doom queue work that StartNewComponents and
 * DestroyDoomed carry out later. A pass skips a component that has not started, so
 * StartNewComponents has to run before a new one gets its first hook. Dead components stay listed
 * until DestroyDoomed runs after a NoteRemoval.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Dunmarrow.Engine;

/// <summary>Every live object and component, and the passes over them. Components run in the order they were added.</summary>
internal sealed class World
{
    /// <summary>
    /// Shared by all worlds, so that the reflection in HooksOf runs once per type and not once per
    /// component.
    /// </summary>
    private static readonly Dictionary<Type, Hooks> hooks = [];

    private readonly List<Component> stepping = [];
    private readonly List<Component> updating = [];
    private readonly List<Component> afterUpdating = [];
    private readonly Queue<Component> starting = new();
    private readonly Queue<SceneObject> doomed = new();
    private bool hasRemovals;
    /// <summary>
    /// Time carried from one call of RunFixedSteps to the next, less than one step when the loop
    /// ends.
    /// </summary>
    private float unsteppedTime;

    public List<SceneObject> Roots { get; } = [];
    public List<Camera> Cameras { get; } = [];
    public Simulation Simulation { get; } = new();
    public int ObjectCount { get; set; }

    public void Enlist(Component component)
    {
        var type = component.GetType();
        if (!hooks.TryGetValue(type, out var has))
            hooks[type] = has = HooksOf(type);
        if (has.Steps)
            stepping.Add(component);
        if (has.Updates)
            updating.Add(component);
        if (has.AfterUpdates)
            afterUpdating.Add(component);
    }

    public void NoteRemoval() => hasRemovals = true;

    public void QueueStart(Component component) => starting.Enqueue(component);

    public void Doom(SceneObject target) => doomed.Enqueue(target);

    public void StartNewComponents()
    {
        // Dequeuing until empty also starts what an OnStart queues. A component that is not
        // running is dropped here, and must be queued again to start.
        while (starting.TryDequeue(out var component))
        {
            if (!component.IsRunning || component.HasStarted)
                continue;
            // Set before the hook runs, so that a second queue entry for the same component is
            // skipped.
            component.HasStarted = true;
            Log.Guard(component, static started => started.OnStart());
        }
    }

    public void RunFixedSteps()
    {
        // With a step of 0.02, 0.05 of unstepped time runs two steps and leaves 0.01; a short
        // frame may run none.
        for (unsteppedTime += Clock.Delta; unsteppedTime >= Clock.FIXED_STEP; unsteppedTime -= Clock.FIXED_STEP)
        {
            Run(stepping, static component => component.OnFixedStep());
            Simulation.Step();
        }
    }

    public void Update() => Run(updating, static component => component.OnUpdate());

    /// <summary>Whether a running component is busy; one with no hook in the frame has nothing to go on with.</summary>
    public bool IsAnyBusy() => IsAnyBusy(stepping) || IsAnyBusy(updating) || IsAnyBusy(afterUpdating);

    /// <summary>
    /// The game time after <paramref name="time"/> of the next step of a running component that steps, or infinity.
    /// </summary>
    public double NextStep(double time) =>
        Math.Min(NextStep(stepping, time), Math.Min(NextStep(updating, time), NextStep(afterUpdating, time)));

    public void AfterUpdate() => Run(afterUpdating, static component => component.OnAfterUpdate());

    /// <summary>
    /// Runs over a fresh list, so a hook may change the scene meanwhile, and components without a
    /// frame hook are reached too.
    /// </summary>
    public void Broadcast(Action<Component> hook) => Run([.. Roots.SelectMany(root => root.GetAll<Component>())], hook);

    public void DestroyDoomed()
    {
        // Objects doomed while another is being destroyed are taken in the same loop.
        while (doomed.TryDequeue(out var target))
            target.DestroyNow();
        if (!hasRemovals)
            return;
        hasRemovals = false;
        stepping.RemoveAll(static component => !component.IsAlive);
        updating.RemoveAll(static component => !component.IsAlive);
        afterUpdating.RemoveAll(static component => !component.IsAlive);
    }

    public void DestroyAll()
    {
        // Walks a reversed copy, so the last root goes first and changes to Roots do not disturb
        // the loop.
        foreach (var root in Enumerable.Reverse(Roots).ToArray())
            root.DestroyNow();
    }

    private static double NextStep(List<Component> components, double time)
    {
        double next = double.PositiveInfinity;
        foreach (var component in components)
        {
            // A pace of zero or less is passed over, so with no match the result stays infinite.
            if (component is { IsRunning: true, IsStepping: true, StepPace: > 0 and var pace })
                next = Math.Min(next, StepGrid.Next(time, pace));
        }
        return next;
    }

    private static bool IsAnyBusy(List<Component> components)
    {
        foreach (var component in components)
        {
            if (component is { IsRunning: true, IsBusy: true })
                return true;
        }
        return false;
    }

    private static void Run(List<Component> components, Action<Component> hook)
    {
        // The count is taken once, so a component enlisted by a hook waits for the next pass. The
        // list must not shrink meanwhile, or the index would run past its end.
        for (int i = 0, count = components.Count; i < count; i++)
        {
            if (components[i] is { IsRunning: true, HasStarted: true } component)
                Log.Guard(component, hook);
        }
    }

    private static Hooks HooksOf([DynamicallyAccessedMembers(Component.FOUND_BY_NAME)] Type type) => new(
        Overrides(type, nameof(Component.OnFixedStep)),
        Overrides(type, nameof(Component.OnUpdate)),
        Overrides(type, nameof(Component.OnAfterUpdate)));

    /// <summary>
    /// The lookup finds the most derived version, whose declaring type is Component when no
    /// subclass overrides the hook.
    /// </summary>
    private static bool Overrides([DynamicallyAccessedMembers(Component.FOUND_BY_NAME)] Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    private readonly record struct Hooks(bool Steps, bool Updates, bool AfterUpdates);
}
