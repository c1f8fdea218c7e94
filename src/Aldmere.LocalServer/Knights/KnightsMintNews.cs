using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The news of the mint rewards that an account's order gained: the knights points of each errand paid, raid
/// settled and share reward taken, with the hero who earned them. The next knights raid tells what its order has not
/// heard yet, the latest few, once.
/// </summary>
public static class KnightsMintNews
{
    /// <summary>The most items of news that one raid's start tells.</summary>
    public const int MostTold = 10;

    public static readonly string[] Schema =
    [
        """
            CREATE TABLE IF NOT EXISTS knights_mint_news (
                id INTEGER PRIMARY KEY,
                account INTEGER NOT NULL REFERENCES accounts (id),
                hero INTEGER NOT NULL,
                name TEXT NOT NULL,
                points INTEGER NOT NULL,
                action INTEGER NOT NULL)
            """,
    ];

    /// <summary>Keeps the news of points that a hero earned its order; none for no points.</summary>
    public static void Note(SqliteTransaction data, Hero hero, long points, eLog_TYPE action)
    {
        if (points <= 0)
            return;

        data.Execute(
            """
            INSERT INTO knights_mint_news (account, hero, name, points, action)
            VALUES ($account, $hero, $name, $points, $action)
            """,
            ("$account", hero.AccountId),
            ("$hero", hero.Id),
            ("$name", hero.Name),
            ("$points", points),
            ("$action", (int)action)
        );
    }

    /// <summary>The latest news that the account has not heard, oldest first; all of it is heard from now on.</summary>
    public static List<MintRewardGainPacket> Tell(SqliteTransaction data, long accountId)
    {
        var told = data.Rows(
            """
            SELECT hero, name, points, action FROM knights_mint_news
            WHERE account = $account ORDER BY id DESC LIMIT $most
            """,
            row => new MintRewardGainPacket
            {
                cid = row.GetInt32(0),
                charName = row.GetString(1),
                getCount = (int)Math.Min(int.MaxValue, row.GetInt64(2)),
                actionType = row.GetInt32(3),
            },
            ("$account", accountId),
            ("$most", MostTold)
        );
        data.Execute("DELETE FROM knights_mint_news WHERE account = $account", ("$account", accountId));
        told.Reverse();
        return told;
    }
}
