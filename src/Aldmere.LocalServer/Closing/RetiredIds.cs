using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The highest ids of heroes, accounts and guilds that a closing or a disbanding took away. The database would give
/// the next new row the id of the last one deleted, and what others still keep of a closed hero or account or a
/// disbanded guild by its id (a ranking's unpaid place, a friend's code, a knights group's member, a war fought on
/// the guild) must never come to name a newcomer.
/// </summary>
public static class RetiredIds
{
    public const string Heroes = "heroes";
    public const string Accounts = "accounts";
    public const string Guilds = "guilds";

    public static IEnumerable<string> Schema =>
        ["CREATE TABLE IF NOT EXISTS retired_ids (kind TEXT PRIMARY KEY, highest INTEGER NOT NULL)"];

    /// <summary>Remembers the highest id of the table before its rows are taken away.</summary>
    public static void Retire(SqliteTransaction data, string table)
    {
        if (data.Scalar($"SELECT MAX(id) FROM {table}") is not long highest)
            return;

        data.Execute(
            """
            INSERT INTO retired_ids (kind, highest) VALUES ($kind, $highest)
            ON CONFLICT (kind) DO UPDATE SET highest = MAX(highest, excluded.highest)
            """,
            ("$kind", table),
            ("$highest", highest)
        );
    }

    /// <summary>The id for the table's next row: above every one it holds and every one it ever lost.</summary>
    public static long NextOf(SqliteTransaction data, string table) =>
        (long)
            data.Scalar(
                $"""
                SELECT MAX(COALESCE((SELECT MAX(id) FROM {table}), 0),
                    COALESCE((SELECT highest FROM retired_ids WHERE kind = $kind), 0)) + 1
                """,
                ("$kind", table)
            )!;
}
