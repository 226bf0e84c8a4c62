using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Dunmarrow.LocalService;

/// <summary>Opens accounts and knows whose each token is. Only the digests of tokens are stored.</summary>
internal sealed class Registry(Random random)
{
    /// <summary>Well clear of the house players' ids.</summary>
    private const long FirstPlayerId = 1001;

    private const int TokenLength = 40;

    public Reply Register(Database database)
    {
        string token = RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);
        return Reply.Ok(new JsonObject { ["token"] = token, ["uid"] = OpenAccount(database, token) });
    }

    /// <summary>
    /// The token's player. The only client is the game in this process, so an unknown token means that the database
    /// was lost: it is given a new account, where a refusal would make the client erase the last copy of the save.
    /// </summary>
    public long Identify(Database database, string token) =>
        database.Integer($"SELECT player_id FROM tokens WHERE digest = {Digest(token)}") ?? OpenAccount(database, token);

    /// <summary>Hands the caller's token to another account, and drops the account it leaves if that was never used.</summary>
    public static void SwitchAccount(Call call, long playerId)
    {
        call.Database.Execute($"UPDATE tokens SET player_id = {playerId} WHERE digest = {Digest(call.Token)}");
        call.Database.Execute($"""
            DELETE FROM players WHERE id = {call.PlayerId} AND platform_id IS NULL AND save IS NULL AND entered_code IS NULL
            """);
    }

    private long OpenAccount(Database database, string token)
    {
        long id = database.Integer($"SELECT MAX(id) + 1 FROM players") ?? FirstPlayerId;
        database.Execute($"INSERT INTO players (id, invite_code) VALUES ({id}, {UnusedInviteCode(database)})");
        database.Execute($"INSERT INTO tokens (digest, player_id) VALUES ({Digest(token)}, {id})");
        return id;
    }

    private string UnusedInviteCode(Database database)
    {
        byte[] entropy = new byte[InviteCodes.Length];
        string code;
        do
        {
            random.NextBytes(entropy);
            code = InviteCodes.From(entropy);
        }
        while (InviteCodes.Exists(database, code));
        return code;
    }

    private static string Digest(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
