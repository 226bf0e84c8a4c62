using System.Runtime.InteropServices;

namespace Dunmarrow.Dev;

/// <summary>
/// Clicks on a display as its mouse would, and says to the moment when the button came up: the server has taken the
/// release once <c>XSync</c> returns.
/// </summary>
public sealed class Finger : IDisposable
{
    private const uint LEFT_BUTTON = 1;

    /// <summary>About as long as a quick click holds the button.</summary>
    private static readonly TimeSpan press = TimeSpan.FromMilliseconds(40);

    private readonly nint display;

    public Finger(string display) =>
        this.display = XOpenDisplay(display) is var opened && opened != 0
            ? opened
            : throw new StageException($"The display {display} could not be opened.");

    /// <summary>Clicks at a pixel from the top left corner; answers when it let go, on <see cref="SinkRecording.Now"/>.</summary>
    public double Click(int x, int y)
    {
        _ = XTestFakeMotionEvent(display, -1, x, y, 0);
        _ = XTestFakeButtonEvent(display, LEFT_BUTTON, 1, 0);
        _ = XSync(display, 0);
        Thread.Sleep(press);
        _ = XTestFakeButtonEvent(display, LEFT_BUTTON, 0, 0);
        _ = XSync(display, 0);
        return SinkRecording.Now;
    }

    public void Dispose() => _ = XCloseDisplay(display);

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);
}
