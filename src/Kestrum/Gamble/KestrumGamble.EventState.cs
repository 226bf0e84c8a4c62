/*
 * Turns the answers about both events into cached state, and serves that state to the screens.
 * applyEventRule picks a reader by the action that was answered; the reader converts the payload
 * and stores status, id and countdowns in networkData, under the names that an EventKeys holds, so
 * that both events share readEvent and readJoined. Rankings are kept in two fields beside the
 * cache. A countdown is stored together with the real time of its arrival, and the static getters
 * work out what is left at the moment of the call.
 */
namespace Dunmarrow.Service;

// What the service last said about the two events. The countdowns are in seconds of real time.
public sealed partial class KestrumGamble
{
    /// <summary>
    /// readEvent stores the service's "status" without checking it against these names, so a getter
    /// can return a text that is not listed here. readJoined writes EVENT_JOINED itself.
    /// </summary>
    public const string EVENT_UNKNOWN = "", EVENT_ENDED = "ended", EVENT_STARTED = "started", EVENT_JOINED = "joined";
    public const string EVENT_CANCELED = "canceled";

    private const string KEY_END_TIME = "end_time_left", KEY_PRIZE = "prize";

    /// <summary>
    /// The six arguments are all strings matched by position, so two swapped keys would still
    /// compile and mix up, say, a countdown with its stamp.
    /// </summary>
    private static readonly EventKeys event01 = new(
        JSONKEY_EVENT_01_STATUS, JSONKEY_EVENT_01_EVENT_ID, JSONKEY_EVENT_01_START_REMAIN,
        JSONKEY_EVENT_01_START_REMAIN_TIMESTAMP, JSONKEY_EVENT_01_END_REMAIN, JSONKEY_EVENT_01_END_REMAIN_TIMESTAMP);

    private static readonly EventKeys event02 = new(
        JSONKEY_EVENT_02_STATUS, JSONKEY_EVENT_02_EVENT_ID, JSONKEY_EVENT_02_START_REMAIN,
        JSONKEY_EVENT_02_START_REMAIN_TIMESTAMP, JSONKEY_EVENT_02_END_REMAIN, JSONKEY_EVENT_02_END_REMAIN_TIMESTAMP);

    /// <summary>
    /// Replaced as a whole by readEvent, and holding the default value until an answer brings a
    /// ranking.
    /// </summary>
    private Ranking event01Ranking, event02Ranking;

    public static string GetEvent01State() => Instance.getGambleString(event01.Status);
    /// <summary>
    /// With 100 seconds left at stamp 50, a call at real time 80 gives 100 - (80 - 50) = 70, and a
    /// call at 200 gives 0, never a negative number.
    /// </summary>
    public static float GetEvent01StartRemain() => Instance.countdown(event01.Start, event01.StartStamp);
    public static float GetEvent01EndRemain() => Instance.countdown(event01.End, event01.EndStamp);
    public static Ranking GetEvent01Ranking() => Instance.event01Ranking;
    /// <summary>
    /// Comes from "diamond" in the answer to ACTION_EVENT_1_COMPLETE; readEvent does not touch it.
    /// </summary>
    public static int GetEvent01BonusGem() => Instance.getGambleInt(JSONKEY_EVENT_01_BONUS_GEM);

    public static string GetEvent02State() => Instance.getGambleString(event02.Status);
    public static float GetEvent02StartRemain() => Instance.countdown(event02.Start, event02.StartStamp);
    public static float GetEvent02EndRemain() => Instance.countdown(event02.End, event02.EndStamp);
    public static Ranking GetEvent02Ranking() => Instance.event02Ranking;
    public static int GetEvent02RewardGem() => Instance.getGambleInt(JSONKEY_EVENT_02_REWARD_GEM);
    public static bool IsEvent02RewardReceived() => Instance.getGambleBool(JSONKEY_EVENT_02_GEM_RECEIVED);

    /// <summary>An event that is running has a current ranking; any other shows its last one.</summary>
    private static Ranking readEventRanking(Table info, bool isRunning)
    {
        // The period is the prefix of each key: a running event reads current_rank, current_value
        // and current_rank_info, any other last_rank and so on. Where toArrayList gives null for
        // the rows, the ranking gets an empty list and ReadRows is not called.
        string period = isRunning ? "current" : "last", rows = $"{period}_rank_info";
        return new Ranking
        {
            myRanking = toInt(info.Admitted($"{period}_rank")),
            myValue = toDouble(info.Admitted($"{period}_value")),
            rankingDatas = toArrayList(info.At(rows)) == null ? [] : info.ReadRows(rows, readEventRow),
        };
    }

