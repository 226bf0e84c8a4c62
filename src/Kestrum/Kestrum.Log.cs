namespace Dunmarrow.Service;

// The client's log, and what keeps the token out of it.
public sealed partial class Kestrum
{
    private const string LOG_TAG = "Engine";

    private static readonly string[] secretMembers = [KEY_TOKEN, KEY_HASH, FileData.TOKEN_MEMBER, FileData.OLD_TOKEN_MEMBER];

    public static void DebugLog(string message)
    {
        Log.Info(message);
        AddLog(LOG_TAG, message);
    }

    /// <summary>A JSON value as text for the log, with no token at any depth.</summary>
    private static string forLog(object? value) => Json.Write(withoutSecrets(value));

    /// <summary>A JSON text for the log. One that does not parse cannot be searched for a token, so it is not shown.</summary>
    private static string textForLog(string json) => Json.Parse(json) is { } value ? forLog(value) : unreadable(json);

    private static string unreadable(string text) => $"({text.Length} unreadable characters)";

    private static object? withoutSecrets(object? value) => value switch
    {
        Table table => table
            .Where(member => !secretMembers.Contains(member.Key))
            .ToDictionary(member => member.Key, member => withoutSecrets(member.Value)),
        List<object?> list => list.ConvertAll(withoutSecrets),
        // Payloads and save records travel as JSON inside JSON.
        string text when text.Contains('{') => Json.Parse(text) is { } inner ? withoutSecrets(inner) : unreadable(text),
        _ => value,
    };
}
