using System.Collections;

namespace Dunmarrow.Service;

/// <summary>
/// Waits for a download, and gives up after <see cref="Kestrum.HTTP_TIME_OUT"/> of game time without progress, or after
/// <see cref="Kestrum.HTTP_WHOLE_TIME_OUT"/> in all, so that a reply that trickles in ends too.
/// </summary>
internal sealed class StallWatch(WebRequest request)
{
    public float StalledSeconds { get; private set; }
    public float WaitedSeconds { get; private set; }

    public bool HasTimedOut => HasStalled || IsOverdue;

    /// <summary>For the log: how long the rule that ended the wait had been running.</summary>
    public float Duration => HasStalled ? StalledSeconds : WaitedSeconds;

    private bool HasStalled => Kestrum.HTTP_TIME_OUT > 0 && StalledSeconds >= Kestrum.HTTP_TIME_OUT;
    private bool IsOverdue => Kestrum.HTTP_WHOLE_TIME_OUT > 0 && WaitedSeconds >= Kestrum.HTTP_WHOLE_TIME_OUT;

    public IEnumerator Wait()
    {
        float progress = request.Progress;
        while (!request.IsDone && !HasTimedOut)
        {
            StalledSeconds = request.Progress == progress ? StalledSeconds + Clock.Delta : 0;
            WaitedSeconds += Clock.Delta;
            progress = request.Progress;
            yield return null;
        }
    }
}
