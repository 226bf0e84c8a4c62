using System.Globalization;

namespace Dunmarrow.Service;

// Named moments in the save record. Each is stored as its UTC ticks with the top bit set.
public sealed partial class Kestrum
{
    public const double NO_TIMER = -1;

    private const long LOCAL_TIME_BIT = long.MinValue;
    private const long TICKS_MASK = (1L << 62) - 1;

    /// <summary>Starts a timer as if it had begun <paramref name="timeOffset"/> seconds ago.</summary>
    public static void ScheduleTimer(string key, double timeOffset)
    {
        var moment = Clock.UtcNow - TimeSpan.FromMilliseconds(Math.Round(timeOffset * 1000));
        changeRecord(record => record.timeCounters[key] = Values.Text(moment.UtcTicks | LOCAL_TIME_BIT));
    }

    /// <summary>Seconds since the timer began; <see cref="NO_TIMER"/> when there is none that can be read.</summary>
    public static double GetTimerInterval(string key) =>
        long.TryParse(Values.Text(Instance.gameFile.timeCounters.At(key)), CultureInfo.InvariantCulture, out long stored)
            ? TimeSpan.FromTicks(Clock.UtcNow.UtcTicks - (stored & TICKS_MASK)).TotalSeconds
            : NO_TIMER;
}
