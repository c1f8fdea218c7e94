using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>One local identity: the passport id that the game sees, its wallet and its play money.</summary>
public sealed record PassportRecord(string Id, string Wallet, BigInteger Balance);

/// <summary>
/// The stand-in passport service: it signs in local identities, hands out access tokens that the authentication zone
/// verifies, and keeps play-money balances. It touches no real account or chain.
/// </summary>
public sealed partial class Passports : IFeature
{
    private const int IdentityDigits = 64;
    private const int WalletDigits = 40;
    private const int TransactionDigits = 64;

    public IEnumerable<string> Schema =>
        [
            .. TransferLedger.Schema,
            """
                CREATE TABLE IF NOT EXISTS passports (
                    id TEXT PRIMARY KEY,
                    identity_hash TEXT NOT NULL UNIQUE,
                    wallet TEXT NOT NULL UNIQUE,
                    balance TEXT NOT NULL)
                """,
            """
                CREATE TABLE IF NOT EXISTS passport_tokens (
                    token_hash TEXT PRIMARY KEY,
                    passport_id TEXT NOT NULL REFERENCES passports (id))
                """,
        ];

    /// <summary>The passport whose access token this is, or null.</summary>
    public static PassportRecord? Verify(SqliteTransaction data, string? token) =>
        token is null
            ? null
            : data.Row(
                """
                SELECT p.id, p.wallet, p.balance FROM passport_tokens t JOIN passports p ON p.id = t.passport_id
                WHERE t.token_hash = $hash
                """,
                ReadPassport,
                ("$hash", Secrets.HashToken(token))
            );

    /// <summary>The passport of a device's identity secret, made on first use; null for a malformed secret.</summary>
    public static PassportRecord? SignIn(SqliteTransaction data, string identity)
    {
        if (identity.Length != IdentityDigits || !identity.All(char.IsAsciiHexDigit))
            return null;

        var hash = Secrets.HashToken(identity);
        var found = data.Row(
            "SELECT id, wallet, balance FROM passports WHERE identity_hash = $hash",
            ReadPassport,
            ("$hash", hash)
        );
        if (found is not null)
            return found;

        var created = new PassportRecord(
            Guid.NewGuid().ToString(),
            "0x" + Secrets.NewToken(WalletDigits),
            PlayMoney.StartingBalance
        );
        data.Execute(
            "INSERT INTO passports (id, identity_hash, wallet, balance) VALUES ($id, $hash, $wallet, $balance)",
            ("$id", created.Id),
            ("$hash", hash),
            ("$wallet", created.Wallet),
            ("$balance", created.Balance.ToString(CultureInfo.InvariantCulture))
        );
        return created;
    }

    /// <summary>A new access token for the passport.</summary>
    public static string IssueToken(SqliteTransaction data, PassportRecord passport)
    {
        var token = Secrets.NewToken();
        data.Execute(
            "INSERT INTO passport_tokens (token_hash, passport_id) VALUES ($hash, $id)",
            ("$hash", Secrets.HashToken(token)),
            ("$id", passport.Id)
        );
        return token;
    }

    public static void Revoke(SqliteTransaction data, string token) =>
        data.Execute("DELETE FROM passport_tokens WHERE token_hash = $hash", ("$hash", Secrets.HashToken(token)));

    public static PassportRecord? FindByWallet(SqliteTransaction data, string wallet) =>
        data.Row(
            "SELECT id, wallet, balance FROM passports WHERE wallet = $wallet",
            ReadPassport,
            ("$wallet", wallet.ToLowerInvariant())
        );

    public static PassportRecord? FindById(SqliteTransaction data, string id) =>
        data.Row("SELECT id, wallet, balance FROM passports WHERE id = $id", ReadPassport, ("$id", id));

    /// <summary>
    /// Pays play money from the bank into a passport's wallet and keeps the transfer in the ledger; gives its hash.
    /// </summary>
    public static string Credit(SqliteTransaction data, PassportRecord passport, BigInteger amount)
    {
        var now = FindById(data, passport.Id)!;
        data.Execute(
            "UPDATE passports SET balance = $balance WHERE id = $id",
            ("$balance", (now.Balance + amount).ToString(CultureInfo.InvariantCulture)),
            ("$id", passport.Id)
        );
        var hash = NewTransactionHash();
        TransferLedger.Record(data, hash, PlayMoney.BankAddress, passport.Wallet, amount);
        return hash;
    }

    /// <summary>Moves play money out of the passport; false when it has too little.</summary>
    public static bool Spend(SqliteTransaction data, PassportRecord passport, BigInteger amount)
    {
        if (amount < 0 || amount > passport.Balance)
            return false;

        data.Execute(
            "UPDATE passports SET balance = $balance WHERE id = $id",
            ("$balance", (passport.Balance - amount).ToString(CultureInfo.InvariantCulture)),
            ("$id", passport.Id)
        );
        return true;
    }

    public static string NewTransactionHash() => "0x" + Secrets.NewToken(TransactionDigits);

    private static PassportRecord ReadPassport(SqliteDataReader row) =>
        new(row.GetString(0), row.GetString(1), BigInteger.Parse(row.GetString(2), CultureInfo.InvariantCulture));
}
