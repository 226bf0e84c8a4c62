using System.Globalization;
using System.Text;

namespace Dunmarrow.Service;

// The system record: the user id and name that the service last confirmed.
public sealed partial class Kestrum
{
    public const string PLAYER_PREF_SYSTEM = "TindrelSystem";
    public const string JSONKEY_UID = "game_uid", JSONKEY_NAME = "user_name";

    private const int ESCAPE_LENGTH = 6, ESCAPE_PREFIX_LENGTH = 2;

    private Table systemDataJson = [];
    private int uid;
    private string userName = "";

    /// <summary>The host has been told the current <see cref="uid"/>.</summary>
    private bool uidSetFlag;

    public static int GetUID() => Instance.uid;

    public static string GetUserName() => Instance.userName;

    internal static string StringToUnicode(string srcText) => string.Concat(srcText.Select(unit => $"\\u{(int)unit:X4}"));

    /// <summary>Empty when a group is not hexadecimal.</summary>
    internal static string UnicodeToString(string srcText)
    {
        var text = new StringBuilder();
        for (int start = 0; start + ESCAPE_LENGTH <= srcText.Length; start += ESCAPE_LENGTH)
        {
            var digits = srcText.AsSpan(start, ESCAPE_LENGTH)[ESCAPE_PREFIX_LENGTH..];
            if (!ushort.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort unit))
                return "";
            text.Append((char)unit);
        }
        return text.ToString();
    }

    private void captureIdentity(Table data)
    {
        if (data.Admitted(KEY_UID) is { } id)
        {
            int received = toInt(id);
            uidSetFlag &= received == uid;
            uid = received;
        }
        if (data.Admitted(KEY_USER_NAME) is { } name)
            userName = toString(name);
        if (data.ContainsKey(KEY_UID) || data.ContainsKey(KEY_USER_NAME))
            saveSystem();
    }

    private void setOfferwallUID()
    {
        if (uid == 0 || uidSetFlag)
            return;
        uidSetFlag = true;
        DebugLog($"setOfferwallUID = {uid}");
        callHost("SetUID", Values.Text(uid));
    }

    private void saveSystem()
    {
        systemDataJson[JSONKEY_UID] = uid;
        systemDataJson[JSONKEY_NAME] = userName;
        string json = Json.Write(systemDataJson);
        DebugLog($"Kestrum.saveSystem(): {json}");
        Preferences.SetString(PLAYER_PREF_SYSTEM, StringToUnicode(json));
        Preferences.Flush();
    }

    private void loadSystem()
    {
        string stored = Preferences.GetString(PLAYER_PREF_SYSTEM, JSON_NONE);
        string json = stored == JSON_NONE ? stored : UnicodeToString(stored);
        DebugLog($"Kestrum.loadSystem(): {json}");
        systemDataJson = Json.ParseObject(json) ?? [];
        uid = toInt(systemDataJson.At(JSONKEY_UID));
        userName = toString(systemDataJson.At(JSONKEY_NAME));
    }
}
