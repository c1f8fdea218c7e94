using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// When a merchant whose stall closed may open one again. The wait is never longer from now than its length, so one
/// set under a clock that ran ahead, or that a clock set back would stretch, ends that length from now.
/// </summary>
public static class StallCooldowns
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS stall_merchant_waits (
            account INTEGER PRIMARY KEY,
            until INTEGER NOT NULL)
        """;

    /// <summary>The end of the account's wait in milliseconds, brought within its length from now; 0 when it has none.</summary>
    public static long Until(SqliteTransaction data, long account, long now)
    {
        data.Execute(
            "UPDATE stall_merchant_waits SET until = $latest WHERE account = $account AND until > $latest",
            ("$account", account),
            ("$latest", now + BasisType.MerchantStallCooltimeAfterClose.GetLong())
        );
        var until = data.Scalar(
            "SELECT until FROM stall_merchant_waits WHERE account = $account",
            ("$account", account)
        );
        return until is long end ? end : 0;
    }

    public static void Start(SqliteTransaction data, long account, long until) =>
        data.Execute(
            """
            INSERT INTO stall_merchant_waits (account, until) VALUES ($account, $until)
            ON CONFLICT (account) DO UPDATE SET until = $until
            """,
            ("$account", account),
            ("$until", until)
        );
}
