using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Dunmarrow.LocalService;

/// <summary>
/// Keeps a copy of the client's save record, without its token, and hands it back to a new install. The copy is stored
/// as the client stores its own: a checksum line, then the record. A copy that fails its checksum is damaged, and is
/// handed back as none; one stored before copies had a checksum begins with the record itself.
/// </summary>
internal static class Saves
{
    private const string TokenMember = "gameToken";

    public static Reply Update(Call call)
    {
        if (Json.ParseObject(call.Payload.Text("data")) is not { } record || record["gameData"] is not JsonObject game)
            return Reply.Refuse(ErrorKeys.UnreadableSave);

        record.Remove(TokenMember);
        call.Database.Execute($"""
            UPDATE players SET save = {Sealed(record.ToJsonString())}, name_in_save = {game.Text("PlayerName")}
            WHERE id = {call.PlayerId}
            """);
        Profiles.Update(call);

        // A client binds only once, so after a lost database its record is the only word of the binding.
        Binding.BindIfFree(call, record.Text("gameID"));
        return Reply.Ok();
    }

    /// <summary>From here on the caller's token opens the loaded account.</summary>
    public static Reply Load(Call call)
    {
        if (Binding.RequestedAccount(call) is not { } playerId)
            return Reply.Refuse(ErrorKeys.NoSuchAccount);

        Registry.SwitchAccount(call, playerId);
        var record = Json.ParseObject(Unsealed(call.Database.Text($"SELECT save FROM players WHERE id = {playerId}")) ?? "");
        record?[TokenMember] = call.Token;
        return Reply.Ok(new JsonObject
        {
            ["uid"] = playerId,
            ["name"] = call.Database.Text($"SELECT COALESCE(name, name_in_save) FROM players WHERE id = {playerId}"),
            ["token"] = call.Token,
            ["data"] = record?.ToJsonString() ?? "",
        });
    }

    private static string Sealed(string record) => $"{Checksum(record)}\n{record}";

    /// <summary>The record, or null when there is none or it fails its checksum.</summary>
    private static string? Unsealed(string? stored)
    {
        if (stored == null || stored.StartsWith('{'))
            return stored;
        return stored.Split('\n', 2) is [var checksum, var record] && checksum == Checksum(record) ? record : null;
    }

    private static string Checksum(string record) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(record)));
}
