namespace Dunmarrow.LocalService;

/// <summary>Runs work on the thread pool, one piece at a time and in order, so an older save never overtakes a newer.</summary>
internal sealed class WorkQueue
{
    private readonly Lock gate = new();
    private Task last = Task.CompletedTask;
    private bool finished;

    public Task<T> Add<T>(Func<T> work)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(finished, this);
            var next = last.ContinueWith(_ => work(), TaskScheduler.Default);
            last = next;
            return next;
        }
    }

    /// <summary>Takes no more work and waits for what was added. A failure is left to whoever added that work.</summary>
    public void Finish()
    {
        lock (gate)
            finished = true;
        last.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
    }
}
