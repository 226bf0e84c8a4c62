using System.Collections.Concurrent;
using System.Diagnostics;

namespace Dunmarrow.Desktop.Tests;

public sealed class WakeLatchTests
{
    /// <summary>Far longer than any wake-up takes: a sleep this long means that a post was missed.</summary>
    private static readonly TimeSpan lost = TimeSpan.FromSeconds(2);

    [Fact]
    public void WorkPostedWhileTheMainThreadLiesDownAlwaysWakesIt()
    {
        const int ROUNDS = 200_000, SKEWS = 32;
        var queue = new ConcurrentQueue<int>();
        // Stands in for the event counter: a wake-up raises it, and a wait takes it all.
        using var counter = new SemaphoreSlim(0);
        var latch = new WakeLatch(() => counter.Release());
        using var together = new Barrier(2);
        var poster = new Thread(() =>
        {
            for (int round = 0; round < ROUNDS; round++)
            {
                together.SignalAndWait();
                // Each side starts a little later or sooner in turn, so that the two meet in every order.
                Thread.SpinWait(round % SKEWS);
                queue.Enqueue(round);
                latch.Posted();
            }
        });
        poster.Start();
        int missed = 0;
        for (int round = 0; round < ROUNDS && missed == 0; round++)
        {
            while (counter.Wait(0))
            {
            }
            together.SignalAndWait();
            Thread.SpinWait(round / SKEWS % SKEWS);
            if (latch.LieDown(() => !queue.IsEmpty))
            {
                var slept = Stopwatch.StartNew();
                counter.Wait(lost);
                latch.GetUp();
                missed += slept.Elapsed >= lost ? 1 : 0;
            }
            SpinWait.SpinUntil(() => queue.TryDequeue(out _));
        }
        if (missed > 0)
            together.RemoveParticipant();
        poster.Join();
        Assert.Equal(0, missed);
    }
}
