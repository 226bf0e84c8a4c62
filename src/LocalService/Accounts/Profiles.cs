/*
 * Keeps a player's public figures in the players table. Update overwrites them from the caller's
 * payload, and Read builds a Profile from the same row for any player id. The name is only read
 * here, and the picture address keeps its empty default.
 */
namespace Dunmarrow.LocalService;

/// <summary>Stores and reads the public profile that comes with every save.</summary>
internal static class Profiles
{
    private const string DefaultName = "Player";

    /// <summary>A figure that is left out or unreadable keeps its value.</summary>
    public static void Update(Call call)
    {
        var sent = call.Payload;
        // COALESCE falls back to the stored column only on null, so a sent 0 does overwrite. An
        // empty frame is turned into null first, so that it too keeps the old value.
        call.Database.Execute($"""
            UPDATE players SET
                coins = COALESCE({sent.Number("coin")}, coins),
                gems = COALESCE({sent.Integer("gem")}, gems),
                title = COALESCE({sent.Integer("title")}, title),
                title_level = COALESCE({sent.Integer("title_level")}, title_level),
                plays = COALESCE({sent.Integer("play_count")}, plays),
                wins = COALESCE({sent.Integer("win_count")}, wins),
                coin_level = COALESCE({sent.Integer("coin_level")}, coin_level),
                frame = COALESCE(NULLIF({sent.Text("avatar_frame")}, ''), frame)
            WHERE id = {call.PlayerId}
            """);
    }

    /// <summary>
    /// A name set on the row wins over a non-empty one from the save, and the default comes last.
    /// Columns are read by position, so the SELECT list and the indices must change together.
    /// Single throws when no row has the id.
    /// </summary>
    public static Profile Read(Database database, long playerId) => database.Rows(
        $"""
        SELECT COALESCE(name, NULLIF(name_in_save, ''), {DefaultName}),
            frame, coins, gems, title, title_level, plays, wins, coin_level
        FROM players WHERE id = {playerId}
        """,
        row => new Profile
        {
            Id = playerId,
            Name = row.GetString(0),
            Frame = row.GetString(1),
            Coins = row.GetDouble(2),
            Gems = row.GetInt32(3),
            Title = row.GetInt32(4),
            TitleLevel = row.GetInt32(5),
            Plays = row.GetInt32(6),
            Wins = row.GetInt32(7),
            CoinLevel = row.GetInt32(8),
        }).Single();
}
