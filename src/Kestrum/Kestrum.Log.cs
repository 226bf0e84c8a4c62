namespace Dunmarrow.Service;

// The client's log, and what keeps the token, the hash key and the ids that find an account out of it.
public sealed partial class Kestrum
{
    private const string LOG_TAG = "Engine";
    private const string MASK = "***";

    /// <summary>How many times JSON text inside JSON text is opened to look for a token; deeper text is not shown.</summary>
    private const int DEEPEST_NESTED_TEXT = 3;

    /// <summary>Shorter values are not masked: they would mask ordinary words and numbers.</summary>
    private const int SHORTEST_MASKED_VALUE = 6;

    private static readonly string[] secretMembers =
        [KEY_TOKEN, KEY_HASH, KEY_DEVICE_ID, FileData.TOKEN_MEMBER, FileData.OLD_TOKEN_MEMBER];

    /// <summary>The device id of the last form, which a shared service uses with the player id to find the account.</summary>
    private string deviceId = "";

    public static void DebugLog(string message)
    {
        message = Masked(message);
        Log.Info(message);
        AddLog(LOG_TAG, message);
    }

    /// <summary>
    /// The line with every occurrence of the token, the hash key, the device id and the player id masked, and the app key
    /// in the service's address. Elsewhere the app key is left, since it may be an ordinary word, as the default is.
    /// </summary>
    internal static string Masked(string line)
    {
        if (run.Existing is not { } state)
            return line;
        foreach (string secret in secretValues(state))
        {
            if (secret.Length >= SHORTEST_MASKED_VALUE && line.Contains(secret, StringComparison.Ordinal))
                line = line.Replace(secret, MASK, StringComparison.Ordinal);
        }
        if (state.Instance is { appkey: { Length: > 0 } appKey })
            line = line.Replace($"/{appKey}/", $"/{MASK}/", StringComparison.Ordinal);
        return line;
    }

    private static IEnumerable<string> secretValues(RunState state)
    {
        yield return state.ProjectHashKey;
        if (state.Instance is not { } client)
            yield break;
        (string token, string hash, string device, string bound, string received) =
            (client.gameFile.gameToken, client.hashKey, client.deviceId, client.gameFile.gameID, client.receivedGameID);
        yield return token;
        yield return hash;
        yield return device;
        yield return bound;
        yield return received;
    }

    /// <summary>A JSON value as text for the log, with no secret member at any depth. Never throws.</summary>
    private static string forLog(object? value)
    {
        try
        {
            return Json.Write(withoutSecrets(value, 0));
        }
        catch (Exception error)
        {
            return $"(a value that cannot be written: {error.GetType().Name})";
        }
    }

    /// <summary>A JSON text for the log. One that does not parse cannot be searched for a token, so it is not shown.</summary>
    private static string textForLog(string json) => Json.Parse(json) is { } value ? forLog(value) : unreadable(json);

    private static string unreadable(string text) => $"({text.Length} unreadable characters)";

    private static object? withoutSecrets(object? value, int textDepth) => value switch
    {
        Table table => table
            .Where(member => !secretMembers.Contains(member.Key))
            .ToDictionary(member => member.Key, member => withoutSecrets(member.Value, textDepth)),
        List<object?> list => list.ConvertAll(item => withoutSecrets(item, textDepth)),
        // Payloads and save records travel as JSON inside JSON, but a reply can nest it without end.
        string text when text.Contains('{') => textDepth < DEEPEST_NESTED_TEXT && Json.Parse(text) is { } inner
            ? withoutSecrets(inner, textDepth + 1)
            : unreadable(text),
        _ => value,
    };
}
