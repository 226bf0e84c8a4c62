/*
 * Sends alliance requests and keeps the state that their answers bring. The Query, Invite,
 * Respond, Upgrade, Remove and Gain methods only start a request; the getters read what is held at
 * that moment and send nothing. The read methods turn an answer's payload into that state: players
 * go into three arrays, amounts and limits into the shared cache under JSONKEY_ names. A getter
 * called before the matching answer has been read therefore gives an empty array or whatever the
 * cache holds.
 */
namespace Dunmarrow.Service;

// Alliances between players, and collecting the gold and gems that they produce.
public sealed partial class KestrumGamble
{
    /// <summary>
    /// Used both for the level sent with an upgrade and for the level read from answers, so a
    /// change affects both directions.
    /// </summary>
    private const string KEY_FRIENDSHIP = "friendship", KEY_FRIENDSHIP_COST = "upgrade_gem_cost";

    /// <summary>
    /// The read methods replace these arrays whole. Only the objects in myAllianceList are changed
    /// in place, by readFriendship.
    /// </summary>
    private AllianceData[] myAllianceList = [], inviteMeList = [], recommendList = [];

    /// <summary>
    /// The array is a copy, so a caller may sort it freely, but the AllianceData objects in it are
    /// the stored ones. An upgrade thus shows in an array taken earlier, until readAllianceInfo
    /// puts new objects in the list.
    /// </summary>
    public static AllianceData[] GetMyAlliance() => [.. Instance.myAllianceList];
    public static AllianceData[] GetInviteMeAlliance() => [.. Instance.inviteMeList];
    public static AllianceData[] GetRecommendAlliance() => [.. Instance.recommendList];
    public static double GetReceivableGold() => Instance.getGambleDouble(JSONKEY_RECEIVABLE_GOLD);
    public static int GetReceivableGem() => Instance.getGambleInt(JSONKEY_RECEIVABLE_GEM);
    /// <summary>
    /// Needs both cached values: the time left as it was received, and the RealTime at which it was
    /// received. readAllianceInfo writes the two together.
    /// </summary>
    public static float GetReceivableCoolDown() => Instance.countdown(JSONKEY_RECEIVABLE_CD, JSONKEY_RECEIVABLE_CD_TIMESTAMP);
    public static double GetGoldBoxMax() => Instance.getGambleDouble(JSONKEY_MAX_GOLD_BOX);
    public static int GetGemBoxMax() => Instance.getGambleInt(JSONKEY_MAX_GEM_BOX);
    public static int GetMaxAllianceFriendshipLevel() => Instance.getGambleInt(JSONKEY_ALLIANCE_MAX_FRIENDSHIP);
    public static int GetMaxAllianceCount() => Instance.getGambleInt(JSONKEY_ALLIANCE_MAX_COUNT);
    /// <summary>
    /// This amount and the gems below are not among the values that readAllianceInfo caches; they
    /// belong to the gain trades.
    /// </summary>
    public static double GetGainedGold() => Instance.getGambleDouble(JSONKEY_GAINED_GOLD);
    public static int GetGainedGem() => Instance.getGambleInt(JSONKEY_GAINED_GEM);

    public static void QueryAllianceInfo(
        IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors = null) =>
        httpRequest(Kestrum.newRequest(ACTION_ALLIANCE_INFO), behavior, listener, callback, ignorePopupErrors);

    public static void QueryAllianceRecommend(
        IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors = null) =>
        httpRequest(Kestrum.newRequest(ACTION_ALLIANCE_RECOMMEND), behavior, listener, callback, ignorePopupErrors);

    public static void InviteAlliance(
        IBehavior? behavior, SceneObject? listener, string? callback, string uid, int[]? ignorePopupErrors = null) =>
        httpRequest(partnerRequest(ACTION_ALLIANCE_INVITE, uid), behavior, listener, callback, ignorePopupErrors);

    /// <summary>
    /// The bool travels as a word: true is sent as "accept" and false as "reject".
    /// </summary>
    public static void RespondAlliance(
        IBehavior? behavior, SceneObject? listener, string? callback, string uid, bool answer, int[]? ignorePopupErrors = null) =>
        httpRequest(
            partnerRequest(ACTION_ALLIANCE_RESPOND, uid, new Table { ["answer"] = answer ? "accept" : "reject" }),
            behavior, listener, callback, ignorePopupErrors);

    /// <summary>A trade.</summary>
    public static void UpgradeAlliance(
        IBehavior? behavior, SceneObject? listener, string? callback, string uid, string? userData,
        int[]? ignorePopupErrors = null)
    {
        // Sends the level known here along with the trade. A uid that is not among the partners
        // sends 0, and the request still goes out.
        Table fields = new() { [KEY_FRIENDSHIP] = Instance.findPartner(uid)?.friendshipLevel ?? 0 };
        tradeHttpRequest(
            partnerRequest(ACTION_ALLIANCE_UPGRADE, uid, fields), userData, behavior, listener, callback, ignorePopupErrors);
    }

