using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>One account's knights order: its name and its rank, a row of the rank table.</summary>
public sealed record KnightsOrder(long AccountId, string Name, int Rank);

/// <summary>
/// The knights orders of the accounts. An account founds one order, whose name no other order has in any letter case;
/// an account without a row has no order, whatever rank an older record of its progress still holds.
/// </summary>
public static class KnightsOrders
{
    /// <summary>The rank that a new order starts at.</summary>
    public const int FirstRank = 1;

    /// <summary>The fewest letters of an order's name; a shorter one is refused before it is looked up.</summary>
    public const int ShortestName = 2;

    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS knights_orders (
                    account INTEGER PRIMARY KEY REFERENCES accounts (id),
                    name TEXT NOT NULL UNIQUE COLLATE NOCASE,
                    rank INTEGER NOT NULL,
                    founded INTEGER NOT NULL)
                """,
        ];

    public static KnightsOrder? Of(SqliteTransaction data, long accountId) =>
        data.Row(
            "SELECT name, rank FROM knights_orders WHERE account = $account",
            row => new KnightsOrder(accountId, row.GetString(0), row.GetInt32(1)),
            ("$account", accountId)
        );

    public static bool IsNameTaken(SqliteTransaction data, string name) =>
        data.Scalar("SELECT 1 FROM knights_orders WHERE name = $name", ("$name", name)) is not null;

    public static void Found(SqliteTransaction data, long accountId, string name, DateTimeOffset at) =>
        data.Execute(
            "INSERT INTO knights_orders (account, name, rank, founded) VALUES ($account, $name, $rank, $at)",
            ("$account", accountId),
            ("$name", name),
            ("$rank", FirstRank),
            ("$at", at.ToUnixTimeMilliseconds())
        );

    public static void SetRank(SqliteTransaction data, long accountId, int rank) =>
        data.Execute(
            "UPDATE knights_orders SET rank = $rank WHERE account = $account",
            ("$rank", rank),
            ("$account", accountId)
        );

    /// <summary>
    /// Why an order may not have this name, or null when it may: at least two letters and no longer than a hero's
    /// name, of letters and digits only, without a banned word, and free in any letter case.
    /// </summary>
    public static ResultCode? NameRefusal(SqliteTransaction data, string? name)
    {
        var rule = new ShownText.Rule(ShortestName, HeroNames.MaxLength, IsName: true, IsLettersAndDigits: true);
        if (ShownText.FaultOf(name, rule) is not null || name is null)
            return ResultCode.BAD_REQUEST;

        if (NicknameFilterDataManager.Instance.OccursIn(name))
            return ResultCode.NICK_FILTER;

        return IsNameTaken(data, name) ? ResultCode.ALREADY_EXISTS : null;
    }
}
