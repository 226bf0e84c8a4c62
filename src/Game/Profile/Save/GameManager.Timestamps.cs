namespace Dunmarrow.Game;

// The save keeps times as Unix seconds; the screens work in local time.
public sealed partial class GameManager
{
    private static long Timestamp => Clock.UtcNow.ToUnixTimeSeconds();

    public static long GetTimestamp(DateTime local) =>
        (local - DateTime.UnixEpoch - Clock.Zone.GetUtcOffset(local)).Ticks / TimeSpan.TicksPerSecond;

    public static DateTime ReturnTimestamp(long seconds) => TimeZoneInfo.ConvertTime(Instant(seconds), Clock.Zone).DateTime;

    /// <summary>A stored end as a local time; none, or a stored mark below 1, is the earliest date.</summary>
    public static DateTime EndTime(long stamp) => stamp >= 1 ? ReturnTimestamp(stamp) : DateTime.MinValue;

    private static TimeSpan TimeUntil(long seconds) => Instant(seconds) - Clock.UtcNow;

    /// <summary>A damaged save may hold a time beyond the calendar, which counts as the calendar's end.</summary>
    private static DateTimeOffset Instant(long seconds) => DateTimeOffset.FromUnixTimeSeconds(
        Math.Clamp(seconds, DateTimeOffset.MinValue.ToUnixTimeSeconds(), DateTimeOffset.MaxValue.ToUnixTimeSeconds()));
}