    private static Ranking.Data readEventRow(Table row) => new()
    {
        uid = toInt(row.Admitted("uid")),
        name = toString(row.Admitted("name")),
        titleLevel = toInt(row.Admitted("title_level")),
        value = toDouble(row.Admitted("value")),
        imageURL = toString(row.Admitted("avatar")),
        headFrame = toString(row.Admitted("avatar_frame")),
        totalLevel = toInt(row.Admitted("overall_level")),
        country = toString(row.Admitted("country")),
    };

    /// <summary>
    /// An action without a case here changes nothing.
    /// </summary>
    private void applyEventRule(string action, Table payload)
    {
        switch (action)
        {
            case ACTION_EVENT_INFO:
                // Both tables are demanded before readBothEvents starts, so event 1 is not stored
                // when RequireTable throws for event 2.
                readBothEvents(Values.RequireTable(payload.At("event1_info")), Values.RequireTable(payload.At("event2_info")));
                break;
            case ACTION_EVENT_1_INFO:
                readEvent(payload, event01, ref event01Ranking);
                break;
            case ACTION_EVENT_2_INFO:
                readEvent02(payload);
                break;
            case ACTION_EVENT_1_JOIN:
                readJoined(payload, event01);
                break;
            case ACTION_EVENT_2_JOIN:
                readJoined(payload, event02);
                break;
            case ACTION_EVENT_1_COMPLETE:
                cache((JSONKEY_EVENT_01_BONUS_GEM, toInt(payload.Admitted("diamond"))));
                break;
            case ACTION_EVENT_2_COMPLETE:
                // Countdown and stamp are renewed together: a new countdown with the old stamp
                // would lose the time since the earlier answer a second time.
                cache((event02.End, toFloat(payload.Admitted(KEY_END_TIME))), (event02.EndStamp, RealTime));
                break;
            case ACTION_EVENT_2_RECEIVE:
                // The received flag is set by the success of the request, not read from the
                // answer.
                cache((JSONKEY_EVENT_02_REWARD_GEM, toInt(payload.Admitted(KEY_PRIZE))), (JSONKEY_EVENT_02_GEM_RECEIVED, true));
                break;
        }
    }

    private void readBothEvents(Table first, Table second)
    {
        readEvent(first, event01, ref event01Ranking);
        readEvent02(second);
    }

    private void readEvent02(Table info)
    {
        // Read before readEvent, which already writes to the cache: a malformed prize then throws
        // while the values of event 2 are still the old ones.
        int prize = toInt(info.Admitted(KEY_PRIZE));
        readEvent(info, event02, ref event02Ranking);
        cache((JSONKEY_EVENT_02_REWARD_GEM, prize), (JSONKEY_EVENT_02_GEM_RECEIVED, toBool(info.At("rewarded"))));
    }

    private void readEvent(Table info, EventKeys keys, ref Ranking ranking)
    {
        float start = toFloat(info.Admitted("start_time_left")), end = toFloat(info.Admitted(KEY_END_TIME));
        // Running means that the start countdown is 0 and the end countdown is not: 0 and 3600
        // read the current ranking, 600 and 4200 the last one. The presence of "current_rank"
        // decides whether the answer carries rankings at all, even where the last one is read;
        // without it the former ranking stays.
        var newRanking = info.ContainsKey("current_rank") ? readEventRanking(info, isRunning: start == 0 && end > 0) : ranking;
        // Start and end have a stamp each because readJoined and the end of an event 2 game renew
        // the end alone. With a shared stamp, that would lengthen the old start countdown.
        cache(
            (keys.Status, toString(info.Admitted("status"))),
            (keys.Id, toInt(info.Admitted(KEY_EVENT_ID))),
            (keys.Start, start),
            (keys.StartStamp, RealTime),
            (keys.End, end),
            (keys.EndStamp, RealTime));
        // Assigned last, so that a status or id that cannot be read leaves the old ranking with
        // the old values.
        ranking = newRanking;
    }

    /// <summary>
    /// The status is set here rather than taken from the answer. The start countdown and the
    /// ranking stay as they were.
    /// </summary>
    private void readJoined(Table payload, EventKeys keys) => cache(
        (keys.Status, EVENT_JOINED),
        (keys.Id, toInt(payload.Admitted(KEY_EVENT_ID))),
        (keys.End, toFloat(payload.Admitted(KEY_END_TIME))),
        (keys.EndStamp, RealTime));

    /// <summary>Where one event's values are cached.</summary>
    private sealed record EventKeys(string Status, string Id, string Start, string StartStamp, string End, string EndStamp);
}
