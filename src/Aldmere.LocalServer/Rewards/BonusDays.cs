using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The server days on which each account took its login bonus. Every day is kept, not only the last, so that a clock
/// set back takes no day's bonus twice, and a day taken under a clock that ran ahead keeps no real day's from coming.
/// </summary>
public static class BonusDays
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS account_bonus_days (
            account INTEGER NOT NULL REFERENCES accounts (id),
            day TEXT NOT NULL,
            PRIMARY KEY (account, day)) WITHOUT ROWID
        """;

    /// <summary>Whether the account took its bonus on that day, as yyyy-MM-dd.</summary>
    public static bool IsTaken(SqliteTransaction data, long accountId, string day) =>
        data.Scalar(
            "SELECT 1 FROM account_bonus_days WHERE account = $account AND day = $day",
            ("$account", accountId),
            ("$day", day)
        )
            is not null;

    /// <summary>Writes that the account took the day's bonus, in the transaction that mails it.</summary>
    public static void Mark(SqliteTransaction data, long accountId, string day) =>
        data.Execute(
            "INSERT OR IGNORE INTO account_bonus_days (account, day) VALUES ($account, $day)",
            ("$account", accountId),
            ("$day", day)
        );
}
