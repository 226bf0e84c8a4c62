/*
 * Sorts the service's refusals by what has to follow them. onHttpRequestFailedWithError compares
 * the service's key, as a whole string, with these constants and sets: the suggested update first,
 * then the quiet errors, the two purchase errors, the ticket errors, the trade refusals and the
 * ticket format. No key stands in two of the sets, so the order of those tests does not change the
 * outcome. A key that is matched nowhere falls through to handleErrorCode, which goes by the
 * numeric code instead, so a new constant has an effect of its own once it joins a set or gets a
 * branch.
 */
namespace Dunmarrow.Service;

// The keys with which the service refuses an action of the meta-economy.
public sealed partial class KestrumGamble
{
    /// <summary>
    /// Leads to a popup with two buttons, whose answer onPopupBack tells apart by this key, since
    /// errorStamp holds NO_ERROR_CODE then: the first button goes on with initServerData, the
    /// second opens the store page and quits. With no behavior to show the popup, skipPopup goes on
    /// as the first button would.
    /// </summary>
    public const string ERROR_SUGGEST_UPDATE = "ERROR_SUGGEST_UPDATE";
    public const string ERROR_TREASURE_COOLDOWN = "TREASURE_COOLDOWN";
    public const string ERROR_SIGNIN_FAILED = "sign_sign_1";
    public const string ERROR_INVITE_CODE = "invite_code_send_1";
    public const string ERROR_INVITE_REWARD = "invite_redeem_1";
    public const string ERROR_INVITE_EXTRA_REWARD = "invite_redeem_extra_1";
    /// <summary>
    /// This key and the next end in errorQuit, without a popup and without an answer to the
    /// listener. They are matched with an "is ... or ..." pattern, which compiles only while both
    /// are const.
    /// </summary>
    public const string ERROR_PURCHASE_VERIFY = "purchase_complete_1";
    public const string ERROR_PURCHASE_DUPLICATE = "purchase_complete_2";
    /// <summary>
    /// Belongs to the quiet errors, unlike ERROR_UPGRADE_FAILED with its similar name: the caller
    /// gets false, and deleteTradeAndCallback is not run.
    /// </summary>
    public const string ERROR_UPGRADE_APPLY_FAILED = "building_finish_upgrade_1";
    public const string ERROR_ALLIANCE_INVITE_NOT_EXIST = "alliance_request_send_1";
    public const string ERROR_ALLIANCE_INVITE_BE_ALLIANCE = "alliance_request_send_2";
    public const string ERROR_ALLIANCE_INVITE_SELF = "alliance_request_send_3";
    public const string ERROR_ALLIANCE_INVITE_INVITING = "alliance_request_send_4";
    public const string ERROR_ALLIANCE_INVITE_BE_INVITING = "alliance_request_send_5";
    public const string ERROR_ALLIANCE_INVITE_MAX_SELF = "alliance_request_send_6";
    public const string ERROR_ALLIANCE_INVITE_MAX_OTHER = "alliance_request_send_7";
    public const string ERROR_ALLIANCE_RESPOND_NOT_INVITE = "alliance_request_respond_1";
    public const string ERROR_ALLIANCE_RESPOND_ANSWER = "alliance_request_respond_2";
    public const string ERROR_ALLIANCE_RESPOND_NOT_EXIST = "alliance_request_respond_3";
    public const string ERROR_ALLIANCE_RESPOND_MAX_SELF = "alliance_request_respond_4";
    public const string ERROR_ALLIANCE_RESPOND_MAX_OTHER = "alliance_request_respond_5";
    public const string ERROR_EVENT_1_JOIN_FAILED = "event_1_join_1";
    public const string ERROR_EVENT_1_COMPLETE_FAILED = "event_1_play_1";
    public const string ERROR_EVENT_2_JOIN_FAILED = "event_2_join_1";
    public const string ERROR_EVENT_2_COMPLETE_FAILED = "event_2_play_1";
    public const string ERROR_EVENT_2_RECEIVE_FAILED = "event_2_reward_1";

