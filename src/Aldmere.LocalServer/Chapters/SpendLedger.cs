using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// What the server took from the account's heroes, rubies and gold, with the moment on the server's clock: the spending
/// events count from it, each over its own window.
/// </summary>
public static class SpendLedger
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS account_spends (
            account INTEGER NOT NULL REFERENCES accounts (id),
            currency INTEGER NOT NULL,
            amount INTEGER NOT NULL,
            spent_at INTEGER NOT NULL)
        """;

    /// <summary>Keeps a taking; nothing for an amount that takes nothing.</summary>
    public static void Record(SqliteTransaction data, Hero hero, eREWARD_TYPE currency, long amount)
    {
        if (amount <= 0)
            return;

        data.Execute(
            $"""
            INSERT INTO account_spends (account, currency, amount, spent_at)
            SELECT account, $currency, $amount, {Database.NowFunction}() FROM heroes WHERE id = $hero
            """,
            ("$currency", (int)currency),
            ("$amount", amount),
            ("$hero", hero.Id)
        );
    }

    /// <summary>What the account spent of a currency from one moment up to another, the end left out.</summary>
    public static long SpentBetween(
        SqliteTransaction data,
        long accountId,
        eREWARD_TYPE currency,
        DateTimeOffset from,
        DateTimeOffset until
    ) =>
        (long)
            data.Scalar(
                """
                SELECT COALESCE(SUM(amount), 0) FROM account_spends
                WHERE account = $account AND currency = $currency AND spent_at >= $from AND spent_at < $until
                """,
                ("$account", accountId),
                ("$currency", (int)currency),
                ("$from", from.ToUnixTimeMilliseconds()),
                ("$until", until.ToUnixTimeMilliseconds())
            )!;
}
