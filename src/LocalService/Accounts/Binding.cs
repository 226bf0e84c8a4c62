using System.Text.Json.Nodes;

namespace Dunmarrow.LocalService;

/// <summary>Ties an account to a platform player, by whose id a new install finds it again.</summary>
internal static class Binding
{
    public static Reply Exists(Call call) => Reply.Ok(new JsonObject { ["has_account"] = RequestedAccount(call) is not null });

    public static Reply Bind(Call call)
    {
        string platformId = RequestedId(call);
        if (platformId == "")
            return Reply.Refuse(ErrorKeys.NoPlatformId);

        BindIfFree(call, platformId);
        long? owner = RequestedAccount(call);
        if (owner == call.PlayerId)
            return Reply.Ok(new JsonObject { ["uid"] = owner });
        return Reply.Refuse(owner is null ? ErrorKeys.BoundToAnotherId : ErrorKeys.IdHasAnAccount);
    }

    /// <summary>Does nothing when the caller is bound already or the id belongs to another account.</summary>
    public static void BindIfFree(Call call, string platformId) => call.Database.Execute($"""
        UPDATE OR IGNORE players SET platform_id = NULLIF({platformId}, '') WHERE id = {call.PlayerId} AND platform_id IS NULL
        """);

    /// <summary>The account bound to the platform id that the call names, if any.</summary>
    public static long? RequestedAccount(Call call) =>
        call.Database.Integer($"SELECT id FROM players WHERE platform_id = {RequestedId(call)}");

    private static string RequestedId(Call call) => call.Payload.Text("value");
}
