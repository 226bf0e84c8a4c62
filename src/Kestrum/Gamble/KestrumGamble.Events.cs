/*
 * Builds the requests for both events and hands them to httpRequest with the caller's behavior,
 * listener, callback and list of errors to pass over without a popup. The results do not come back
 * from these methods: applyEventRule stores them, and the getters of the event state read them.
 * Each request carries the offset of the time zone, which event01Request can replace by a
 * pretended one and event02Request cannot. Completing an event sends the id that an earlier info
 * or join answer left in the cache, so one of those has to come first.
 */
namespace Dunmarrow.Service;

// The requests of the two timed events. With "develop" and the debug flag on, it is always evening for the service.
public sealed partial class KestrumGamble
{
    private const string KEY_TIME_ZONE = "timezone", KEY_EVENT_ID = "event_id";
    private const int SECONDS_PER_HOUR = 3600, HOURS_PER_DAY = 24, PRETENDED_HOUR = 21, EASTMOST_ZONE = 12;

    /// <summary>
    /// In seconds, positive east of Greenwich and taken for the present moment, so that summer time
    /// counts: two hours east gives 7200.
    /// </summary>
    private static double ZoneOffset => Clock.Zone.GetUtcOffset(Clock.UtcNow).TotalSeconds;

    /// <summary>
    /// Asks for both events at once, but goes through event01Request, so "develop" shifts the hour
    /// for event 2 as well here.
    /// </summary>
    public static void QueryAllEventInfo(
        IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors = null, bool develop = false) =>
        httpRequest(event01Request(ACTION_EVENT_INFO, develop), behavior, listener, callback, ignorePopupErrors);

    public static void QueryEvent01Info(
        IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors = null, bool develop = false) =>
        httpRequest(event01Request(ACTION_EVENT_1_INFO, develop), behavior, listener, callback, ignorePopupErrors);

    public static void JoinEvent01(
        IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors = null, bool develop = false) =>
        httpRequest(event01Request(ACTION_EVENT_1_JOIN, develop), behavior, listener, callback, ignorePopupErrors);

    public static void CompleteEvent01(
        IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors = null, bool develop = false)
    {
        Table fields = new() { [KEY_EVENT_ID] = Instance.getGambleInt(JSONKEY_EVENT_01_EVENT_ID) };
        httpRequest(event01Request(ACTION_EVENT_1_COMPLETE, develop, fields), behavior, listener, callback, ignorePopupErrors);
    }

    public static void QueryEvent02Info(
        IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors = null) =>
        httpRequest(event02Request(ACTION_EVENT_2_INFO), behavior, listener, callback, ignorePopupErrors);

    public static void JoinEvent02(
        IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors = null) =>
        httpRequest(event02Request(ACTION_EVENT_2_JOIN), behavior, listener, callback, ignorePopupErrors);

    /// <summary>The result is <see cref="RESULT_WIN"/>, <see cref="RESULT_LOSE"/> or <see cref="RESULT_DRAW"/>.</summary>
    public static void CompleteEvent02(
        string result, IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors = null)
    {
        // The result is sent as it was given, with no check against the three constants.
        Table fields = new() { [KEY_EVENT_ID] = Instance.getGambleInt(JSONKEY_EVENT_02_EVENT_ID), [KEY_GAME_RESULT] = result };
        httpRequest(event02Request(ACTION_EVENT_2_COMPLETE, fields), behavior, listener, callback, ignorePopupErrors);
    }

    public static void ReceiveEvent02(
        IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors = null) =>
        httpRequest(event02Request(ACTION_EVENT_2_RECEIVE), behavior, listener, callback, ignorePopupErrors);

    private static Table event01Request(string action, bool develop, Table? fields = null)
    {
        // Both flags are needed: "develop" without the debug flag still sends the real offset.
        int offset = develop && Kestrum.DEV_DEBUG ? pretendedOffset() : (int)ZoneOffset;
        return Kestrum.newRequest(action, new Table(fields ?? []) { [KEY_TIME_ZONE] = offset });
    }

    private static Table event02Request(string action, Table? fields = null) =>
        Kestrum.newRequest(action, new Table(fields ?? []) { [KEY_TIME_ZONE] = ZoneOffset });

    /// <summary>The offset of a zone in which it is now <see cref="PRETENDED_HOUR"/> o'clock.</summary>
    private static int pretendedOffset()
    {
        // Local hour less whole hours of offset. This may fall outside 0 to 23, as at 1 o'clock in
        // zone +9, which gives -8; the next steps still come out right, with 29 and then 5,
        // because -8 + 5 is 21 o'clock of the day before.
        int universalHour = Clock.Now.Hour - (int)ZoneOffset / SECONDS_PER_HOUR;
        int hours = PRETENDED_HOUR - universalHour;
        // Above 12 a day is taken off, which keeps the same hour on the clock: at 8 universal time
        // 13 becomes -11, sent as -39600.
        return (hours <= EASTMOST_ZONE ? hours : hours - HOURS_PER_DAY) * SECONDS_PER_HOUR;
    }
}
