using System.Collections.Concurrent;

namespace Dunmarrow.Engine;

/// <summary>What one run of the engine takes from its surroundings.</summary>
public sealed record RuntimeOptions
{
    public required string DataFolder { get; init; }
    public string AssetFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");
    public int ScreenWidth { get; init; } = Screen.DESIGN_WIDTH;
    public int ScreenHeight { get; init; } = Screen.DESIGN_HEIGHT;
    public TimeProvider Time { get; init; } = TimeProvider.System;
    public int? Seed { get; init; }

    /// <summary>Carries every <see cref="WebRequest"/>; the real network when null. The caller keeps ownership.</summary>
    public HttpMessageHandler? Http { get; init; }

    public IDevice Device { get; init; } = new DetachedDevice();
}

/// <summary>
/// One run of the engine. It has no window: each <see cref="Step"/> takes the queued input and a time step, and leaves a
/// draw list and sound commands for somebody to present. A process holds one runtime at a time, and the engine's static
/// classes all speak of that one.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? current;

    private readonly ConcurrentQueue<Action> posted = new();
    private readonly FrameBuilder frameBuilder = new();
    private int workInFlight;

    public Runtime(RuntimeOptions options)
    {
        if (current != null)
            throw new InvalidOperationException("Another runtime is still running.");
        Options = options;
        current = this;
        Screen.Resize(options.ScreenWidth, options.ScreenHeight);
    }

    /// <summary>Raised as a runtime ends, so that static state can return to its defaults for the next one.</summary>
    public static event Action? Stopped;

    public static Runtime Current => current ?? throw new InvalidOperationException("No runtime is running.");

    public RuntimeOptions Options { get; }

    /// <summary>What the last step drew.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>What the last step asked of the sound device.</summary>
    public List<SoundCommand> Sounds { get; } = [];

    public bool IsQuitRequested { get; private set; }

    public int WorkInFlight => Volatile.Read(ref workInFlight);

    public int ObjectCount => World.ObjectCount;

    internal World World { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal List<SoundCommand> PendingSounds { get; } = [];

    /// <summary>Asks whoever drives the frames to stop after this one.</summary>
    public static void Quit() => Current.IsQuitRequested = true;

    /// <summary>
    /// Answers a request to end that comes from outside the game, such as the window's close button or a signal of the
    /// system's: false when the game has asked the player instead, and goes on. Without an answer, the game ends.
    /// </summary>
    public Func<bool>? MayEnd { get; set; }

    /// <summary>Ends the game after this frame, unless <see cref="MayEnd"/> keeps it going. Main thread only.</summary>
    public void AskToEnd()
    {
        if (MayEnd?.Invoke() != false)
            IsQuitRequested = true;
    }

    /// <summary>
    /// Called on the posting thread after <see cref="Post"/>, so that a window that sleeps until something happens
    /// wakes up for it.
    /// </summary>
    public Action? Woken { get; set; }

    /// <summary>
    /// How long the game can go without a step as far as it knows, in real time: none while work is posted or under
    /// way, a scene waits to load, a write is pending, a sound waits to start, a routine runs, a component is busy or the
    /// art follows a new width; otherwise until the next delayed call or the next step of a component that steps
    /// (<see cref="Component.StepPace"/>) is due, or for ever. Input is not its concern: it wakes the window.
    /// </summary>
    public TimeSpan Quiet
    {
        get
        {
            if (!posted.IsEmpty || WorkInFlight > 0 || Scenes.IsLoadRequested || Preferences.IsWriting
                || PendingSounds.Count > 0 || Scheduler.HasRoutines || World.IsAnyBusy() || ArtPages.IsFollowing)
                return TimeSpan.Zero;
            double untilDue = (Math.Min(Scheduler.NextDue, World.NextStep(Clock.Time)) - Clock.Time) / Clock.TimeScale;
            return double.IsFinite(untilDue) ? TimeSpan.FromSeconds(Math.Max(0, untilDue)) : Timeout.InfiniteTimeSpan;
        }
    }

    /// <summary>
    /// The last step reached a step of a component that steps, so what it changed may be no more than that: a window
    /// counts the frame among the still ones, and sees in the next one whether anything else moves.
    /// </summary>
    public bool HasStepped { get; private set; }

    /// <summary>Runs <paramref name="action"/> on the main thread at the start of the next frame. Any thread may call.</summary>
    public void Post(Action action)
    {
        posted.Enqueue(action);
        Woken?.Invoke();
    }

    /// <summary>Runs work off the main thread, then hands the finished task to <paramref name="then"/> on it.</summary>
    public void RunInBackground<T>(Func<Task<T>> work, Action<Task<T>> then)
    {
        Interlocked.Increment(ref workInFlight);
        Task.Run(work).ContinueWith(task =>
        {
            Post(() => then(task));
            Interlocked.Decrement(ref workInFlight);
        }, TaskScheduler.Default);
    }

    /// <summary>
    /// Runs one frame of <paramref name="seconds"/>. A stalled frame counts as a short one, so that nothing leaps; after
    /// a sleep that <see cref="Quiet"/> allowed, <paramref name="isAfterSleep"/> counts the whole of it, since nothing
    /// was moving and every clock must catch up.
    /// </summary>
    public void Step(float seconds, bool isAfterSleep = false)
    {
        double nextStep = World.NextStep(Clock.Time);
        Clock.Advance(seconds, isAfterSleep);
        HasStepped = Clock.Time >= nextStep;
        Input.BeginFrame();
        for (int count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
            Log.Guard(action);
        Scenes.LoadRequested();
        World.StartNewComponents();
        World.RunFixedSteps();
        Clickable.Dispatch();
        World.Update();
        Scheduler.Advance();
        World.StartNewComponents();
        World.AfterUpdate();
        World.DestroyDoomed();
        ArtPages.Follow();
        frameBuilder.Build(World, DrawList);
        Scheduler.EndFrame();
        Preferences.EndFrame();
        Sounds.Clear();
        Sounds.AddRange(PendingSounds);
        PendingSounds.Clear();
    }

    public void SetFocus(bool hasFocus) => World.Broadcast(component => component.OnFocus(hasFocus));

    public void SetPaused(bool isPaused) => World.Broadcast(component => component.OnPause(isPaused));

    /// <summary>Quits in order: tells every component, destroys every object, then writes the preferences.</summary>
    public void Dispose()
    {
        if (current != this)
            return;
        World.Broadcast(component => component.OnQuit());
        World.DestroyAll();
        Preferences.Flush();
        Stopped?.Invoke();
        current = null;
    }
}
