/*
 * Runs components' routines and their delayed calls by method name, on game time. Runtime.Step
 * drives it: Advance, after the updates, runs due calls and then resumes routines, and EndFrame,
 * once the draw list is built, resumes those that wait for the end of the frame. Stopping or
 * cancelling only sets a flag; finished calls leave their list in Advance and finished routines in
 * EndFrame, after the loops.
 */
using System.Collections;

namespace Dunmarrow.Engine;

/// <summary>Keeps the running routines and the delayed calls.</summary>
internal sealed class Scheduler
{
    private readonly List<Routine> routines = [];
    private readonly List<DelayedCall> calls = [];

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // Listed before its first leg runs, so a StopRoutines call from within that leg finds it.
        routines.Add(routine);
        routine.Resume();
        return routine;
    }

    public void StopRoutines(Component owner)
    {
        foreach (var routine in routines.Where(routine => routine.Owner == owner))
            routine.Stop();
    }

    public void CallLater(Component target, string method, double seconds, double interval) =>
        calls.Add(new DelayedCall(target, method, interval) { Due = Clock.Time + seconds });

    public IEnumerable<DelayedCall> CallsOf(Component target, string? method) =>
        calls.Where(call => !call.IsOver && call.Target == target && (method == null || call.Method == method));

    /// <summary>A routine may wait for anything, so it is looked at every frame.</summary>
    public bool HasRoutines => routines.Count > 0;

    /// <summary>The game time of the next delayed call, or infinity.</summary>
    public double NextDue
    {
        get
        {
            double next = double.PositiveInfinity;
            foreach (var call in calls)
            {
                if (!call.IsOver)
                    next = Math.Min(next, call.Due);
            }
            return next;
        }
    }

    public void Advance()
    {
        // The count is taken first, so a call added by a running one waits for the next frame,
        // even with a delay of 0.
        for (int i = 0, count = calls.Count; i < count; i++)
            calls[i].RunIfDue();
        calls.RemoveAll(static call => call.IsOver);
        Resume(isEndOfFrame: false);
    }

    public void EndFrame()
    {
        Resume(isEndOfFrame: true);
        routines.RemoveAll(static routine => routine.IsDone);
    }

    private void Resume(bool isEndOfFrame)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].ResumeIfDue(isEndOfFrame);
    }

    internal sealed class DelayedCall(Component target, string method, double interval)
    {
        public Component Target => target;
        public string Method => method;
        public double Due { get; set; }
        public bool IsOver { get; set; }

        public void RunIfDue()
        {
            IsOver |= !target.IsAlive;
            if (IsOver || Clock.Time < Due)
                return;
            IsOver = interval <= 0;
            // Counts from now, not from the old due time: with an interval of 1, a call due at 5
            // that runs at 5.03 is next due at 6.03. Both fields are set before delivery, so a
            // method that cancels its own call stays cancelled.
            Due = Clock.Time + interval;
            if (!Messages.Deliver(target, method, null))
                Log.Missing("method", $"{target.GetType().Name}.{method}");
        }
    }
}
