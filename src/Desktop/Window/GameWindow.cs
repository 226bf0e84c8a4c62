using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Dunmarrow.Desktop;

/// <summary>
/// What one frame cost: its own work in milliseconds, the time it slept not counted, and the pixels that it drew out of
/// the picture's <paramref name="PictureArea"/>.
/// </summary>
public readonly record struct FrameReport(double WorkMilliseconds, bool IsDrawn, long Filled, int PictureArea);

/// <summary>The native window and its frame loop: input in, one step of the runtime, picture and sound out.</summary>
public sealed class GameWindow : IDisposable
{
    private const string TITLE = "Dunmarrow";
    private const float MONITOR_SHARE = 0.8f;

    /// <summary>
    /// <see cref="Letterbox.BACKING"/>: a colour of the window holds its bytes in the order of a texture's pixel.
    /// </summary>
    private static readonly Raylib_cs.Color backing = Unsafe.BitCast<uint, Raylib_cs.Color>(Letterbox.BACKING);

    private readonly QuadRenderer renderer = new();
    private readonly SoundDevice sound = new();
    private readonly WindowInput input = new();
    private readonly FrameDamage damage = new();
    private readonly Pace pace = new();
    private readonly List<Rect> shown = [];
    private readonly List<SoundCommand> noSounds = [];
    private readonly Stopwatch sinceShown = new();
    private Presenter presenter = null!;
    private (int Width, int Height) windowSize;
    private bool hasFocus = true, isMinimized;
    private EventWait? eventWait;
    private readonly WakeLatch latch;

