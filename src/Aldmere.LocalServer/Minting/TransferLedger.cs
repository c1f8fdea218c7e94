using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>One transfer of play money that the stand-in passport made, and what it has paid for since.</summary>
public sealed record Transfer(string Hash, string Payer, string To, BigInteger Amount, long? UsedFor);

/// <summary>
/// Every transfer that the passport makes, by its hash: who paid whom how much, and the one item a payment to the bank
/// has been counted for. A hash that the ledger does not hold was never paid.
/// </summary>
public static class TransferLedger
{
    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS passport_transfers (
                    hash TEXT PRIMARY KEY,
                    payer TEXT NOT NULL,
                    to_address TEXT NOT NULL,
                    amount TEXT NOT NULL,
                    used_for INTEGER)
                """,
        ];

    public static void Record(SqliteTransaction data, string hash, string payer, string to, BigInteger amount) =>
        data.Execute(
            "INSERT INTO passport_transfers (hash, payer, to_address, amount) VALUES ($hash, $payer, $to, $amount)",
            ("$hash", hash),
            ("$payer", payer),
            ("$to", to),
            ("$amount", amount.ToString(CultureInfo.InvariantCulture))
        );

    public static Transfer? Find(SqliteTransaction data, string hash) =>
        data.Row(
            "SELECT hash, payer, to_address, amount, used_for FROM passport_transfers WHERE hash = $hash",
            row => new Transfer(
                row.GetString(0),
                row.GetString(1),
                row.GetString(2),
                BigInteger.Parse(row.GetString(3), CultureInfo.InvariantCulture),
                row.IsDBNull(4) ? null : row.GetInt64(4)
            ),
            ("$hash", hash)
        );

    /// <summary>Counts a payment for one item; it pays for nothing else afterwards.</summary>
    public static void Use(SqliteTransaction data, string hash, long uniqueId) =>
        data.Execute(
            "UPDATE passport_transfers SET used_for = $id WHERE hash = $hash",
            ("$id", uniqueId),
            ("$hash", hash)
        );
}
