using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The receipts of the stand-in store and the store transactions that were granted. The server issues every receipt
/// itself, and only to an account signed in to the game, whose session the store presents: a random id of which it
/// keeps only the hash with the account and the product it was issued for, so that a made-up one is refused. An account
/// holds a few receipts not yet granted at most, gets a few a minute at most, and a receipt not granted within a day no
/// longer grants, and its row goes at the next midnight or the account's next receipt. A receipt is granted once, after which its row is gone from the issued and kept among the
/// granted, and a transaction sent again, as the client does after a restart or a lost reply, is granted nothing more.
/// </summary>
public static class StoreReceipts
{
    public const string IssuedSchema = """
        CREATE TABLE IF NOT EXISTS store_issued_receipts (
            receipt_hash TEXT PRIMARY KEY,
            account INTEGER NOT NULL,
            product TEXT NOT NULL,
            issued_at INTEGER NOT NULL)
        """;

    /// <summary>The table of receipts that the store once issued to anyone who asked; its rows are forgotten.</summary>
    public const string UnownedSchema = "DROP TABLE IF EXISTS store_issued";

    /// <summary>The most receipts that an account holds issued and not granted.</summary>
    public const int MostOpen = 5;

    /// <summary>The most receipts that an account is issued in a <see cref="RateWindow"/>.</summary>
    public const int MostInWindow = 10;

    private const string ReceiptPrefix = "stand-in-";

    /// <summary>How long an issued receipt waits to be granted before it is forgotten.</summary>
    public static readonly TimeSpan IssuedLifetime = TimeSpan.FromDays(1);

    public static readonly TimeSpan RateWindow = TimeSpan.FromMinutes(1);

    /// <summary>Why a receipt was not issued.</summary>
    public enum Refusal
    {
        NotSignedIn,
        NotSold,
        TooMany,
    }

    /// <summary>
    /// Issues a receipt for a product that the shop sells to the account that the session names, or says why not;
    /// a refusal writes nothing.
    /// </summary>
    public static (string? Receipt, Refusal? Refused) Issue(
        SqliteTransaction data,
        StoreApi.Session session,
        string productId,
        DateTimeOffset now,
        StoreRate rate
    )
    {
        if (Accounts.FindGrant(data, session.Account, session.Password, session.SessionKey) is not { } account)
            return (null, Refusal.NotSignedIn);

        var isSold =
            productId.Length is > 0 and <= LongestTransaction
            && ShopInfoDataManager.Instance.GetTemplateId(productId) > 0;
        if (!isSold)
            return (null, Refusal.NotSold);

        var open = data.Scalar(
            "SELECT COUNT(*) FROM store_issued_receipts WHERE account = $account AND issued_at >= $oldest",
            ("$account", account.Id),
            ("$oldest", (now - IssuedLifetime).ToUnixTimeMilliseconds())
        );
        if (open is long held && held >= MostOpen || !rate.TryTake(account.Id, now))
            return (null, Refusal.TooMany);

        DropExpired(data, now);
        var receipt = ReceiptPrefix + Secrets.NewToken();
        data.Execute(
            """
            INSERT INTO store_issued_receipts (receipt_hash, account, product, issued_at)
            VALUES ($hash, $account, $product, $at)
            """,
            ("$hash", Secrets.HashToken(receipt)),
            ("$account", account.Id),
            ("$product", productId),
            ("$at", now.ToUnixTimeMilliseconds())
        );
        return (receipt, null);
    }

    /// <summary>Forgets the receipts that waited longer than their lifetime to be granted.</summary>
    public static void DropExpired(SqliteTransaction data, DateTimeOffset now) =>
        data.Execute(
            "DELETE FROM store_issued_receipts WHERE issued_at < $oldest",
            ("$oldest", (now - IssuedLifetime).ToUnixTimeMilliseconds())
        );

    /// <summary>Whether the receipt was issued to the account for the product, in its lifetime, and not granted yet.</summary>
    public static bool IsIssued(
        SqliteTransaction data,
        string receipt,
        long accountId,
        string productId,
        DateTimeOffset now
    ) =>
        data.Scalar(
            """
            SELECT 1 FROM store_issued_receipts
            WHERE receipt_hash = $hash AND account = $account AND product = $product AND issued_at >= $oldest
            """,
            ("$hash", Secrets.HashToken(receipt)),
            ("$account", accountId),
            ("$product", productId),
            ("$oldest", (now - IssuedLifetime).ToUnixTimeMilliseconds())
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
            "DELETE FROM store_issued_receipts WHERE receipt_hash = $hash",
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
