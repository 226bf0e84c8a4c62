using System.Collections;

namespace Dunmarrow.Service;

/// <summary>Waits for a download, and gives up after <see cref="Kestrum.HTTP_TIME_OUT"/> of game time without progress.</summary>
internal sealed class StallWatch(WebRequest request)
{
    public float StalledSeconds { get; private set; }

    public bool HasTimedOut => Kestrum.HTTP_TIME_OUT > 0 && StalledSeconds >= Kestrum.HTTP_TIME_OUT;

    public IEnumerator Wait()
    {
        float progress = request.Progress;
        while (!request.IsDone && !HasTimedOut)
        {
            StalledSeconds = request.Progress == progress ? StalledSeconds + Clock.Delta : 0;
            progress = request.Progress;
            yield return null;
        }
    }
}
