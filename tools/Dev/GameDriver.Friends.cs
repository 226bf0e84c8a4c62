/*
 * Adds friends by writing rows straight into the service's SQLite file, each holding the first
 * player's invite code as its entered_code.
 */
using Dunmarrow.LocalService;
using Microsoft.Data.Sqlite;

namespace Dunmarrow.Dev;

public sealed partial class GameDriver
{
    /// <summary>Gives the service accounts that have entered the player's code, with the figures of house players.</summary>
    public void AddFriends(IEnumerable<HousePlayer> models)
    {
        Stage.WaitForIo();
        string file = Path.Combine(folder.Path, EmbeddedService.DatabaseFileName);
        // Unpooled, so that disposing the connection closes the file instead of keeping a handle
        // open on it.
        using var database = new SqliteConnection($"{new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }}");
        database.Open();
        foreach (var (profile, code) in models)
        {
            using var insert = database.CreateCommand();
            // The row with the lowest id counts as the player; on an empty table the SELECT yields
            // nothing, so nothing is inserted and no error is raised.
            insert.CommandText = """
                INSERT INTO players (invite_code, name, frame, coins, title_level, plays, wins, entered_code)
                SELECT $code, $name, $frame, $coins, $level, $plays, $wins, invite_code FROM players ORDER BY id LIMIT 1
                """;
            insert.Parameters.AddRange(
            [
                new("$code", code), new("$name", profile.Name), new("$frame", profile.Frame), new("$coins", profile.Coins),
                new("$level", profile.TitleLevel), new("$plays", profile.Plays), new SqliteParameter("$wins", profile.Wins),
            ]);
            // Each insert commits on its own, so a failure keeps the earlier ones.
            insert.ExecuteNonQuery();
        }
    }
}
