/*
 * Serves a rename: the name must pass the length and character rules, then be unused by house
 * players and other accounts, before it is written to the caller's row.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Dunmarrow.LocalService;

/// <summary>Player names: the rename screen's rules, and no two alike whatever their case.</summary>
internal static partial class Names
{
    private const int MinBytes = 3;
    private const int MaxBytes = 15;

    public static Reply Set(Call call)
    {
        string name = call.Payload.Text("name");
        if (!IsAllowed(name))
            return Reply.Refuse(ErrorKeys.NameNotAllowed);
        if (IsTaken(call, name))
            return Reply.Refuse(ErrorKeys.NameTaken);

        call.Database.Execute($"UPDATE players SET name = {name} WHERE id = {call.PlayerId}");
        return Reply.Ok();
    }

    /// <summary>
    /// Length counts UTF-8 bytes, so 3 to 15 admits three to fifteen ASCII letters but one to five
    /// Chinese characters, at 3 bytes each. The pattern lets whitespace through, hence the separate
    /// check for blank names.
    /// </summary>
    private static bool IsAllowed(string name) =>
        Encoding.UTF8.GetByteCount(name) is >= MinBytes and <= MaxBytes
        && !string.IsNullOrWhiteSpace(name)
        && !ForbiddenCharacter().IsMatch(name);

    /// <summary>
    /// The query skips the caller's own row, so it does not refuse a player's current name.
    /// </summary>
    private static bool IsTaken(Call call, string name) =>
        HouseRoster.Players.Any(player => player.Profile.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
        || call.Database.Integer($"SELECT id FROM players WHERE name = {name} AND id <> {call.PlayerId}") is not null;

    [GeneratedRegex(@"[^\u4e00-\u9fa5_a-zA-Z0-9\s]")]
    private static partial Regex ForbiddenCharacter();
}
