using System.Text.Json.Nodes;

namespace Dunmarrow.LocalService;

/// <summary>
/// Deals random users from the shuffled roster. A table asks once per seat and picks one user from each answer, so the
/// roster is dealt right through before anyone comes up again: that keeps one face from sitting in two seats.
/// </summary>
internal sealed class Opponents(Random random)
{
    /// <summary>With fewer, the game falls back on its own names and the default picture.</summary>
    private const int UsersPerAnswer = 10;

    private Queue<HousePlayer>? waiting;

    public Reply Deal()
    {
        waiting ??= Shuffled();
        JsonArray users = [];
        while (users.Count < UsersPerAnswer)
        {
            var player = waiting.Dequeue();
            waiting.Enqueue(player);
            users.Add((JsonNode)player.Profile.ToRow());
        }
        return Reply.Ok(new JsonObject { ["rand_users"] = users });
    }

    private Queue<HousePlayer> Shuffled()
    {
        HousePlayer[] players = [.. HouseRoster.Players];
        random.Shuffle(players);
        return new Queue<HousePlayer>(players);
    }
}