    // Refusals of a trade.
    public const string ERROR_UPGRADE_TICKET = "building_upgrade_1";
    /// <summary>
    /// Among the trade keys, the ending "_1" asks for another ticket and goes to onTicketRefused,
    /// while "_2" and above are final: building_speed_up_1 against building_speed_up_2. Outside the
    /// trades the ending says nothing of the kind, as sign_sign_1 is a quiet error.
    /// </summary>
    public const string ERROR_UPGRADE_IMMEDIATELY_TICKET = "building_speed_up_1";
    public const string ERROR_ALLIANCE_UPGRADE_TICKET = "alliance_upgrade_1";
    public const string ERROR_ALLIANCE_REMOVE_TICKET = "alliance_remove_1";
    public const string ERROR_GAIN_GOLD_TICKET = "alliance_collect_money_1";
    public const string ERROR_GAIN_GEM_TICKET = "alliance_collect_gem_1";
    /// <summary>
    /// From here to ERROR_GAIN_GEM_FAILED the keys end in deleteTradeAndCallback with false. One
    /// that is left out of tradeRefusals would be handled by its numeric code, and that call would
    /// be skipped.
    /// </summary>
    public const string ERROR_UPGRADE_FAILED = "building_upgrade_2";
    public const string ERROR_UPGRADE_IMMEDIATELY_FAILED = "building_speed_up_2";
    public const string ERROR_ALLIANCE_UPGRADE_NOT_ALLIANCE = "alliance_upgrade_2";
    public const string ERROR_ALLIANCE_UPGRADE_LEVEL = "alliance_upgrade_3";
    public const string ERROR_ALLIANCE_UPGRADE_MAXIMUM = "alliance_upgrade_4";
    public const string ERROR_ALLIANCE_REMOVE_NOT_ALLIANCE = "alliance_remove_2";
    public const string ERROR_GAIN_GOLD_FAILED = "alliance_collect_money_2";
    public const string ERROR_GAIN_GEM_FAILED = "alliance_collect_gem_2";
    /// <summary>
    /// Stands in no set: its own branch calls onAccomplishCallback with false and an empty text.
    /// </summary>
    public const string ERROR_TICKET_FORMAT = "ticket_status_1";

    /// <summary>The service wants another ticket for the trade.</summary>
    private static readonly HashSet<string> ticketErrors =
    [
        ERROR_UPGRADE_TICKET, ERROR_UPGRADE_IMMEDIATELY_TICKET, ERROR_ALLIANCE_UPGRADE_TICKET, ERROR_ALLIANCE_REMOVE_TICKET,
        ERROR_GAIN_GOLD_TICKET, ERROR_GAIN_GEM_TICKET,
    ];

    /// <summary>The trade was not carried out, and never will be.</summary>
    private static readonly HashSet<string> tradeRefusals =
    [
        ERROR_UPGRADE_FAILED, ERROR_UPGRADE_IMMEDIATELY_FAILED, ERROR_ALLIANCE_UPGRADE_NOT_ALLIANCE, ERROR_ALLIANCE_UPGRADE_LEVEL,
        ERROR_ALLIANCE_UPGRADE_MAXIMUM, ERROR_ALLIANCE_REMOVE_NOT_ALLIANCE, ERROR_GAIN_GOLD_FAILED, ERROR_GAIN_GEM_FAILED,
    ];

    /// <summary>Refusals that the caller's own screen explains: they answer false without a popup.</summary>
    private static readonly HashSet<string> quietErrors =
    [
        ERROR_TREASURE_COOLDOWN, ERROR_SIGNIN_FAILED, ERROR_INVITE_CODE, ERROR_INVITE_REWARD, ERROR_INVITE_EXTRA_REWARD,
        ERROR_UPGRADE_APPLY_FAILED, ERROR_ALLIANCE_INVITE_NOT_EXIST, ERROR_ALLIANCE_INVITE_BE_ALLIANCE,
        ERROR_ALLIANCE_INVITE_SELF, ERROR_ALLIANCE_INVITE_INVITING, ERROR_ALLIANCE_INVITE_BE_INVITING,
        ERROR_ALLIANCE_INVITE_MAX_SELF, ERROR_ALLIANCE_INVITE_MAX_OTHER, ERROR_ALLIANCE_RESPOND_NOT_INVITE,
        ERROR_ALLIANCE_RESPOND_ANSWER, ERROR_ALLIANCE_RESPOND_NOT_EXIST, ERROR_ALLIANCE_RESPOND_MAX_SELF,
        ERROR_ALLIANCE_RESPOND_MAX_OTHER, ERROR_EVENT_1_JOIN_FAILED, ERROR_EVENT_1_COMPLETE_FAILED, ERROR_EVENT_2_JOIN_FAILED,
        ERROR_EVENT_2_COMPLETE_FAILED, ERROR_EVENT_2_RECEIVE_FAILED,
    ];
}
