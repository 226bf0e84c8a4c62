using System.Text.Json.Nodes;

namespace Dunmarrow.LocalService;

/// <summary>The two chests, which pay in buy-ins of the player's stake level. The client decides who is a VIP.</summary>
internal sealed class Chests(TimeProvider time)
{
    // The normal chest is the way back for a player who has lost everything: a whole buy-in within a quarter of an hour.
    private static readonly Chest[] All =
    [
        new("normal", BuyIns: 1, CooldownSeconds: 15 * 60),
        new("vip", BuyIns: 5, CooldownSeconds: 60 * 60),
    ];

    public Reply Check(Call call)
    {
        JsonObject payload = [];
        foreach (var chest in All)
        {
            payload[$"{chest.Type}_bonus"] = Reward(call, chest);
            payload[$"{chest.Type}_next_open_time"] = SecondsLeft(call, chest);
        }
        return Reply.Ok(payload);
    }

    /// <summary>A chest that is still cooling down pays 0, which the client reads as a quiet refusal.</summary>
    public Reply Open(Call call)
    {
        if (All.FirstOrDefault(chest => chest.Type == call.Payload.Text("type")) is not { } chest)
            return Reply.Refuse(ErrorKeys.NoSuchChest);

        long secondsLeft = SecondsLeft(call, chest);
        if (secondsLeft > 0)
            return Opening(chest, bonus: 0, secondsLeft);

        StartCooldown(call, chest);
        return Opening(chest, Reward(call, chest), chest.CooldownSeconds);
    }

    private long Now => time.GetUtcNow().ToUnixTimeSeconds();

    private static Reply Opening(Chest chest, double bonus, long secondsLeft) =>
        Reply.Ok(new JsonObject { ["type"] = chest.Type, ["bonus"] = bonus, ["next_open_time"] = secondsLeft });

    private static double Reward(Call call, Chest chest) =>
        chest.BuyIns * Stakes.BuyInFor(Profiles.Read(call.Database, call.PlayerId).Coins);

    private long SecondsLeft(Call call, Chest chest)
    {
        long? elapsed = Now - call.Database.Integer($"""
            SELECT opened_at FROM chests WHERE player_id = {call.PlayerId} AND type = {chest.Type}
            """);

        // A clock that was set back costs one cooldown, not the wait until it has caught up.
        if (elapsed < 0)
            StartCooldown(call, chest);
        return elapsed is { } seconds ? Math.Clamp(chest.CooldownSeconds - seconds, 0, chest.CooldownSeconds) : 0;
    }

    private void StartCooldown(Call call, Chest chest) => call.Database.Execute($"""
        INSERT OR REPLACE INTO chests (player_id, type, opened_at) VALUES ({call.PlayerId}, {chest.Type}, {Now})
        """);

    private sealed record Chest(string Type, int BuyIns, int CooldownSeconds);
}
