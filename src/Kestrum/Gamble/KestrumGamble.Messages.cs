/*
 * Names the popup texts by key and looks them up in a table that init loads from the resource at
 * TEXT_MESSAGE_PATH. getMessage walks from the sheet to the entry of the key, then to the column
 * of the client's language. The error, suggestion and button constants are such keys, so their
 * values have to match the resource.
 */
namespace Dunmarrow.Service;

// The texts of the error popups.
public sealed partial class KestrumGamble
{
    public const string TEXT_MESSAGE_PATH = "GambleMessage";
    public const string TEXT_MESSAGE_SHEET = "Message";
    public const string TEXT_EN_US = "EN_US";
    public const string TEXT_ZH_TW = "ZH_TW";

    public const string TEXT_ERROR_NO_NETWORK = "TEXT_ERROR_NO_NETWORK";
    public const string TEXT_ERROR_TIME_OUT = "TEXT_ERROR_TIME_OUT";
    public const string TEXT_ERROR_OLD_VERSION = "TEXT_ERROR_OLD_VERSION";
    public const string TEXT_ERROR_ACCOUNT = "TEXT_ERROR_ACCOUNT";
    public const string TEXT_ERROR_CONNECTING = "TEXT_ERROR_CONNECTING";
    public const string TEXT_ERROR_MAINTAINING = "TEXT_ERROR_MAINTAINING";
    public const string TEXT_ERROR_STORAGE = "TEXT_ERROR_STORAGE";
    public const string TEXT_ERROR_IRREGULAR = "TEXT_ERROR_IRREGULAR";
    public const string TEXT_ERROR_ID = "TEXT_ERROR_ID";
    public const string TEXT_SUGGEST_UPDATE = "TEXT_SUGGEST_UPDATE";
    public const string TEXT_BUTTON_OK = "TEXT_BUTTON_OK";
    public const string TEXT_BUTTON_RETRY = "TEXT_BUTTON_RETRY";
    public const string TEXT_BUTTON_CLOSE = "TEXT_BUTTON_CLOSE";
    public const string TEXT_BUTTON_UPDATE = "TEXT_BUTTON_UPDATE";
    public const string TEXT_BUTTON_UPDATE_LATER = "TEXT_BUTTON_UPDATE_LATER";

    private Table textData = [];

    /// <summary>The text in the client's language; empty when the table lacks it.</summary>
    private string getMessage(string index)
    {
        // With the service on the device, the maintenance text gives way to the storage text.
        if (index == TEXT_ERROR_MAINTAINING && Kestrum.HostSettings.IsServiceOnDevice)
            index = TEXT_ERROR_STORAGE;
        // A language other than EN_US reads the ZH_TW column.
        string language = Kestrum.LanguageSetting == Kestrum.Language.EN_US ? TEXT_EN_US : TEXT_ZH_TW;
        // The table may spell a line break as a backslash and an n, which becomes a real line
        // break here.
        if (textData.At(TEXT_MESSAGE_SHEET) is Table sheet && sheet.At(index) is Table entry && entry.At(language) is string text)
            return text.Replace("\\n", "\n");
        Log.Missing("text", $"{TEXT_MESSAGE_PATH}/{index}");
        return "";
    }
}