    /// <summary>A trade. The partner stays listed until the next <see cref="QueryAllianceInfo"/>.</summary>
    public static void RemoveAlliance(
        IBehavior? behavior, SceneObject? listener, string? callback, string uid, string? userData,
        int[]? ignorePopupErrors = null) =>
        tradeHttpRequest(partnerRequest(ACTION_ALLIANCE_REMOVE, uid), userData, behavior, listener, callback, ignorePopupErrors);

    /// <summary>A trade; <see cref="GetGainedGold"/> tells what it brought.</summary>
    public static void GainGold(IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors = null) =>
        tradeHttpRequest(Kestrum.newRequest(ACTION_GAIN_GOLD), null, behavior, listener, callback, ignorePopupErrors);

    /// <summary>A trade; <see cref="GetGainedGem"/> tells what it brought.</summary>
    public static void GainGem(IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors = null) =>
        tradeHttpRequest(Kestrum.newRequest(ACTION_GAIN_GEM), null, behavior, listener, callback, ignorePopupErrors);

    /// <summary>
    /// Copies the fields before adding the uid, so the caller's table stays unchanged, and a uid
    /// already among the fields is overwritten by the argument.
    /// </summary>
    private static Table partnerRequest(string action, string uid, Table? fields = null) =>
        Kestrum.newRequest(action, new Table(fields ?? []) { [Kestrum.KEY_UID] = uid });

    /// <summary>
    /// Serves partners, inviters and recommended players alike, so the rows of all three lists are
    /// read by the same member names. Each row gives a new object.
    /// </summary>
    private static AllianceData parseAllianceData(Table info) => new()
    {
        uid = toString(info.Admitted("uid", range: "partner")),
        name = toString(info.Admitted("name")),
        titleLevel = toInt(info.Admitted("title_level")),
        totalLevel = toInt(info.Admitted("overall_level")),
        avatarURL = toString(info.Admitted("avatar")),
        avatarFrame = toString(info.Admitted("avatar_frame")),
        friendshipLevel = toInt(info.Admitted(KEY_FRIENDSHIP)),
        friendshipCost = toInt(info.Admitted(KEY_FRIENDSHIP_COST)),
    };

    /// <summary>
    /// Searches the partners only, not the inviters or the recommended players. The result is null
    /// when the uid is not listed, and it is the stored object, not a copy.
    /// </summary>
    private AllianceData? findPartner(string uid) => Array.Find(myAllianceList, partner => partner.uid == uid);

    private void readAllianceInfo(Table payload)
    {
        // Both lists are read into locals and assigned last. If reading a row or a value throws,
        // the old lists stay in place together.
        var partners = payload.ReadRows("alliance_info", parseAllianceData);
        var inviters = payload.ReadRows("alliance_request_info", parseAllianceData);
        // The arguments are all worked out before cache is called, so a value that throws leaves
        // none of this answer in the cache. RealTime is taken here because the countdown has to
        // start from this answer.
        cache(
            (JSONKEY_RECEIVABLE_GOLD, toDouble(payload.Admitted("uncollect_money"))),
            (JSONKEY_RECEIVABLE_GEM, toInt(payload.Admitted("uncollect_gem"))),
            (JSONKEY_MAX_GOLD_BOX, toDouble(payload.Admitted("max_money"))),
            (JSONKEY_MAX_GEM_BOX, toInt(payload.Admitted("max_gem"))),
            (JSONKEY_RECEIVABLE_CD, toFloat(payload.Admitted("next_collect_time_left"))),
            (JSONKEY_RECEIVABLE_CD_TIMESTAMP, RealTime),
            (JSONKEY_ALLIANCE_MAX_FRIENDSHIP, toInt(payload.Admitted("alliance_max_friendship"))),
            (JSONKEY_ALLIANCE_MAX_COUNT, toInt(payload.Admitted("max_alliance"))));
        (myAllianceList, inviteMeList) = (partners, inviters);
    }

    /// <summary>
    /// The rows are read before the assignment, so the previous recommendations stay if reading
    /// throws.
    /// </summary>
    private void readRecommended(Table payload) => recommendList = payload.ReadRows("recommend_info", parseAllianceData);

    /// <summary>
    /// Updates one partner in place after an upgrade, without fetching the whole list. A value that
    /// the payload lacks keeps its present setting: an answer with only a new cost leaves the level
    /// as it was.
    /// </summary>
    private void readFriendship(Table payload, string uid)
    {
        // The partner may have left the list since the request was sent; the answer then changes
        // nothing.
        if (findPartner(uid) is not { } partner)
            return;
        (partner.friendshipLevel, partner.friendshipCost) = (
            toInt(payload.Admitted(KEY_FRIENDSHIP) ?? partner.friendshipLevel),
            toInt(payload.Admitted(KEY_FRIENDSHIP_COST) ?? partner.friendshipCost));
    }

    /// <summary>A partner, or a player who could become one.</summary>
    public sealed class AllianceData
    {
        /// <summary>
        /// The texts start out empty, not null, so an object made without parseAllianceData can
        /// still be displayed or compared.
        /// </summary>
        public string uid = "", name = "";
        public int titleLevel, totalLevel;
        public string avatarURL = "", avatarFrame = "";

        /// <summary>The cost is that of the next level, in gems.</summary>
        public int friendshipLevel, friendshipCost;
    }
}
