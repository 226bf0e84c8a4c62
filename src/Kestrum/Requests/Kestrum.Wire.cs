/*
 * Holds the texts that requests and replies are made of, and the negative numbers handed to
 * failure callbacks. createFormWithMD5 sorts a request by its key texts and hashes the values in
 * that order, so changing a key's text can change the hash as well as the field. An action text
 * goes out under KEY_ACTION, picks a rule in applyRule, or does both; two cases there with one
 * text would not compile.
 */
namespace Dunmarrow.Service;

// The words of the protocol, and the codes with which a request fails.
public sealed partial class Kestrum
{
    /// <summary>
    /// Given by refuseIfOffline before anything is sent.
    /// </summary>
    public const int ERROR_CODE_NETWORK_NOT_REACHABLE = -100;
    /// <summary>
    /// Given when the StallWatch gives up, whatever the action: an upload that times out gets this
    /// and not ERROR_CODE_UPLOAD_FAILED.
    /// </summary>
    public const int ERROR_CODE_TIME_OUT = -200;
    public const int ERROR_CODE_OLDER_VERSION = -300;
    public const int ERROR_CODE_ACCOUNT_FAILED = -400;
    /// <summary>
    /// Covers a transport error, a body that is not a JSON object, a missing result, and a rule
    /// that threw before it answered.
    /// </summary>
    public const int ERROR_CODE_ACCESS_FAILED = -500;
    public const int ERROR_CODE_MAINTAINING = -501;
    /// <summary>
    /// Shared by several causes: a busy operation, two of the common refusals, a refused custom
    /// request, and a key that a rule did not expect. After a refusal by the service,
    /// GetServerErrorCode tells them apart.
    /// </summary>
    public const int ERROR_CODE_IRREGULAR = -600;
    public const int ERROR_CODE_ID_CHANGED = -700;
    public const int ERROR_CODE_UPLOAD_FAILED = -800;
    public const int ERROR_CODE_NOT_SUPPORT = -900;
    public const int ERROR_CODE_USER_NAME_DUPLICATE = -1000;
    public const int ERROR_CODE_USER_NAME_FORMAT = -1100;

    public const string KEY_ACTION = "action";
    /// <summary>
    /// In the V1 layout an action's fields share one table with the base fields, and addBaseData
    /// only fills gaps. A field with the same text as a base one, such as "version", therefore
    /// keeps the base value out.
    /// </summary>
    public const string KEY_DEVICE_ID = "device_id";
    public const string KEY_TOKEN = "token";
    public const string KEY_VERSION = "version";
    public const string KEY_SYSTEM = "system";
    public const string KEY_DEVELOP = "dev";
    public const string KEY_LANGUAGE = "lang";
    /// <summary>
    /// Added after the sorting, so it covers the other values and not itself. With a payload and no
    /// "dev", the values are hashed in the order action, device_id, lang, payload, system, token,
    /// type, version.
    /// </summary>
    public const string KEY_HASH = "hash";
    /// <summary>
    /// Must stand in the root of the reply, even when the data lies in a payload; without it the
    /// request fails.
    /// </summary>
    public const string KEY_RESULT = "result";
    public const string KEY_DATA = "data";
    public const string KEY_NAME = "name";
    public const string KEY_LEVEL = "level";
    public const string KEY_COIN = "coin";
    public const string KEY_SCORE = "score";
    public const string KEY_DIAMOND = "diamond";
    public const string KEY_RANK = "rank";
    public const string KEY_GOOGLE_ID = "google_id";
    public const string KEY_LIST = "list";
    public const string KEY_CONTENT_KEY = "key";
    public const string KEY_CONTENT_URL = "url";
    public const string KEY_CONTENT_VERSION = "version";
    public const string KEY_DEVICE_TYPE = "type";
    public const string KEY_DEVICE_VALUE = "value";
    public const string KEY_QUERY_IDS = "ids";
    public const string KEY_WALL = "wall";
    public const string KEY_WALL_ID = "id";
    public const string KEY_WALL_NAME = "name";
    public const string KEY_WALL_DESCRIPTION = "description";
    public const string KEY_WALL_URL = "logo_url";
    public const string KEY_WALL_DOWNLOAD_ID = "download_id";
    public const string KEY_WALL_PRIZE = "prize";
    public const string KEY_HAS_ACCOUNT = "has_account";
    /// <summary>
    /// Looked for in the reply's data first and then in its root.
    /// </summary>
    public const string KEY_ERROR_CODE = "err_code";
    public const string KEY_ERROR_MESSAGE = "err_msg";
    public const string KEY_ERROR_DATA = "err_data";
    public const string KEY_UID = "uid";
    public const string KEY_USER_NAME = "name";
    /// <summary>
    /// Not added to a request in the V1 layout. Otherwise the nested table is turned to JSON text
    /// before the hash is made, so the hash covers the text as it is sent.
    /// </summary>
    public const string KEY_PAYLOAD = "payload";

