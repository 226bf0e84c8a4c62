using System.Collections;

namespace Dunmarrow.Engine;

/// <summary>Something a routine can yield to sleep until it is done.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

public static class Wait
{
    /// <summary>Resumes once the current frame has been drawn.</summary>
    public static readonly object EndOfFrame = new();

    public static IWaitable Seconds(double seconds)
    {
        double end = Clock.Time + seconds;
        return Until(() => Clock.Time >= end);
    }

    public static IWaitable RealSeconds(double seconds)
    {
        double end = Clock.RealTime + seconds;
        return Until(() => Clock.RealTime >= end);
    }

    public static IWaitable Until(Func<bool> condition) => new Condition(condition);

    private sealed class Condition(Func<bool> isMet) : IWaitable
    {
        public bool IsDone => isMet();
    }
}

/// <summary>
/// An iterator that resumes over frames. It yields null for the next frame, an <see cref="IWaitable"/>,
/// <see cref="Wait.EndOfFrame"/>, or another iterator to run through first.
/// </summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> steps = new();
    private object? awaited;
    private long lastFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        steps.Push(body);
    }

    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    public void Stop() => IsDone = true;

    internal void ResumeIfDue(bool isEndOfFrame)
    {
        IsDone |= !Owner.IsAlive;
        if (IsDone || isEndOfFrame != (awaited == Wait.EndOfFrame))
            return;
        if (isEndOfFrame || lastFrame != Clock.Frame)
            Resume();
    }

    internal void Resume()
    {
        try
        {
            if (awaited is not IWaitable { IsDone: false })
                RunToNextWait();
        }
        catch (Exception error)
        {
            IsDone = true;
            Log.Exception(error);
        }
    }

    private void RunToNextWait()
    {
        lastFrame = Clock.Frame;
        while (!IsDone && steps.TryPeek(out var step))
        {
            if (!step.MoveNext())
            {
                steps.Pop();
            }
            else if (step.Current is IEnumerator inner)
            {
                steps.Push(inner);
            }
            else
            {
                awaited = step.Current;
                return;
            }
        }
        IsDone = true;
    }
}
