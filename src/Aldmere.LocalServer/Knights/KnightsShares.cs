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
                taken INTEGER NOT NULL DEFAULT 0,
                resident_day TEXT NOT NULL DEFAULT '')
            """,
    ];

    /// <summary>The coins waiting and those taken today.</summary>
    public sealed record Shares(int Coins, int TakenToday);

    public static int DailyLimit => BasisType.KnightsInfo.GetInt(DailyLimitDetail);

    /// <summary>The account's shares as of today, the resident friends' borrowing of the day counted first.</summary>
    public static Shares Of(SqliteTransaction data, long accountId, string day)
    {
        data.Execute("INSERT OR IGNORE INTO knights_shares (account) VALUES ($account)", ("$account", accountId));
        var stored = data.Row(
            "SELECT coins, day, taken, resident_day FROM knights_shares WHERE account = $account",
            row => (Coins: row.GetInt32(0), Day: row.GetString(1), Taken: row.GetInt32(2), Residents: row.GetString(3)),
            ("$account", accountId)
        );
        var coins = stored.Coins;
        if (stored.Residents != day)
        {
            coins += ResidentBorrowers(data, accountId);
            data.Execute(
                "UPDATE knights_shares SET coins = $coins, resident_day = $day WHERE account = $account",
                ("$coins", coins),
                ("$day", day),
                ("$account", accountId)
            );
        }

        return new Shares(coins, stored.Day == day ? stored.Taken : 0);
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

    /// <summary>The resident friends of the account's heroes: each one's order borrows one of them a day.</summary>
    private static int ResidentBorrowers(SqliteTransaction data, long accountId) =>
        Heroes
            .Of(data, accountId)
            .SelectMany(hero => FriendRecords.FriendsOf(data, hero.Id))
            .Distinct()
            .Count(friend => Residents.IsResident(data, friend));
}
