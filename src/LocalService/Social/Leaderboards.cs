/*
 * Ranks the calling player's stored profile against the fixed house players, once for each entry
 * in Boards. Rank reads the caller a single time and passes that same object to Board, which sorts
 * by the board's figure and finds the caller's place. No ranking is kept between calls.
 */
using System.Text.Json.Nodes;

namespace Dunmarrow.LocalService;

/// <summary>Ranks the caller among the house players.</summary>
internal static class Leaderboards
{
    /// <summary>
    /// Cuts only the list that is sent, not the ranking: a caller placed 101st gets that rank but
    /// no row.
    /// </summary>
    private const int RowsShown = 100;

    private static readonly (string Key, Func<Profile, double> Figure)[] Boards =
    [
        ("coin", profile => profile.Coins),
        ("gem", profile => profile.Gems),
        ("play_count", profile => profile.Plays),
        ("win_count", profile => profile.Wins),
    ];

    public static Reply Rank(Call call)
    {
        var caller = Profiles.Read(call.Database, call.PlayerId);
        JsonObject boards = [];
        foreach (var (key, figure) in Boards)
            boards[key] = Board(caller, figure);
        return Reply.Ok(new JsonObject { ["data"] = boards });
    }

    /// <summary>Equal figures still get places of their own: the screen highlights the row at the caller's rank.</summary>
    private static JsonObject Board(Profile caller, Func<Profile, double> figure)
    {
        // The sort is stable, so the caller, put in front, leads any equals: 50 against 80, 50 and
        // 20 gives rank 2.
        var ranked = HouseRoster.Players.Select(player => player.Profile).Prepend(caller).OrderByDescending(figure).ToList();
        return new JsonObject
        {
            ["rank"] = ranked.IndexOf(caller) + 1,
            ["value"] = figure(caller),
            ["list"] = ranked.Take(RowsShown).Select(profile => Row(profile, figure(profile))).ToJsonArray(),
        };
    }

    private static JsonObject Row(Profile profile, double value)
    {
        var row = profile.ToRow();
        row["value"] = value;
        return row;
    }
}
