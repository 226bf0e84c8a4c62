/*
 * Keeps a player's sign-ins as one row per day, holding the day number and the place in the
 * streak. Info reports today's state without writing, and Sign adds today's row. Both work the
 * streak out from the rows of today and the day before, so no counter needs resetting after a
 * missed day.
 */
using System.Text.Json.Nodes;

namespace Dunmarrow.LocalService;

/// <summary>One sign-in per local day. The streak starts over after its seventh day or after a day missed.</summary>
internal sealed class SignInCalendar(TimeProvider time)
{
    private const int StreakLength = 7;

    public Reply Info(Call call)
    {
        var today = DayOf(time.GetLocalNow());
        return Reply.Ok(new JsonObject
        {
            ["today_day"] = StreakDay(call, today),
            ["today_has_sign"] = SignedStreakDay(call, today) is not null,
            ["sign_up_to"] = call.Database.Integer($"SELECT COUNT(*) FROM sign_ins WHERE player_id = {call.PlayerId}"),
        });
    }

    public Reply Sign(Call call)
    {
        // The clock is read once, so the day recorded and the seconds to midnight agree even if
        // midnight passes during the call.
        var now = time.GetLocalNow();
        var today = DayOf(now);
        if (SignedStreakDay(call, today) is not null)
            return Reply.Refuse(ErrorKeys.AlreadySignedIn);

        long streakDay = StreakDay(call, today);
        call.Database.Execute($"""
            INSERT INTO sign_ins (player_id, day, streak_day) VALUES ({call.PlayerId}, {today.DayNumber}, {streakDay})
            """);
        return Reply.Ok(new JsonObject { ["today_day"] = streakDay, ["next_sign"] = SecondsToMidnight(now) });
    }

    private static DateOnly DayOf(DateTimeOffset localTime) => DateOnly.FromDateTime(localTime.DateTime);

    /// <summary>
    /// Gives the day's stored place if it is signed, else the one after the day before: 3 gives 3 %
    /// 7 + 1 = 4, 7 gives 1, and a missed day counts as 0 and gives 1.
    /// </summary>
    private static long StreakDay(Call call, DateOnly day)
    {
        long dayBefore = SignedStreakDay(call, day.AddDays(-1)) ?? 0;
        return SignedStreakDay(call, day) ?? dayBefore % StreakLength + 1;
    }

    private static long? SignedStreakDay(Call call, DateOnly day) =>
        call.Database.Integer($"SELECT streak_day FROM sign_ins WHERE player_id = {call.PlayerId} AND day = {day.DayNumber}");

    /// <summary>Midnight has its own offset, since the clocks may change before it comes.</summary>
    private int SecondsToMidnight(DateTimeOffset now)
    {
        var midnight = now.Date.AddDays(1);
        // If the clocks go forward an hour at 02:00, 01:00 is 22 hours from midnight, not 23.
        var left = new DateTimeOffset(midnight, time.LocalTimeZone.GetUtcOffset(midnight)) - now;
        return (int)Math.Ceiling(left.TotalSeconds);
    }
}