    // Actions. Those whose text is their own name are reply rules only, and never sent.
    public const string ACTION_CUSTOM_REQUEST = "ACTION_CUSTOM_REQUEST";
    public const string ACTION_CHECK_VERSION = "ACTION_CHECK_VERSION";
    public const string ACTION_PING = "system_ping";
    public const string ACTION_REMOVE_ADS = "game_remove_ads";
    public const string ACTION_REGISTER = "user_register";
    public const string ACTION_DATA_UPLOAD = "user_update";
    /// <summary>
    /// The action sent is "user_update", but applyRule has no case for that text, so an upload that
    /// wants an answer must name this rule as its state.
    /// </summary>
    public const string ACTION_DATA_UPLOAD_2 = "ACTION_DATA_UPLOAD_2";
    public const string ACTION_GAMBLE_DATA_UPLOAD = "ACTION_GAMBLE_DATA_UPLOAD";
    public const string ACTION_EXIST = "user_is_exists";
    public const string ACTION_BIND = "user_bind";
    /// <summary>
    /// Also a rule of its own, whose failures unbind in callFailed. ACTION_DATA_RECOVER is a
    /// separate state, so a failed recovery does not unbind there.
    /// </summary>
    public const string ACTION_DATA_DOWNLOAD = "user_load";

    /// <summary>The rule for a "user_load" that looks for a newer copy of a record whose newest local copy was lost.</summary>
    public const string ACTION_DATA_RECOVER = "ACTION_DATA_RECOVER";
    public const string ACTION_RANKING = "game_rank";
    public const string ACTION_CONTENT = "game_content";
    public const string ACTION_UPLOAD_PIC = "user_upload_pic";
    public const string ACTION_INFO_DOWNLOAD = "user_get_info";
    public const string ACTION_MISSION_WALL_LIST = "offerwall_list";
    public const string ACTION_MISSION_WALL_REDEEM = "offerwall_redeem";
    public const string ACTION_SET_USER_NAME = "user_set_name";
    public const string ACTION_PURCHASE_COMPLETE = "purchase_complete";
    public const string ACTION_GET_UID = "user_get_uid";

    public const string VALUE_IOS = "ios";
    public const string VALUE_APPLE = "apple";
    public const string VALUE_ANDROID = "android";
    public const string VALUE_GOOGLE = "google";
    /// <summary>
    /// Sent in "dev" in debug builds, and read from replies by toBool, which compares letter for
    /// letter.
    /// </summary>
    public const string VALUE_TRUE = "true";
    public const string VALUE_FALSE = "false";
    public const string VALUE_ZH_TW = "zh";
    public const string VALUE_EN_US = "en";
    public const string STRING_NONE = "";
    /// <summary>
    /// Stands in for an empty game save in the older file, so that it parses to an empty object
    /// instead of the null that makes the migration throw.
    /// </summary>
    public const string JSON_NONE = "{}";

    /// <summary>
    /// The five common keys are answered from commonErrors before a rule runs. The keys after them
    /// are not in that table, so they reach the rule through errorCodeStamp.
    /// </summary>
    public const string VALUE_ERR_COMMON_1 = "common_1";
    public const string VALUE_ERR_COMMON_2 = "common_2";
    public const string VALUE_ERR_COMMON_3 = "common_3";
    public const string VALUE_ERR_COMMON_4 = "common_4";
    public const string VALUE_ERR_COMMON_5 = "common_5";
    public const string VALUE_ERR_USER_BIND_1 = "user_bind_1";
    public const string VALUE_ERR_USER_BIND_2 = "user_bind_2";
    public const string VALUE_ERR_USER_BIND_3 = "user_bind_3";
    public const string VALUE_ERR_USER_BIND_4 = "user_bind_4";
    public const string VALUE_ERR_USER_LOAD_1 = "user_load_1";
    public const string VALUE_ERR_USER_LOAD_2 = "user_load_2";
    public const string VALUE_ERR_MISSION_WALL_1 = "offerwall_list_1";
    public const string VALUE_ERR_SET_USER_NAME_1 = "user_set_name_1";
    public const string VALUE_ERR_SET_USER_NAME_2 = "user_set_name_2";
    public const string VALUE_ERR_PURCHASE_VERIFY = "purchase_complete_1";
    public const string VALUE_ERR_PURCHASE_DUPLICATE = "purchase_complete_2";
}
