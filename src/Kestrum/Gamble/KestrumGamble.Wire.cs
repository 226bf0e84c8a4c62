/*
 * Holds the strings that the rest of the class sends, matches and stores. An ACTION value goes out
 * in the request and also picks the rule in applyRule and readAnswer, while the JSONKEY values
 * here name cached entries. Changing a value can therefore change the protocol or where stored
 * data is found, not just a name.
 */
namespace Dunmarrow.Service;

// The actions of the meta-economy, and the keys under which their answers are cached.
public sealed partial class KestrumGamble
{
    public const string KEY_ACTION = "action";
    public const string ACTION_CHECK_VERSION = "system_check_version";
    public const string ACTION_DATA_UPLOAD = "user_update";
    public const string ACTION_SIGNIN_INFO = "sign_info";
    public const string ACTION_SIGNIN_SIGN = "sign_sign";
    public const string ACTION_TREASURE_INFO = "treasure_check";
    public const string ACTION_TREASURE_OPEN = "treasure_open";
    public const string ACTION_RANKING = "game_rank";
    public const string ACTION_INVITE_INFO = "invite_info";
    public const string ACTION_INVITE_SEND = "invite_code_send";
    public const string ACTION_INVITE_RECEIVE = "invite_redeem";
    public const string ACTION_INVITE_EXTRA_RECEIVE = "invite_redeem_extra";
    public const string ACTION_RANDOM_USER = "game_random_user";
    public const string MEMBER_NORMAL = "normal";
    /// <summary>
    /// Sent as the type of chest to open, and compared with the type in the reply.
    /// </summary>
    public const string MEMBER_VIP = "vip";
    /// <summary>
    /// Names the block of the save record that holds the trade journal; under another name, trades
    /// journaled earlier would not be found.
    /// </summary>
    public const string SAVE_GAMBLE_DATA = "gambleData";
    public const string JSON_NONE = "{}";

    public const string JSONKEY_SIGNIN_CONTINUOUS = "signin_continuous";
    public const string JSONKEY_SIGNIN_TODAY = "signin_today";
    public const string JSONKEY_SIGNIN_ELAPSED = "signin_elapsed";
    /// <summary>
    /// Also the name of the timer that cooldown measures against, as are the two treasure_next
    /// keys.
    /// </summary>
    public const string JSONKEY_SIGNIN_NEXT = "signin_next";
    public const string JSONKEY_TREASURE_COIN = "treasure_coin";
    public const string JSONKEY_TREASURE_COIN_VIP = "treasure_coin_vip";
    public const string JSONKEY_TREASURE_NEXT = "treasure_next";
    public const string JSONKEY_TREASURE_NEXT_VIP = "treasure_next_vip";
    public const string JSONKEY_INVITE_CODE = "invite_code";
    public const string JSONKEY_INVITE_ALREADY = "invite_already";
    public const string JSONKEY_INVITE_REWARD = "invite_reward";
    public const string JSONKEY_INVITE_EXTRA = "invite_extra";
    public const string JSONKEY_INVITE_RECEIVE = "invite_receive_reward";
}
