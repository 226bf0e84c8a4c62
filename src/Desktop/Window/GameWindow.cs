using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Dunmarrow.Desktop;

/// <summary>The native window and its frame loop: input in, one step of the runtime, picture and sound out.</summary>
public sealed class GameWindow : IDisposable
{
    private const string TITLE = "Dunmarrow";
    private const float MONITOR_SHARE = 0.8f;

    private static readonly TimeSpan frameTime = TimeSpan.FromSeconds(1.0 / 60);

    private readonly QuadRenderer renderer = new();
    private readonly SoundDevice sound = new();
    private readonly WindowInput input = new();
    private bool hasFocus = true, isMinimized;

    public GameWindow((int Width, int Height)? size)
    {
        if (OperatingSystem.IsLinux() && !HasDisplay())
            throw new StartException("There is no display to open the window on.");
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

    public void Run(Runtime runtime, Action? afterFrame = null)
    {
        ShowIcon();
        var clock = Stopwatch.StartNew();
        TimeSpan last = -frameTime, due = TimeSpan.Zero;
        while (!runtime.IsQuitRequested && !Raylib.WindowShouldClose())
        {
            var now = clock.Elapsed;
            Frame(runtime, (float)(now - last).TotalSeconds);
            afterFrame?.Invoke();
            last = now;
            due += frameTime;
            var spare = due - clock.Elapsed;
            if (spare > TimeSpan.Zero)
                Thread.Sleep(spare);
            else if (spare < -frameTime)
                due = clock.Elapsed;
        }
    }

    public void Dispose()
    {
        sound.Dispose();
        Raylib.CloseWindow();
    }

    private void Frame(Runtime runtime, float seconds)
    {
        FollowWindow(runtime);
        input.Read(Picture);
        runtime.Step(seconds);
        Raylib.BeginDrawing();
        if (!isMinimized)
            renderer.Draw(runtime.DrawList, Picture);
        WindowInput.BeforePoll();
        Raylib.EndDrawing();
        sound.Present(runtime.Sounds);
    }

    private void FollowWindow(Runtime runtime)
    {
        if (hasFocus != Raylib.IsWindowFocused())
            runtime.SetFocus(hasFocus = !hasFocus);
        if (isMinimized != Raylib.IsWindowMinimized())
            runtime.SetPaused(isMinimized = !isMinimized);
        if (isMinimized)
            return;
        Picture = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Screen.Resize(Picture.Width, Picture.Height);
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
