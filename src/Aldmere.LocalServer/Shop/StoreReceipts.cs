using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The receipts of the stand-in store and the store transactions that were granted. The server issues every receipt
/// itself, a random id of which it keeps only the hash with the product it was issued for, so that a made-up one is
/// refused; a receipt is granted once, after which its row is gone from the issued and kept among the granted, and a
/// transaction sent again, as the client does after a restart or a lost reply, is granted nothing more.
/// </summary>
public static class StoreReceipts
{
    public const string IssuedSchema = """
        CREATE TABLE IF NOT EXISTS store_issued (
            receipt_hash TEXT PRIMARY KEY,
            product TEXT NOT NULL,
            issued_at INTEGER NOT NULL)
        """;

    private const string ReceiptPrefix = "stand-in-";

    /// <summary>How long an issued receipt waits to be granted before it is forgotten.</summary>
    public static readonly TimeSpan IssuedLifetime = TimeSpan.FromDays(30);

    /// <summary>Issues a receipt for a product that the shop sells, or null for any other.</summary>
    public static string? Issue(SqliteTransaction data, string productId, DateTimeOffset now)
    {
        var isSold =
            productId.Length is > 0 and <= LongestTransaction
            && ShopInfoDataManager.Instance.GetTemplateId(productId) > 0;
        if (!isSold)
            return null;

        data.Execute(
            "DELETE FROM store_issued WHERE issued_at < $oldest",
            ("$oldest", (now - IssuedLifetime).ToUnixTimeMilliseconds())
        );
        var receipt = ReceiptPrefix + Secrets.NewToken();
        data.Execute(
            "INSERT INTO store_issued (receipt_hash, product, issued_at) VALUES ($hash, $product, $at)",
            ("$hash", Secrets.HashToken(receipt)),
            ("$product", productId),
            ("$at", now.ToUnixTimeMilliseconds())
        );
        return receipt;
    }

    /// <summary>Whether the receipt was issued for the product and has not been granted yet.</summary>
    public static bool IsIssued(SqliteTransaction data, string receipt, string productId) =>
        data.Scalar(
            "SELECT 1 FROM store_issued WHERE receipt_hash = $hash AND product = $product",
            ("$hash", Secrets.HashToken(receipt)),
            ("$product", productId)
        )
            is not null;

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

    /// <summary>Keeps the grant of an issued receipt, which is then no longer open to be granted.</summary>
    public static void Keep(SqliteTransaction data, string transactionId, Hero hero, int shopId, DateTimeOffset now)
    {
        data.Execute(
            "DELETE FROM store_issued WHERE receipt_hash = $hash",
            ("$hash", Secrets.HashToken(transactionId))
        );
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
}
