/*
 * Queries and claims the sign-in and the normal and VIP chests, and keeps what the service says in
 * the shared cache. The public methods just send; readAnswer or applyRule later passes the reply
 * to readSignInInfo, readSignIn, readTreasureInfo or onTreasureOpened. These store values under
 * JSONKEY names, which the static properties read back. A cooldown needs two things under one key,
 * the cached seconds and a running timer, so a reader that stores the seconds also starts the
 * timer.
 */
namespace Dunmarrow.Service;

// The sign-in streak and the two chests. Cooldowns are in seconds, and 0 until an answer of this run has set them.
public sealed partial class KestrumGamble
{
    public static int SignInContinuous => Instance.getGambleInt(JSONKEY_SIGNIN_CONTINUOUS);
    public static bool IsSignInToday => Instance.getGambleBool(JSONKEY_SIGNIN_TODAY);
    public static int SignInElapsed => Instance.getGambleInt(JSONKEY_SIGNIN_ELAPSED);
    public static float SignInCooldown => Instance.cooldown(JSONKEY_SIGNIN_NEXT);

    public static double TreasureReward => Instance.getGambleDouble(JSONKEY_TREASURE_COIN);
    public static double TreasureRewardVIP => Instance.getGambleDouble(JSONKEY_TREASURE_COIN_VIP);
    public static float TreasureCooldown => Instance.cooldown(JSONKEY_TREASURE_NEXT);
    public static float TreasureCooldownVIP => Instance.cooldown(JSONKEY_TREASURE_NEXT_VIP);

    public static void QueryGambleSignIn(
        IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors = null) =>
        httpRequest(Kestrum.newRequest(ACTION_SIGNIN_INFO), behavior, listener, callback, ignorePopupErrors);

    public static void GambleSignIn(
        IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors = null) =>
        httpRequest(Kestrum.newRequest(ACTION_SIGNIN_SIGN), behavior, listener, callback, ignorePopupErrors);

    public static void QueryGambleTreasure(
        IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors = null) =>
        httpRequest(Kestrum.newRequest(ACTION_TREASURE_INFO), behavior, listener, callback, ignorePopupErrors);

    /// <summary>The type is <see cref="MEMBER_NORMAL"/> or <see cref="MEMBER_VIP"/>.</summary>
    public static void GambleTreasureOpen(
        IBehavior? behavior, SceneObject? listener, string? callback, string type, int[]? ignorePopupErrors = null) =>
        httpRequest(
            Kestrum.newRequest(ACTION_TREASURE_OPEN, new Table { ["type"] = type }),
            behavior, listener, callback, ignorePopupErrors);

    /// <summary>The cache holds the seconds that were left when the timer of the same name was started.</summary>
    private float cooldown(string key)
    {
        // With 3600 cached and 600 elapsed, 3000 remain; at 4000 elapsed the result is held at 0.
        // Without a timer the cached number is ignored, since nothing tells how old it is.
        double elapsed = Kestrum.GetTimerInterval(key);
        return elapsed == Kestrum.NO_TIMER ? 0 : Math.Max(0, getGambleInt(key) - (float)elapsed);
    }

    /// <summary>
    /// Stores no cooldown; readSignIn does that.
    /// </summary>
    private void readSignInInfo(Table payload) => cache(
        (JSONKEY_SIGNIN_CONTINUOUS, toInt(payload.Admitted("today_day"))),
        (JSONKEY_SIGNIN_TODAY, toBool(payload.At("today_has_sign"))),
        (JSONKEY_SIGNIN_ELAPSED, toInt(payload.Admitted("sign_up_to"))));

    private void readSignIn(Table payload)
    {
        // The elapsed count goes on from the cached one, so 4 becomes 5 without being read from
        // the reply. The arguments are evaluated before cache runs, so a value that throws on
        // conversion leaves the cache as it was.
        cache(
            (JSONKEY_SIGNIN_CONTINUOUS, toInt(payload.Admitted("today_day"))),
            (JSONKEY_SIGNIN_TODAY, true),
            (JSONKEY_SIGNIN_ELAPSED, SignInElapsed + 1),
            (JSONKEY_SIGNIN_NEXT, toInt(payload.Admitted("next_sign"))));
        Kestrum.ScheduleTimer(JSONKEY_SIGNIN_NEXT, 0);
    }

    private void readTreasureInfo(Table payload)
    {
        cache(
            (JSONKEY_TREASURE_COIN, toDouble(payload.Admitted("normal_bonus"))),
            (JSONKEY_TREASURE_COIN_VIP, toDouble(payload.Admitted("vip_bonus"))),
            (JSONKEY_TREASURE_NEXT, toInt(payload.Admitted("normal_next_open_time"))),
            (JSONKEY_TREASURE_NEXT_VIP, toInt(payload.Admitted("vip_next_open_time"))));
        // Each chest has its own timer, so opening one later does not restart the other's
        // countdown.
        Kestrum.ScheduleTimer(JSONKEY_TREASURE_NEXT, 0);
        Kestrum.ScheduleTimer(JSONKEY_TREASURE_NEXT_VIP, 0);
    }

    private void onTreasureOpened(Table payload, DataPack pack)
    {
        double bonus = toDouble(payload.Admitted("bonus"));
        string type = toString(payload.At("type"));
        // The chest is taken from the reply's type, not from the request.
        var (coinKey, timerKey) = type == MEMBER_VIP
            ? (JSONKEY_TREASURE_COIN_VIP, JSONKEY_TREASURE_NEXT_VIP)
            : (JSONKEY_TREASURE_COIN, JSONKEY_TREASURE_NEXT);
        if (type is MEMBER_NORMAL or MEMBER_VIP)
            cache((coinKey, bonus), (timerKey, toInt(payload.Admitted("next_open_time"))));
        Kestrum.ScheduleTimer(timerKey, 0);
        // The new cooldown is already stored here, so with type vip, bonus 0 and next_open_time
        // 7200 the request takes the cooldown error path while TreasureCooldownVIP counts down
        // from 7200.
        if (bonus <= 0)
            onHttpRequestFailedWithError(NO_ERROR_CODE, ERROR_TREASURE_COOLDOWN, pack);
        else
            pack.callbackTrue();
    }
}
