using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The raids' runs begun, each opened in the transaction that takes its party's action points and tickets, whose
/// ledger keeps them (<see cref="EntryLedger"/>), and settled once it ends: by the boss's fall, the party's, the clock,
/// or everyone's leaving.
/// </summary>
public static class RaidMatches
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS raid_matches (
            id INTEGER PRIMARY KEY,
            raid INTEGER NOT NULL,
            started INTEGER NOT NULL,
            settled INTEGER,
            voided INTEGER NOT NULL DEFAULT 0)
        """;

    public static long Open(SqliteTransaction data, int raidId, DateTimeOffset now)
    {
        data.Execute(
            "INSERT INTO raid_matches (raid, started) VALUES ($raid, $now)",
            ("$raid", raidId),
            ("$now", now.ToUnixTimeMilliseconds())
        );
        return (long)data.Scalar("SELECT last_insert_rowid()")!;
    }
}
