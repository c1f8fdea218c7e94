using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>The accounts that wait to be closed, each with when it asked and when its wait ends.</summary>
public static class ClosingRecords
{
    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS account_closings (
                    account INTEGER PRIMARY KEY REFERENCES accounts (id),
                    asked_at INTEGER NOT NULL,
                    due_at INTEGER NOT NULL)
                """,
        ];

    /// <summary>When the account's wait ends, or null for an account that is not waiting to be closed.</summary>
    public static DateTimeOffset? DueOf(SqliteTransaction data, long account) =>
        data.Scalar("SELECT due_at FROM account_closings WHERE account = $account", ("$account", account)) is long due
            ? DateTimeOffset.FromUnixTimeMilliseconds(due)
            : null;

    public static void Begin(SqliteTransaction data, long account, DateTimeOffset asked, DateTimeOffset due) =>
        data.Execute(
            "INSERT INTO account_closings (account, asked_at, due_at) VALUES ($account, $asked, $due)",
            ("$account", account),
            ("$asked", asked.ToUnixTimeMilliseconds()),
            ("$due", due.ToUnixTimeMilliseconds())
        );

    /// <summary>The account stays: its wait ends without a closing.</summary>
    public static void Cancel(SqliteTransaction data, long account) =>
        data.Execute("DELETE FROM account_closings WHERE account = $account", ("$account", account));

    /// <summary>
    /// No account waits longer from now than the wait itself: one that asked under a clock that ran ahead, or whose wait
    /// a clock set back would stretch, closes that long from now.
    /// </summary>
    public static void KeepWithin(SqliteTransaction data, DateTimeOffset now, TimeSpan wait) =>
        data.Execute(
            "UPDATE account_closings SET due_at = $latest WHERE due_at > $latest",
            ("$latest", (now + wait).ToUnixTimeMilliseconds())
        );

    /// <summary>Every account that waits, with the end of its wait.</summary>
    public static List<(long Account, DateTimeOffset Due)> All(SqliteTransaction data) =>
        data.Rows(
            "SELECT account, due_at FROM account_closings ORDER BY due_at, account",
            row => (row.GetInt64(0), DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(1)))
        );
}
