using System.Runtime.InteropServices;

namespace Dunmarrow.Desktop;

/// <summary>
/// Lets the main thread sleep until the X server has something for the window, another thread wakes it, or a time is
/// up. It waits on the window's own connection to the server, beside a counter that <see cref="Wake"/> raises.
/// </summary>
internal sealed unsafe class EventWait : IDisposable
{
    private const string C = "libc.so.6", X11 = "libX11.so.6";
    private const short READABLE = 0x1;
    private const int NON_BLOCKING = 0x800, CLOSED_ON_EXEC = 0x80000;

    private readonly nint display;
    private readonly int connection;
    private int wakeCounter;

    private EventWait(nint display, int wakeCounter)
    {
        this.display = display;
        this.wakeCounter = wakeCounter;
        connection = XConnectionNumber(display);
    }

    /// <summary>A wait for the window whose graphics were set up last; none where it is not on an X server.</summary>
    public static EventWait? TryCreate()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            nint display = Presenter.CurrentDisplay();
            int counter = display == 0 ? -1 : eventfd(0, NON_BLOCKING | CLOSED_ON_EXEC);
            return counter < 0 ? null : new EventWait(display, counter);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Sleeps at most this long; true when the time ran out with nothing to wake it. Events that were read already, and
    /// not yet handled, end it at once.
    /// </summary>
    public bool Wait(TimeSpan longest)
    {
        // What the frame asked of the server goes out before the sleep, not after it.
        XFlush(display);
        if (XEventsQueued(display, QUEUED_ALREADY) > 0)
            return false;
        var waits = stackalloc PollEntry[] { new(connection, READABLE), new(wakeCounter, READABLE) };
        int milliseconds = (int)Math.Ceiling(Math.Clamp(longest.TotalMilliseconds, 0, int.MaxValue));
        if (poll(waits, 2, milliseconds) == 0)
            return true;
        if ((waits[1].Returned & READABLE) != 0)
        {
            ulong count;
            _ = read(wakeCounter, &count, sizeof(ulong));
        }
        return false;
    }

    /// <summary>Ends the sleep, or the next one at once if none is under way. Any thread may call.</summary>
    public void Wake()
    {
        ulong one = 1;
        _ = write(Volatile.Read(ref wakeCounter), &one, sizeof(ulong));
    }

    public void Dispose()
    {
        int counter = Interlocked.Exchange(ref wakeCounter, -1);
        if (counter >= 0)
            close(counter);
    }

    /// <summary>Counts the events in the queue without reading more from the server.</summary>
    private const int QUEUED_ALREADY = 0;

    [StructLayout(LayoutKind.Sequential)]
    private struct PollEntry(int descriptor, short wanted)
    {
        public int Descriptor = descriptor;
        public short Wanted = wanted;
        public short Returned;
    }

    [DllImport(C, SetLastError = true)]
    private static extern int eventfd(uint initial, int flags);

    [DllImport(C, SetLastError = true)]
    private static extern int poll(PollEntry* entries, nuint count, int milliseconds);

    [DllImport(C, SetLastError = true)]
    private static extern nint read(int descriptor, void* buffer, nuint count);

    [DllImport(C, SetLastError = true)]
    private static extern nint write(int descriptor, void* buffer, nuint count);

    [DllImport(C)]
    private static extern int close(int descriptor);

    [DllImport(X11)]
    private static extern int XConnectionNumber(nint display);

    [DllImport(X11)]
    private static extern int XEventsQueued(nint display, int mode);

    [DllImport(X11)]
    private static extern int XFlush(nint display);
}
