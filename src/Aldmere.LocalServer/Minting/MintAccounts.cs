using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// What an account holds of the mint economy: mint power, which the knights would bring in and which every account
/// starts with some of until they do, and mint points. A passport account also has its passport, whose wallet takes
/// the mint tokens; its meta id is its account number.
/// </summary>
public static class MintAccounts
{
    /// <summary>The mint power that a new account starts with.</summary>
    public const int StartingMintPower = 500;

    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS account_mint (
                    account INTEGER PRIMARY KEY REFERENCES accounts (id),
                    mint_power INTEGER NOT NULL,
                    mint_points INTEGER NOT NULL DEFAULT 0)
                """,
        ];

    public static (int MintPower, int MintPoints) Of(SqliteTransaction data, long accountId)
    {
        data.Execute(
            "INSERT OR IGNORE INTO account_mint (account, mint_power) VALUES ($account, $power)",
            ("$account", accountId),
            ("$power", StartingMintPower)
        );
        return data.Row(
            "SELECT mint_power, mint_points FROM account_mint WHERE account = $account",
            row => (row.GetInt32(0), row.GetInt32(1)),
            ("$account", accountId)
        );
    }

    /// <summary>
    /// Adds to both balances, either of which may be negative, and names them in the update block. A change that
    /// would take either out of its bounds refuses the whole command (<see cref="Currencies"/>).
    /// </summary>
    public static void Add(
        SqliteTransaction data,
        long accountId,
        long mintPower,
        long mintPoints,
        CharacterUpdateDataPacket update
    )
    {
        var held = Of(data, accountId);
        var power = Currencies.Changed(
            held.MintPower,
            mintPower,
            Currencies.KnightsPointCeiling,
            ResultCode.NOT_ENOUGH_KNIGHTS_COIN
        );
        var points = Currencies.Changed(
            held.MintPoints,
            mintPoints,
            Currencies.MintPointCeiling,
            ResultCode.NOT_ENOUGH_MINT_POINT
        );
        data.Execute(
            "UPDATE account_mint SET mint_power = $power, mint_points = $points WHERE account = $account",
            ("$power", power),
            ("$points", points),
            ("$account", accountId)
        );
        var now = Of(data, accountId);
        update.KnightsCoin = now.MintPower;
        update.mintPoint = now.MintPoints;
    }

    /// <summary>The passport that an account signs in with; null for a guest's or a developer's account.</summary>
    public static PassportRecord? PassportOf(SqliteTransaction data, long accountId) =>
        data.Scalar(
            "SELECT login_name FROM accounts WHERE id = $id AND kind = $kind",
            ("$id", accountId),
            ("$kind", (int)AuthLoginType.IMMUTABLE)
        )
            is string passportId
            ? Passports.FindById(data, passportId)
            : null;

    /// <summary>The account's id in the web3 world: its number for a passport account, else 0.</summary>
    public static long MetaUidOf(SqliteTransaction data, long accountId) =>
        PassportOf(data, accountId) is null ? 0 : accountId;
}
