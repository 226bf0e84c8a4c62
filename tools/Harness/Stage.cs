namespace Dunmarrow.Harness;

/// <summary>Raised when the game under a <see cref="Stage"/> does not do what was expected of it.</summary>
public sealed class StageException(string message) : Exception(message);

public sealed record StageOptions
{
    /// <summary>Null for a temporary folder. To restart, give two stages the same folder, one after the other.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The window's size. The game sees the largest 16:9 picture in it, as in the desktop window.</summary>
    public int Width { get; init; } = Screen.DESIGN_WIDTH;

    public int Height { get; init; } = Screen.DESIGN_HEIGHT;
    public int Seed { get; init; } = 1;
    public ManualTime Time { get; init; } = new();
    public DetachedDevice Device { get; init; } = new();
    public HttpMessageHandler? Http { get; init; }
}

/// <summary>
/// Runs the engine without a window, on a manual clock. A step throws when its frame logged an exception or something
/// missing, unless <see cref="AllowFaults"/> is set.
/// </summary>
public sealed partial class Stage : IDisposable
{
    public const float FRAME = 1f / 60;

    private static readonly TimeSpan longestIo = TimeSpan.FromSeconds(30);

    private readonly TempFolder? tempFolder;
    private LogEntry? fault;

    public Stage(StageOptions? options = null)
    {
        options ??= new StageOptions();
        (Time, Device) = (options.Time, options.Device);
        DataFolder = options.DataFolder ?? (tempFolder = new TempFolder()).Path;
        (WindowSize, Picture) = ((options.Width, options.Height), Letterbox.Fit(options.Width, options.Height));
        Runtime = new Runtime(new RuntimeOptions
        {
            DataFolder = DataFolder,
            ScreenWidth = Picture.Width,
            ScreenHeight = Picture.Height,
            Seed = options.Seed,
            Time = Time,
            Device = Device,
            Http = options.Http,
        });
        Log.Written += Record;
    }

    public Runtime Runtime { get; }
    public ManualTime Time { get; }
    public DetachedDevice Device { get; }
    public string DataFolder { get; }
    public List<LogEntry> Logged { get; } = [];
    public List<SoundCommand> Sounds { get; } = [];

    /// <summary>Called after each frame, with that frame's sound commands.</summary>
    public Action<IReadOnlyList<SoundCommand>>? AfterFrame { get; set; }
    public bool AllowFaults { get; set; }

    public (int Width, int Height) WindowSize { get; private set; }

    /// <summary>Where the game's picture lies in the window. Screen points, and so clicks, are counted in the picture.</summary>
    public Letterbox Picture { get; private set; }

    /// <summary>Game time stands still while real I/O is in flight. Switch this off to let a stalled reply time out.</summary>
    public bool WaitsForIo { get; set; } = true;

    public void Step(int frames = 1, float seconds = FRAME)
    {
        for (int i = 0; i < frames; i++)
        {
            if (WaitsForIo)
                WaitForIo();
            Time.Advance(TimeSpan.FromSeconds(seconds));
            Runtime.Step(seconds);
            Sounds.AddRange(Runtime.Sounds);
            AfterFrame?.Invoke(Runtime.Sounds);
            if (fault is { } entry)
            {
                fault = null;
                throw new StageException($"{entry.Message}\n{entry.StackTrace}");
            }
        }
    }

    /// <summary>Steps through this many seconds.</summary>
    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / FRAME - 1e-3));

    /// <summary>Steps until the condition holds, for at most <paramref name="seconds"/> of game time.</summary>
    public void Until(
        Func<bool> condition,
        double seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (double end = Clock.RealTime + seconds; !condition(); Step())
        {
            if (Clock.RealTime > end)
                throw new StageException($"Waited {seconds} s in vain for {what}");
        }
    }

    /// <summary>Waits for all real I/O, but for <paramref name="held"/> requests that are kept waiting on purpose.</summary>
    public void WaitForIo(int held = 0)
    {
        if (Runtime.WorkInFlight > held && !SpinWait.SpinUntil(() => Runtime.WorkInFlight <= held, longestIo))
            throw new StageException("Background work did not finish.");
    }

    /// <summary>Gives the window another shape, as a player who drags its edge does.</summary>
    public void ResizeWindow(int width, int height)
    {
        (WindowSize, Picture) = ((width, height), Letterbox.Fit(width, height));
        Screen.Resize(Picture.Width, Picture.Height);
    }

    /// <summary>
    /// The last frame as the window shows it: the game's picture where the letterbox puts it, and its outermost pixels
    /// running on across the bars beside it.
    /// </summary>
    public Texture CaptureWindow()
    {
        var picture = Screen.Capture();
        var (width, height) = WindowSize;
        if ((picture.Width, picture.Height) == (width, height))
            return picture;
        var window = new Texture(width, height);
        var (from, to) = (picture.Pixels, window.Pixels);
        Array.Fill(to, Letterbox.BACKING);
        // The letterbox counts from the bottom, a texture's rows from the top.
        int top = height - Picture.Y - Picture.Height, left = Picture.X, right = Picture.X + picture.Width;
        for (int row = 0; row < height; row++)
        {
            int source = Math.Clamp(row - top, 0, picture.Height - 1) * picture.Width;
            var line = to.AsSpan(row * width, width);
            from.AsSpan(source, picture.Width).CopyTo(line[left..right]);
            if (row < top || row >= top + picture.Height)
                continue;
            line[..left].Fill(from[source]);
            line[right..].Fill(from[source + picture.Width - 1]);
        }
        return window;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        tempFolder?.Dispose();
    }

    private void Record(LogEntry entry)
    {
        Logged.Add(entry);
        if (!AllowFaults && entry.Kind is LogKind.Exception or LogKind.Missing)
            fault ??= entry;
    }
}
