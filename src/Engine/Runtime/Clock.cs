namespace Dunmarrow.Engine;

/// <summary>Frame time and the calendar. Both come from outside the engine, so a test can set them.</summary>
public static class Clock
{
    /// <summary>Seconds of game time between two steps of bodies and triggers, whatever the frame rate.</summary>
    public const float FIXED_STEP = 0.02f;

    /// <summary>A stalled frame counts as no more than this in game time, so animations do not leap.</summary>
    private const float LONGEST_STEP = 0.1f;

    private static readonly PerRun<State> state = new(() => new State());

    /// <summary>Seconds of game time since the last frame, scaled by <see cref="TimeScale"/>.</summary>
    public static float Delta => state.Value.Delta;

    public static float RealDelta => state.Value.RealDelta;

    /// <summary>Seconds of game time since start-up.</summary>
    public static double Time => state.Value.Time;

    /// <summary>Unscaled seconds since start-up.</summary>
    public static double RealTime => state.Value.RealTime;

    public static long Frame => state.Value.Frame;

    public static float TimeScale
    {
        get => state.Value.TimeScale;
        set => state.Value.TimeScale = Math.Max(0, value);
    }

    public static DateTimeOffset UtcNow => Runtime.Current.Options.Time.GetUtcNow();

    /// <summary>The wall clock in <see cref="Zone"/>. Its kind is unspecified: convert through that zone.</summary>
    public static DateTime Now => Runtime.Current.Options.Time.GetLocalNow().DateTime;

    public static TimeZoneInfo Zone => Runtime.Current.Options.Time.LocalTimeZone;

    internal static void Advance(float seconds, bool isWhole = false)
    {
        var clock = state.Value;
        clock.Frame++;
        clock.RealDelta = seconds;
        clock.RealTime += seconds;
        clock.Delta = (isWhole ? seconds : Math.Min(seconds, LONGEST_STEP)) * clock.TimeScale;
        clock.Time += clock.Delta;
    }

    private sealed class State
    {
        public float Delta, RealDelta, TimeScale = 1;
        public double Time, RealTime;
        public long Frame;
    }
}
