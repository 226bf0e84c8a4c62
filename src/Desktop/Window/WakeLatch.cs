namespace Dunmarrow.Desktop;

/// <summary>
/// The handshake between the main thread, which sleeps only when nothing is posted, and the threads that post. Each
/// side writes, then reads what the other wrote, with a full fence between: the sleeper raises its flag and then looks
/// for work, a poster adds work and then takes the flag down. However the two meet, one of them sees the other, so
/// posted work never waits out a sleep.
/// </summary>
internal sealed class WakeLatch(Action wake)
{
    private const int AWAKE = 0, ASLEEP = 1;

    private int state = AWAKE;

    /// <summary>
    /// Raises the flag, then asks whether work is waiting: when it is, the flag comes down and the sleep must not begin.
    /// </summary>
    public bool LieDown(Func<bool> hasWork)
    {
        Interlocked.Exchange(ref state, ASLEEP);
        if (!hasWork())
            return true;
        Interlocked.Exchange(ref state, AWAKE);
        return false;
    }

    /// <summary>The sleep is over, whatever ended it.</summary>
    public void GetUp() => Interlocked.Exchange(ref state, AWAKE);

    /// <summary>Called after work was added: wakes a sleeper, once. Any thread may call.</summary>
    public void Posted()
    {
        if (Interlocked.CompareExchange(ref state, AWAKE, ASLEEP) == ASLEEP)
            wake();
    }
}
