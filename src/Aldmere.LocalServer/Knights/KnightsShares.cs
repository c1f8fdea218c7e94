using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The share coins that an account's heroes earn by serving in other orders' groups: one for each hero each time a
/// borrowing group comes back from an errand or finishes a raid, and one a day from each resident friend, whose order
/// borrows the hero for the day. The coins wait until the account takes them, each worth a knights point, and at
/// most the day's share limit of them are taken in a day.
/// </summary>
public static class KnightsShares
{
    private const int DailyLimitDetail = 4;

    public static readonly string[] Schema =
    [
        """
            CREATE TABLE IF NOT EXISTS knights_shares (
                account INTEGER PRIMARY KEY REFERENCES accounts (id),
                coins INTEGER NOT NULL DEFAULT 0,
                day TEXT NOT NULL DEFAULT '',
                taken INTEGER NOT NULL DEFAULT 0)
            """,
        """
            CREATE TABLE IF NOT EXISTS knights_share_borrowers (
                account INTEGER NOT NULL REFERENCES accounts (id),
                resident INTEGER NOT NULL REFERENCES heroes (id),
                day TEXT NOT NULL,
                PRIMARY KEY (account, resident))
            """,
    ];

    /// <summary>The coins waiting and those taken today.</summary>
    public sealed record Shares(int Coins, int TakenToday);

    public static int DailyLimit => BasisType.KnightsInfo.GetInt(DailyLimitDetail);

    /// <summary>The account's shares as of today, the resident friends' borrowing of the day counted first.</summary>
    public static Shares Of(SqliteTransaction data, long accountId, string day)
    {
        Earn(data, accountId, BorrowToday(data, accountId, day));
        var stored = data.Row(
            "SELECT coins, day, taken FROM knights_shares WHERE account = $account",
            row => (Coins: row.GetInt32(0), Day: row.GetString(1), Taken: row.GetInt32(2)),
            ("$account", accountId)
        );
        return new Shares(stored.Coins, stored.Day == day ? stored.Taken : 0);
    }

    /// <summary>One coin for each hero of another account that served in a group which came back.</summary>
    public static void Earn(SqliteTransaction data, long accountId, int coins)
    {
        data.Execute("INSERT OR IGNORE INTO knights_shares (account) VALUES ($account)", ("$account", accountId));
        data.Execute(
            "UPDATE knights_shares SET coins = coins + $coins WHERE account = $account",
            ("$coins", coins),
            ("$account", accountId)
        );
    }

    /// <summary>Takes what waits, within what is left of the day's limit, and gives the count taken.</summary>
    public static int Take(SqliteTransaction data, long accountId, string day)
    {
        var shares = Of(data, accountId, day);
        var taken = Math.Clamp(shares.Coins, 0, Math.Max(0, DailyLimit - shares.TakenToday));
        data.Execute(
            "UPDATE knights_shares SET coins = coins - $taken, day = $day, taken = $total WHERE account = $account",
            ("$taken", taken),
            ("$day", day),
            ("$total", shares.TakenToday + taken),
            ("$account", accountId)
        );
        return taken;
    }

    /// <summary>
    /// Each resident friend of the account's heroes that has not borrowed one of them today does now: the number of
    /// such borrowings.
    /// </summary>
    private static int BorrowToday(SqliteTransaction data, long accountId, string day)
    {
        var residents = Heroes
            .Of(data, accountId)
            .SelectMany(hero => FriendRecords.FriendsOf(data, hero.Id))
            .Distinct()
            .Where(friend => Residents.IsResident(data, friend))
            .ToList();
        var borrowed = 0;
        foreach (var resident in residents)
        {
            var changed = data.Execute(
                """
                INSERT INTO knights_share_borrowers (account, resident, day) VALUES ($account, $resident, $day)
                ON CONFLICT (account, resident) DO UPDATE SET day = $day WHERE day <> $day
                """,
                ("$account", accountId),
                ("$resident", resident),
                ("$day", day)
            );
            borrowed += changed;
        }

        return borrowed;
    }
}
