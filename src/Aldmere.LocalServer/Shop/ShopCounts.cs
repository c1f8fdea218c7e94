using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// How often each hero bought each limited shop entry in the entry's current term. A count stored for an earlier term
/// counts as none, so a reset needs no work at the moment it falls due; the day change only clears what has ended.
/// </summary>
public static class ShopCounts
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS hero_shop_counts (
            hero INTEGER NOT NULL REFERENCES heroes (id),
            shop_id INTEGER NOT NULL,
            term TEXT NOT NULL,
            count INTEGER NOT NULL,
            PRIMARY KEY (hero, shop_id))
        """;

    /// <summary>The purchases of the entry in the term that holds the day.</summary>
    public static int BoughtIn(SqliteTransaction data, int heroId, ShopInfoData row, DateOnly day)
    {
        var stored = data.Row(
            "SELECT term, count FROM hero_shop_counts WHERE hero = $hero AND shop_id = $shop",
            reader => (Term: reader.GetString(0), Count: reader.GetInt32(1)),
            ("$hero", heroId),
            ("$shop", row.Id)
        );
        return stored != default && stored.Term == ShopTerms.TermOf(row.buy_term_type, day) ? stored.Count : 0;
    }

    /// <summary>Every count of the hero that still holds in the term of the day, by shop entry.</summary>
    public static Dictionary<int, int> AllIn(SqliteTransaction data, int heroId, DateOnly day)
    {
        var counts = new Dictionary<int, int>();
        var stored = data.Rows(
            "SELECT shop_id, term, count FROM hero_shop_counts WHERE hero = $hero",
            reader => (Shop: reader.GetInt32(0), Term: reader.GetString(1), Count: reader.GetInt32(2)),
            ("$hero", heroId)
        );
        foreach (var (shop, term, count) in stored)
        {
            if (ShopInfoDataManager.Instance.Get(shop) is { } row && term == ShopTerms.TermOf(row.buy_term_type, day))
                counts[shop] = count;
        }

        return counts;
    }

    public static void Add(SqliteTransaction data, int heroId, ShopInfoData row, DateOnly day, int count)
    {
        var term = ShopTerms.TermOf(row.buy_term_type, day);
        var total = BoughtIn(data, heroId, row, day) + count;
        data.Execute(
            """
            INSERT INTO hero_shop_counts (hero, shop_id, term, count) VALUES ($hero, $shop, $term, $count)
            ON CONFLICT (hero, shop_id) DO UPDATE SET term = excluded.term, count = excluded.count
            """,
            ("$hero", heroId),
            ("$shop", row.Id),
            ("$term", term),
            ("$count", total)
        );
    }

    /// <summary>Drops the counts whose term has ended by the day that begins.</summary>
    public static void DropEnded(SqliteTransaction data, DateOnly day)
    {
        var stored = data.Rows(
            "SELECT hero, shop_id, term FROM hero_shop_counts",
            reader => (Hero: reader.GetInt32(0), Shop: reader.GetInt32(1), Term: reader.GetString(2))
        );
        foreach (var (hero, shop, term) in stored)
        {
            var row = ShopInfoDataManager.Instance.Get(shop);
            if (row is not null && term == ShopTerms.TermOf(row.buy_term_type, day))
                continue;

            data.Execute(
                "DELETE FROM hero_shop_counts WHERE hero = $hero AND shop_id = $shop",
                ("$hero", hero),
                ("$shop", shop)
            );
        }
    }
}
