using System.Security.Cryptography;
using Dunmarrow.Service;

namespace Dunmarrow.Host;

/// <summary>
/// The one local player's id. With the embedded service it is a constant, which no lost file can change. A shared service
/// must tell installs apart, so there it is random, and kept in a file of its own that outlives the preferences.
/// </summary>
public static class PlayerId
{
    public const string LOCAL = "local-player";
    public const string FILE_NAME = "player-id";

    private const int LENGTH = 32;

    /// <summary>The id that the save is bound to comes first: the client erases a save that is bound to another.</summary>
    internal static string Find(bool isServiceShared)
    {
        string? kept = Read();
        string id = BoundId() ?? kept ?? (isServiceShared ? RandomNumberGenerator.GetHexString(LENGTH) : LOCAL);
        if (id != kept && id != LOCAL)
            _ = HostFile.Write(FILE_NAME, id);
        return id;
    }

    private static string? BoundId()
    {
        var record = Json.ParseObject(Preferences.GetString(Kestrum.PLAYER_PREF_RECORD));
        return record?.GetValueOrDefault("gameID") is string { Length: > 0 } id ? id : null;
    }

    private static string? Read() =>
        HostFile.Read(FILE_NAME)?.Trim() is { Length: LENGTH } id && id.All(char.IsAsciiHexDigit) ? id : null;
}
