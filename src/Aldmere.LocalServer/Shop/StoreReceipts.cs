using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The store transactions that were granted, one row each: a transaction sent again, as the client does after a
/// restart or a lost reply, finds its row and is granted nothing more.
/// </summary>
public static class StoreReceipts
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS store_receipts (
            transaction_id TEXT PRIMARY KEY,
            account INTEGER NOT NULL,
            hero INTEGER NOT NULL,
            shop_id INTEGER NOT NULL,
            granted_at INTEGER NOT NULL)
        """;

    /// <summary>The most characters a transaction id may have.</summary>
    public const int LongestTransaction = 128;

    /// <summary>The account and entry that the transaction was granted to, or null when it was never granted.</summary>
    public static (long Account, int ShopId)? Find(SqliteTransaction data, string transactionId)
    {
        var found = data.Row(
            "SELECT account, shop_id FROM store_receipts WHERE transaction_id = $id",
            reader => (Account: reader.GetInt64(0), ShopId: reader.GetInt32(1)),
            ("$id", transactionId)
        );
        return found == default ? null : found;
    }

    public static bool IsFirstPayment(SqliteTransaction data, long accountId) =>
        data.Scalar("SELECT 1 FROM store_receipts WHERE account = $account", ("$account", accountId)) is null;

    public static void Keep(SqliteTransaction data, string transactionId, Hero hero, int shopId, DateTimeOffset now) =>
        data.Execute(
            """
            INSERT INTO store_receipts (transaction_id, account, hero, shop_id, granted_at)
            VALUES ($id, $account, $hero, $shop, $at)
            """,
            ("$id", transactionId),
            ("$account", hero.AccountId),
            ("$hero", hero.Id),
            ("$shop", shopId),
            ("$at", now.ToUnixTimeMilliseconds())
        );
}
