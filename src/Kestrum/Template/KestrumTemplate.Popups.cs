/*
 * Flows name their messages and buttons by key, and the texts come from a table in
 * KestrumXMLLoader that must be loaded beforehand. A popup goes to the current behaviour together
 * with the Owner and a callback name, and the chosen button's index comes back to that callback to
 * continue the flow.
 */
namespace Dunmarrow.Service;

// The popups, and their texts in the message table.
public sealed partial class KestrumTemplate
{
    public const string TABLE_KEY = "KestrumMessage", KEY_INDEX = "index", KEY_ZH_TW = "zh_tw";

    public const string TABLE_ERROR_NO_NETWORK = "ERROR_NO_NETWORK";
    public const string TABLE_ERROR_TIME_OUT = "ERROR_TIME_OUT";
    public const string TABLE_ERROR_OLD_VERSION = "ERROR_OLD_VERSION";
    public const string TABLE_ERROR_ACCOUNT = "ERROR_ACCOUNT";
    public const string TABLE_ERROR_CONNECTING = "ERROR_CONNECTING";
    public const string TABLE_ERROR_IRREGULAR = "ERROR_IRREGULAR";
    public const string TABLE_ERROR_ID = "ERROR_ID";
    public const string TABLE_INFO_LOGOUT = "INFO_LOGOUT";
    public const string TABLE_INFO_UPLOAD_FAILED = "INFO_UPLOAD_FAILED";
    public const string TABLE_INFO_DOWNLOAD = "INFO_DOWNLOAD";
    public const string TABLE_INFO_DOWNLOAD_UPDATE = "INFO_DOWNLOAD_UPDATE";
    public const string TABLE_BUTTON_CONFIRM = "BUTTON_CONFIRM";
    public const string TABLE_BUTTON_YES = "BUTTON_YES";
    public const string TABLE_BUTTON_NO = "BUTTON_NO";
    public const string TABLE_BUTTON_RETRY = "BUTTON_RETRY";
    public const string TABLE_BUTTON_CLOSE = "BUTTON_CLOSE";

    // Reserved for the mission wall.
    public const string TABLE_MISSION_GET_REQARD = "MISSION_GET_REQARD";
    public const string TABLE_MISSION_BUY_DIAMOND = "MISSION_BUY_DIAMOND";
    public const string TABLE_MISSION_BUY_DIAMOND_FAILED = "MISSION_BUY_DIAMOND_FAILED";

    /// <summary>
    /// Callers list the agreeing button first, so askYesOrNo gives Yes index 0 and No index 1.
    /// </summary>
    private const int FIRST_BUTTON = 0;

    private static string getMessage(string index)
    {
        // A missing table, row or cell all give null, which is logged and shown as an empty text,
        // so the popup still appears.
        string? text = KestrumXMLLoader.GetValue(TABLE_KEY, index, KEY_ZH_TW);
        if (text == null)
            Log.Missing("text", $"{TABLE_KEY}/{index}");
        return text ?? "";
    }

    private void askYesOrNo(string messageKey, string callback) =>
        showPopup(messageKey, callback, TABLE_BUTTON_YES, TABLE_BUTTON_NO);

    private void showPopup(string messageKey, string callback, params string[] buttonKeys)
    {
        // With no behaviour there is nobody to answer: the callback is not run and the flow stops
        // here.
        if (gameBehavior == null)
            return;
        string message = getMessage(messageKey);
        // Only this message has its "[error]" mark replaced, by the server's own error code.
        if (messageKey == TABLE_ERROR_IRREGULAR)
            message = message.Replace("[error]", Kestrum.GetServerErrorCode());
        // The texts keep the order of their keys, on which the returned index depends.
        gameBehavior.popupMessage(message, [.. buttonKeys.Select(getMessage)], Owner, callback);
    }
}