    public GameWindow((int Width, int Height)? size)
    {
        if (OperatingSystem.IsLinux() && !HasDisplay())
            throw new StartException("There is no display to open the window on.");
        latch = new WakeLatch(() => eventWait?.Wake());
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow
            | (size == null ? ConfigFlags.HiddenWindow : 0) | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0));
        Raylib.InitWindow(size?.Width ?? Screen.DESIGN_WIDTH, size?.Height ?? Screen.DESIGN_HEIGHT, TITLE);
        if (!Raylib.IsWindowReady())
            throw new StartException("The window could not be opened. The game needs OpenGL 3.3.");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(Options.LEAST_WIDTH, Options.LEAST_HEIGHT);
        if (size == null)
            FitMonitor();
        Picture = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>Where in the window the game is drawn.</summary>
    public Letterbox Picture { get; private set; }

    public void Run(Runtime runtime, Action<FrameReport>? afterFrame = null)
    {
        ShowIcon();
        presenter = Presenter.Create();
        eventWait = EventWait.TryCreate();
        runtime.Woken = latch.Posted;
        Func<TimeSpan> quiet = () => runtime.Quiet;
        var clock = Stopwatch.StartNew();
        TimeSpan last = -Pace.Frame, due = TimeSpan.Zero;
        for (int frame = 0; !runtime.IsQuitRequested; frame++)
        {
            // The close button is reported by one poll only, so a game that asks the player first sees it once.
            if (Raylib.WindowShouldClose())
                runtime.AskToEnd();
            var now = clock.Elapsed;
            long filled = renderer.Filled;
            bool isTouched = FollowWindow(runtime) | input.Read(Picture);
            bool isDrawn = false;
            if (pace.Steps(frame, isTouched))
            {
                isDrawn = Step(runtime, (float)(now - last).TotalSeconds, pace.HasSlept);
                last = now;
            }
            else
                sound.Present(noSounds);
            WindowInput.BeforePoll();
            var sleep = pace.SleepFor(new Wakefulness
            {
                CanWake = eventWait != null,
                IsMinimized = isMinimized,
                IsTouched = isTouched,
                SinceShown = sinceShown.Elapsed,
                Quiet = quiet,
            });
            if (sleep == null)
                Raylib.PollInputEvents();
            afterFrame?.Invoke(new FrameReport(
                (clock.Elapsed - now).TotalMilliseconds, isDrawn, renderer.Filled - filled, Picture.Width * Picture.Height));
            pace.HasSlept = sleep is { } length && Sleep(runtime, length);
            if (pace.HasSlept)
            {
                due = clock.Elapsed;
                continue;
            }
            if (sleep != null)
                Raylib.PollInputEvents();
            due += Pace.Frame;
            var spare = due - clock.Elapsed;
            if (spare > TimeSpan.Zero)
                Thread.Sleep(spare);
            else if (spare < -Pace.Frame)
                due = clock.Elapsed;
        }
    }

    public void Dispose()
    {
        eventWait?.Dispose();
        renderer.Dispose();
        sound.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// Waits for the next event, or until the time is up, waking between only to feed the music; false when work was
    /// posted before the wait began, which then does not begin.
    /// </summary>
    private bool Sleep(Runtime runtime, TimeSpan length)
    {
        if (!latch.LieDown(() => runtime.Quiet == TimeSpan.Zero))
            return false;
        var asleep = Stopwatch.StartNew();
        for (var left = length; eventWait!.Wait(sound.FeedWithin is { } feed && feed < left ? feed : left);)
        {
            left = length - asleep.Elapsed;
            if (left <= TimeSpan.Zero)
                break;
            sound.Feed();
        }
        latch.GetUp();
        Raylib.PollInputEvents();
        return true;
    }

    /// <summary>Runs the game one step and shows what changed; true when it drew or showed anything.</summary>
    private bool Step(Runtime runtime, float seconds, bool isAfterSleep)
    {
        runtime.Step(seconds, isAfterSleep);
        if (renderer.Prepare(runtime.DrawList))
            damage.Invalidate();
        bool isDrawn = !isMinimized && Draw(runtime.DrawList, runtime.HasStepped);
        sound.Present(runtime.Sounds);
        return isDrawn;
    }

    /// <summary>Draws what changed since the last frame, and nothing when nothing did.</summary>
    private bool Draw(DrawList list, bool hasStepped)
    {
        var changed = damage.Compare(list);
        pace.Drawn(damage.IsStill, damage.IsSame, hasStepped);
        bool isRefreshDue = sinceShown.Elapsed >= Pace.Refresh;
        if (changed.Count == 0 && !isRefreshDue)
            return false;
        var picture = Picture;
        var whole = new Rect(0, 0, picture.Width, picture.Height);
        bool isWhole = changed is [var only] && only == whole || !presenter.KeepsPicture;
        shown.Clear();
        if (isWhole)
        {
            Rlgl.DisableScissorTest();
            Raylib.ClearBackground(backing);
            shown.Add(new Rect(0, 0, windowSize.Width, windowSize.Height));
        }
        if (changed.Count > 0 || isWhole)
        {
            IReadOnlyList<Rect> areas = isWhole ? [whole] : changed;
            renderer.Draw(list, areas, picture, backing);
            foreach (var area in areas)
            {
                if (!isWhole)
                    shown.Add(area with { X = area.X + picture.X, Y = area.Y + picture.Y });
                LetterboxBars.RunOn(picture, windowSize.Width, windowSize.Height, area, isWhole ? [] : shown);
            }
        }
        if (isRefreshDue && !isWhole)
            shown.Add(new Rect(0, 0, windowSize.Width, windowSize.Height));
        if (presenter.Show(CollectionsMarshal.AsSpan(shown), windowSize))
            damage.Invalidate();
        sinceShown.Restart();
        return true;
    }

    /// <summary>Follows the window's focus, size and state; true when one of them changed.</summary>
    private bool FollowWindow(Runtime runtime)
    {
        bool isChanged = false;
        if (hasFocus != Raylib.IsWindowFocused())
        {
            runtime.SetFocus(hasFocus = !hasFocus);
            isChanged = true;
        }
        if (isMinimized != Raylib.IsWindowMinimized())
        {
            runtime.SetPaused(isMinimized = !isMinimized);
            isChanged = true;
        }
        if (!isMinimized)
        {
            windowSize = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            var picture = Letterbox.Fit(windowSize.Width, windowSize.Height);
            isChanged |= picture != Picture || Raylib.IsWindowResized();
            Picture = picture;
            Screen.Resize(Picture.Width, Picture.Height);
        }
        if (isChanged)
            damage.Invalidate();
        return isChanged;
    }

    private static void FitMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var whole = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var box = Letterbox.Fit((int)(whole.X * MONITOR_SHARE), (int)(whole.Y * MONITOR_SHARE));
        var size = new Vector2(Math.Max(box.Width, Options.LEAST_WIDTH), Math.Max(box.Height, Options.LEAST_HEIGHT));
        var corner = Raylib.GetMonitorPosition(monitor) + (whole - size) / 2;
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.PollInputEvents();
    }

    private static void ShowIcon()
    {
        if (OperatingSystem.IsMacOS() || Resources.LoadBytes("icon") is not { } png)
            return;
        var icon = Raylib.LoadImageFromMemory(".png", png);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    /// <summary>Asked beforehand, because opening a window without a display ends the process without a word.</summary>
    private static bool HasDisplay()
    {
        try
        {
            // The connection stays open: an X server resets itself when its last client leaves.
            return XOpenDisplay(0) != 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);
}
