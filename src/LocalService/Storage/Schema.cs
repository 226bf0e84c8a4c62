/*
 * Creates the tables in one batch, which DatabaseFile runs whenever it opens a database for
 * writing, after the damage check. Tables already there are left alone, so a column added here
 * does not reach an existing database. Rows that refer to a player are deleted with it, but only
 * on a connection with foreign keys switched on, as DatabaseFile does.
 */
namespace Dunmarrow.LocalService;

/// <summary>The tables. House players are not stored: they are fixed in <see cref="HouseRoster"/>.</summary>
internal static class Schema
{
    /// <summary>
    /// UNIQUE admits many nulls, so players without a name or platform_id do not clash, while
    /// NOCASE makes Ann and ann one name. The paired keys hold each player to one sign_ins row a
    /// day and one chests row a type.
    /// </summary>
    public static void CreateIfMissing(Database database) => database.Execute($"""
        CREATE TABLE IF NOT EXISTS players (
            id INTEGER PRIMARY KEY,
            invite_code TEXT NOT NULL UNIQUE,
            platform_id TEXT UNIQUE,
            name TEXT UNIQUE COLLATE NOCASE,
            name_in_save TEXT NOT NULL DEFAULT '',
            coins REAL NOT NULL DEFAULT 0,
            gems INTEGER NOT NULL DEFAULT 0,
            title INTEGER NOT NULL DEFAULT 1,
            title_level INTEGER NOT NULL DEFAULT 1,
            plays INTEGER NOT NULL DEFAULT 0,
            wins INTEGER NOT NULL DEFAULT 0,
            coin_level INTEGER NOT NULL DEFAULT 1,
            frame TEXT NOT NULL DEFAULT '',
            invites_redeemed INTEGER NOT NULL DEFAULT 0,
            invites_spent_on_extras INTEGER NOT NULL DEFAULT 0,
            entered_code TEXT,
            save TEXT
        ) STRICT;

        CREATE TABLE IF NOT EXISTS tokens (
            digest TEXT PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE
        ) STRICT;

        CREATE TABLE IF NOT EXISTS sign_ins (
            player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
            day INTEGER NOT NULL,
            streak_day INTEGER NOT NULL,
            PRIMARY KEY (player_id, day)
        ) STRICT;

        CREATE TABLE IF NOT EXISTS chests (
            player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
            type TEXT NOT NULL,
            opened_at INTEGER NOT NULL,
            PRIMARY KEY (player_id, type)
        ) STRICT;
        """);
}
