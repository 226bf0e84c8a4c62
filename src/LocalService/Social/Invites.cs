/*
 * Records who entered whose invite code and how many friends the owner has already been rewarded
 * for. EnterCode writes the code to the friend's own row and leaves the owner's alone. Read finds
 * an owner's friends by joining on that code and takes two running totals from their count; the
 * other methods decide by its result. Redeem and RedeemExtra raise those totals and confirm the
 * claim to the client.
 */
using System.Text.Json.Nodes;

namespace Dunmarrow.LocalService;

/// <summary>A player enters one other player's code, once. Its owner earns a reward per friend and an extra per ten.</summary>
internal static class Invites
{
    private const int FriendsPerExtra = 10;

    public static Reply Info(Call call)
    {
        var state = Read(call);
        return Reply.Ok(new JsonObject
        {
            ["invite_code"] = state.Code,
            ["is_invited"] = state.HasEnteredCode,
            ["unclaimed_count"] = state.Unclaimed,
            ["invite_extra_count"] = state.TowardsExtra,
            ["friend_list"] = state.Friends.Select(id => Profiles.Read(call.Database, id).ToRow()).ToJsonArray(),
        });
    }

    public static Reply EnterCode(Call call)
    {
        var state = Read(call);
        // Codes are made of capitals and digits, so lower case and surrounding spaces are evened
        // out before comparing.
        string code = call.Payload.Text("invite_code").Trim().ToUpperInvariant();
        if (state.HasEnteredCode || code == state.Code || !InviteCodes.Exists(call.Database, code))
            return Reply.Refuse(ErrorKeys.BadInviteCode);

        call.Database.Execute($"UPDATE players SET entered_code = {code} WHERE id = {call.PlayerId}");
        return Reply.Ok();
    }

    public static Reply Redeem(Call call)
    {
        int count = Read(call).Unclaimed;
        if (count < 1)
            return Reply.Refuse(ErrorKeys.NoInviteReward);

        // Adds the whole count, so the next Read finds 0 unclaimed until another friend enters the
        // code.
        call.Database.Execute($"UPDATE players SET invites_redeemed = invites_redeemed + {count} WHERE id = {call.PlayerId}");
        return Reply.Ok(new JsonObject { ["redeem_count"] = count });
    }

    public static Reply RedeemExtra(Call call)
    {
        // Each call pays one extra: with 23 friends and none spent, the first two calls see 23 and
        // 13 and pass, and the third sees 3 and is refused.
        if (Read(call).TowardsExtra < FriendsPerExtra)
            return Reply.Refuse(ErrorKeys.NoExtraInviteReward);

        call.Database.Execute($"""
            UPDATE players SET invites_spent_on_extras = invites_spent_on_extras + {FriendsPerExtra} WHERE id = {call.PlayerId}
            """);
        return Reply.Ok();
    }

    private static State Read(Call call)
    {
        var friends = call.Database.Rows(
            $"""
            SELECT friend.id FROM players AS friend JOIN players AS owner ON friend.entered_code = owner.invite_code
            WHERE owner.id = {call.PlayerId} ORDER BY friend.id
            """,
            row => row.GetInt64(0));
        // Single throws unless the player has exactly one row, so the id must belong to a stored
        // player.
        return call.Database.Rows(
            $"""
            SELECT invite_code, entered_code IS NOT NULL, invites_redeemed, invites_spent_on_extras
            FROM players WHERE id = {call.PlayerId}
            """,
            row => new State(
                Code: row.GetString(0),
                HasEnteredCode: row.GetBoolean(1),
                Friends: friends,
                Unclaimed: friends.Count - row.GetInt32(2),
                TowardsExtra: friends.Count - row.GetInt32(3))).Single();
    }

    /// <summary>
    /// The two counts are independent: a friend counts once towards Unclaimed and once towards
    /// TowardsExtra, and claiming one reward leaves the other as it was.
    /// </summary>
    private sealed record State(string Code, bool HasEnteredCode, List<long> Friends, int Unclaimed, int TowardsExtra);
}
