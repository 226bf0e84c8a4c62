/*
 * Moves the bodies by one fixed step, then compares what each trigger holds now with what it held
 * a step earlier. Bodies go first, so overlaps are judged at their new positions. Bodies and
 * triggers add themselves when enabled and leave when disabled.
 */
namespace Dunmarrow.Engine;

/// <summary>The fixed step's bodies and triggers. With none of either, a step does no work.</summary>
internal sealed class Simulation
{
    private readonly OrderedDictionary<Collider, List<Collider>> insideTriggers = [];

    public List<MovingBody> Bodies { get; } = [];

    /// <summary>
    /// Starts empty, so whatever is already inside is reported as beginning on the next step.
    /// </summary>
    public void AddTrigger(Collider trigger) => insideTriggers[trigger] = [];

    public void RemoveTrigger(Collider trigger) => insideTriggers.Remove(trigger);

    public void Step()
    {
        foreach (var body in Bodies)
            body.Advance(Clock.FIXED_STEP);
        if (insideTriggers.Count > 0)
            ReportOverlaps();
    }

    private static void Tell(Collider trigger, Action<IOverlapListener> report)
    {
        // The copy lets a listener add or remove components while it is told.
        foreach (var component in trigger.Owner.Components.ToArray())
        {
            if (component.IsRunning && component is IOverlapListener listener)
                Log.Guard(listener, report);
        }
    }

    /// <summary>Every overlap is found before any is told, since listeners move things and switch triggers.</summary>
    private void ReportOverlaps()
    {
        var volumes = Collider.Running().Select(collider => (Collider: collider, collider.Volume)).ToArray();
        List<(Collider Trigger, List<Collider> Before, List<Collider> Now)> found = [];
        foreach (var (trigger, before) in insideTriggers.ToArray())
        {
            var volume = trigger.Volume;
            var inside = volumes.Where(other => other.Collider.Owner != trigger.Owner && volume.Overlaps(other.Volume));
            // A new list, since the old one is still needed for the comparison.
            insideTriggers[trigger] = [.. inside.Select(other => other.Collider)];
            found.Add((trigger, before, insideTriggers[trigger]));
        }
        foreach (var (trigger, before, now) in found)
            Report(trigger, before, now);
    }

    /// <summary>
    /// With A and B before and B and C now, A ends, C begins, then B and C overlap.
    /// </summary>
    private static void Report(Collider trigger, List<Collider> before, List<Collider> now)
    {
        foreach (var other in before.Except(now))
            Tell(trigger, listener => listener.OnOverlapEnd(trigger, other));
        foreach (var other in now.Except(before))
            Tell(trigger, listener => listener.OnOverlapBegin(trigger, other));
        foreach (var other in now)
            Tell(trigger, listener => listener.OnOverlap(trigger, other));
    }
}
