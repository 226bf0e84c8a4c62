/*
 * Sends the requests about invitations and random users, and keeps what their answers say. The
 * queries only start a request through httpRequest; the private readers later turn a payload into
 * counts and flags in networkData and into the two arrays of Friend. The static properties read
 * that state and ask the service for nothing, so they are as fresh as the last answer that was
 * read.
 */
namespace Dunmarrow.Service;

// Invite codes, the friends who entered ours, and the random users who lend their faces to opponents.
public sealed partial class KestrumGamble
{
    /// <summary>
    /// Null until a first answer has been read, which differs from an empty array, an answer
    /// without rows. A new answer replaces the array, and the properties hand out the array held
    /// here, not a copy.
    /// </summary>
    private Friend[]? inviteFriends, randomUsers;

    public static string GetInviteCode => Instance.getGambleString(JSONKEY_INVITE_CODE);
    public static bool IsAlreadyInvited => Instance.getGambleBool(JSONKEY_INVITE_ALREADY);
    /// <summary>
    /// Rewards not yet claimed: readInviteInfo takes the number from "unclaimed_count", and
    /// readInviteReward sets it to 0.
    /// </summary>
    public static int GetInviteRewardCount => Instance.getGambleInt(JSONKEY_INVITE_REWARD);
    public static int GetReceivedInviteRewardCount => Instance.getGambleInt(JSONKEY_INVITE_RECEIVE);
    public static int GetInviteExtraCount => Instance.getGambleInt(JSONKEY_INVITE_EXTRA);
    public static Friend[]? GetInviteFriends => Instance.inviteFriends;
    public static Friend[]? GetRandomUsers => Instance.randomUsers;

    public static void QueryGambleInvite(
        IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors = null) =>
        httpRequest(Kestrum.newRequest(ACTION_INVITE_INFO), behavior, listener, callback, ignorePopupErrors);

    public static void GambleInvite(
        IBehavior? behavior, SceneObject? listener, string? callback, string inviteCode, int[]? ignorePopupErrors = null) =>
        httpRequest(
            Kestrum.newRequest(ACTION_INVITE_SEND, new Table { ["invite_code"] = inviteCode }),
            behavior, listener, callback, ignorePopupErrors);

    public static void ReceiveGambleInvite(
        IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors = null) =>
        httpRequest(Kestrum.newRequest(ACTION_INVITE_RECEIVE), behavior, listener, callback, ignorePopupErrors);

    public static void ReceiveGambleExtraInvite(
        IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors = null) =>
        httpRequest(Kestrum.newRequest(ACTION_INVITE_EXTRA_RECEIVE), behavior, listener, callback, ignorePopupErrors);

    public static void QueryRandomUser(
        IBehavior? behavior, SceneObject? listener, string? callback, int[]? ignorePopupErrors = null) =>
        httpRequest(Kestrum.newRequest(ACTION_RANDOM_USER), behavior, listener, callback, ignorePopupErrors);

    /// <summary>
    /// A picture is kept only if its text begins with "http" in small letters, which admits "https"
    /// too. Any other value, such as "3" or a number, gives a null imageURL instead of an error.
    /// </summary>
    private static Friend readRandomUser(Table row) => new()
    {
        name = toString(row.Admitted("name")),
        imageURL = row.Admitted("avatar") is string address && address.StartsWith("http", StringComparison.Ordinal)
            ? address
            : null,
        titleLevel = toInt(row.Admitted("title_level")),
        headFrame = toString(row.Admitted("avatar_frame")),
    };

    /// <summary>
    /// Friend is a struct, so "with" fills a copy of what readRandomUser read: a friend's row needs
    /// all the keys of a random user and these five besides.
    /// </summary>
    private static Friend readFriend(Table row) => readRandomUser(row) with
    {
        coin = toDouble(row.Admitted("coin")),
        title = toInt(row.Admitted("title")),
        plays = toInt(row.Admitted("play_count")),
        wins = toInt(row.Admitted("win_count")),
        coin_Level = toInt(row.Admitted("coin_level")),
    };

    private void readInviteInfo(Table payload)
    {
        // The list is read before the cache is written and assigned after it, so a malformed row
        // or count throws while list and counts still belong to the same earlier answer.
        var friends = payload.ReadRows("friend_list", readFriend);
        cache(
            (JSONKEY_INVITE_CODE, toString(payload.Admitted("invite_code"))),
            (JSONKEY_INVITE_ALREADY, toBool(payload.At("is_invited"))),
            (JSONKEY_INVITE_REWARD, toInt(payload.Admitted("unclaimed_count"))),
            (JSONKEY_INVITE_EXTRA, toInt(payload.Admitted("invite_extra_count"))));
        inviteFriends = friends;
    }

    /// <summary>
    /// The answer tells how many rewards were claimed; that none are left is concluded here,
    /// without a new query. The friend list is not touched.
    /// </summary>
    private void readInviteReward(Table payload) =>
        cache((JSONKEY_INVITE_REWARD, 0), (JSONKEY_INVITE_RECEIVE, toInt(payload.Admitted("redeem_count"))));

    /// <summary>
    /// The field changes only once all rows are read, so a failure keeps the former users.
    /// </summary>
    private void readRandomUsers(Table payload) => randomUsers = payload.ReadRows("rand_users", readRandomUser);

    /// <summary>An invited friend, or a random user, who has only a name, a picture, a level and a frame.</summary>
    public struct Friend
    {
        public string name;
        /// <summary>
        /// Null when the service sent no web address, so whoever shows the picture has to allow for
        /// that.
        /// </summary>
        public string? imageURL;
        /// <summary>
        /// Stays 0 for a random user, as do title, plays, wins and coin_Level: there 0 means not
        /// sent, not a player without coins or games.
        /// </summary>
        public double coin;
        public int title, titleLevel, plays, wins, coin_Level;
        public string headFrame;
    }
}
