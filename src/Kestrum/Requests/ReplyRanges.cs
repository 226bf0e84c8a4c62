using System.Globalization;

namespace Dunmarrow.Service;

/// <summary>
/// What each amount, count, time, level and name of a reply may be, by the member that carries it. A value outside its
/// range is refused where the reply is read: it is logged and read as if the member were absent, which every reader
/// takes as 0 or empty, and the rest of the reply stands. A value of another kind is left to the reader's converter.
/// </summary>
internal static class ReplyRanges
{
    /// <summary>The most gems that one answer can pay or ask for.</summary>
    public const int MOST_GEMS = 100_000;

    /// <summary>The most invited friends that one answer can count.</summary>
    public const int MOST_INVITES = 10_000;

    /// <summary>The days of the sign-in calendar.</summary>
    public const int SIGN_IN_DAYS = 7;

    public const int MOST_LEVEL = 1000;
    public const int LONGEST_NAME = 64, LONGEST_KEY = 64, LONGEST_ID = 256, LONGEST_ADDRESS = 2048, LONGEST_TEXT = 1024;

    private const int DAY = 24 * 60 * 60;

    /// <summary>How much of a refused value the log line shows.</summary>
    private const int SHOWN_CHARACTERS = 80;

    private static readonly ValueRange coins = new Number(0, Kestrum.MOST_COINS), gems = new Number(0, MOST_GEMS);
    private static readonly ValueRange invites = new Number(0, MOST_INVITES), tally = new Number(0, int.MaxValue);
    private static readonly ValueRange level = new Number(0, MOST_LEVEL), longWait = new Number(0, 366 * DAY);
    private static readonly ValueRange name = new Text(LONGEST_NAME), key = new Text(LONGEST_KEY), id = new Text(LONGEST_ID);
    private static readonly ValueRange address = new Text(LONGEST_ADDRESS);

    /// <summary>
    /// By member; a building's members by their suffix, and a few by a name of their own where one member name means two things.
    /// </summary>
    private static readonly Dictionary<string, ValueRange> ranges = new()
    {
        // Coins: rewards, balances on the boards, and what buildings and partners hold or cost.
        ["coin"] = coins,
        ["bonus"] = coins,
        ["normal_bonus"] = coins,
        ["vip_bonus"] = coins,
        ["value"] = coins,
        ["current_value"] = coins,
        ["last_value"] = coins,
        ["money"] = coins,
        ["uncollect_money"] = coins,
        ["max_money"] = coins,
        ["_effect"] = coins,
        ["_next_level_effect"] = coins,
        ["_next_next_level_effect"] = coins,
        ["_next_level_building_cost"] = coins,
        ["_next_next_level_building_cost"] = coins,

        // Gems that one answer pays or asks for.
        ["gem"] = gems,
        ["diamond"] = gems,
        ["prize"] = gems,
        ["uncollect_gem"] = gems,
        ["max_gem"] = gems,
        ["upgrade_gem_cost"] = gems,
        ["_next_level_speed_up_cost"] = gems,
        ["_next_next_level_speed_up_cost"] = gems,

        // Counts.
        ["redeem_count"] = invites,
        ["unclaimed_count"] = invites,
        ["invite_extra_count"] = invites,
        ["today_day"] = new Number(0, SIGN_IN_DAYS),
        ["sign_up_to"] = tally,
        ["play_count"] = tally,
        ["win_count"] = tally,
        ["max_alliance"] = level,

        // Places and ids that are numbers.
        ["rank"] = tally,
        ["current_rank"] = tally,
        ["last_rank"] = tally,
        ["uid"] = tally,
        ["event_id"] = tally,
        ["board_value"] = tally,

        // Levels.
        ["title"] = level,
        ["title_level"] = level,
        ["coin_level"] = level,
        ["overall_level"] = level,
        ["friendship"] = level,
        ["alliance_max_friendship"] = level,
        ["_level"] = level,
        ["_next_level"] = level,
        ["_next_next_level"] = level,
        ["_max_level"] = level,
        ["_open_level"] = level,

        // Seconds to wait.
        ["next_sign"] = new Number(0, 2 * DAY),
        ["next_open_time"] = new Number(0, 7 * DAY),
        ["normal_next_open_time"] = new Number(0, 7 * DAY),
        ["vip_next_open_time"] = new Number(0, 7 * DAY),
        ["start_time_left"] = longWait,
        ["end_time_left"] = longWait,
        ["next_collect_time_left"] = longWait,
        ["time_left"] = longWait,
        ["_next_level_building_time"] = longWait,
        ["_next_next_level_building_time"] = longWait,

        // Names and other texts.
        ["name"] = name,
        ["partner"] = name,
        ["avatar_frame"] = key,
        ["country"] = key,
        ["invite_code"] = key,
        ["status"] = key,
        ["err_code"] = key,
        ["id"] = id,
        ["download_id"] = id,
        ["google_id"] = id,
        ["avatar"] = address,
        ["logo_url"] = address,
        ["description"] = new Text(LONGEST_TEXT, AllowsLines: true),
    };

    /// <summary>
    /// The member's value, or null when it is absent or refused. <paramref name="range"/> names a range other than the member's.
    /// </summary>
    public static object? Admitted(this Table table, string member, string? range = null)
    {
        object? value = table.At(member);
        if (value == null)
            return null;
        if (!ranges.TryGetValue(range ?? member, out var allowed))
        {
            Log.Missing("range for the reply member", range ?? member);
            return null;
        }
        if (allowed.Admits(value))
            return value;
        string shown = Values.Text(value);
        if (shown.Length > SHOWN_CHARACTERS)
            shown = $"{shown[..SHOWN_CHARACTERS]}... ({shown.Length} characters)";
        Kestrum.DebugLog($"The service's {member} of {shown} is out of range, and was refused.");
        return null;
    }

    private abstract record ValueRange
    {
        public abstract bool Admits(object value);
    }

    /// <summary>A number, or a text that reads as one. NaN and the infinities are in no range.</summary>
    private sealed record Number(double Least, double Most) : ValueRange
    {
        public override bool Admits(object value) => value switch
        {
            int or long or float or double => Holds(Convert.ToDouble(value, CultureInfo.InvariantCulture)),
            string text when double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number) =>
                Holds(number),
            _ => true,
        };

        private bool Holds(double number) => number >= Least && number <= Most;
    }

    /// <summary>A text of at most so many characters, without control characters (but for line breaks, where allowed).</summary>
    private sealed record Text(int Longest, bool AllowsLines = false) : ValueRange
    {
        public override bool Admits(object value) =>
            Values.Text(value) is var text && text.Length <= Longest && !text.Any(IsRefused);

        private bool IsRefused(char character) => char.IsControl(character) && !(AllowsLines && character == '\n');
    }
}
