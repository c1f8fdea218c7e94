using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// How often each hero bought each limited shop entry in each of the entry's terms. A count of another term than the
/// one that holds the day counts as none, so a reset needs no work at the moment it falls due. Each term keeps its own
/// count, so a clock set back to an earlier term finds that term's purchases still counted, and one that ran ahead for a
/// while leaves the real term's alone; the day change drops only the terms that ended long before.
/// </summary>
public static class ShopCounts
{
    /// <summary>
    /// How long after its end a term's count is kept: a year, and the days that a start takes up, so that the changes of
    /// day that a clock a year ahead runs leave the real days' counts for when it comes back.
    /// </summary>
    public const int KeptDays = 366 + ResetLedger.MostDaysOwed;

    /// <summary>The table, and the move of the counts of an earlier server, which kept one term for each entry.</summary>
    public static readonly string[] Schema =
    [
        """
            CREATE TABLE IF NOT EXISTS hero_shop_term_counts (
                hero INTEGER NOT NULL REFERENCES heroes (id),
                shop_id INTEGER NOT NULL,
                term TEXT NOT NULL,
                count INTEGER NOT NULL,
                PRIMARY KEY (hero, shop_id, term))
            """,
        """
            CREATE TABLE IF NOT EXISTS hero_shop_counts (
                hero INTEGER NOT NULL REFERENCES heroes (id),
                shop_id INTEGER NOT NULL,
                term TEXT NOT NULL,
                count INTEGER NOT NULL,
                PRIMARY KEY (hero, shop_id))
            """,
        """
            INSERT OR IGNORE INTO hero_shop_term_counts (hero, shop_id, term, count)
            SELECT hero, shop_id, term, count FROM hero_shop_counts
            """,
        "DELETE FROM hero_shop_counts",
    ];

    /// <summary>The purchases of the entry in the term that holds the day.</summary>
    public static int BoughtIn(SqliteTransaction data, int heroId, ShopInfoData row, DateOnly day) =>
        data.Scalar(
            "SELECT count FROM hero_shop_term_counts WHERE hero = $hero AND shop_id = $shop AND term = $term",
            ("$hero", heroId),
            ("$shop", row.Id),
            ("$term", ShopTerms.TermOf(row.buy_term_type, day))
        )
            is long count
            ? (int)count
            : 0;

    /// <summary>Every count of the hero that holds in the term of the day, by shop entry.</summary>
    public static Dictionary<int, int> AllIn(SqliteTransaction data, int heroId, DateOnly day)
    {
        var counts = new Dictionary<int, int>();
        var stored = data.Rows(
            "SELECT shop_id, term, count FROM hero_shop_term_counts WHERE hero = $hero",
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

    public static void Add(SqliteTransaction data, int heroId, ShopInfoData row, DateOnly day, int count) =>
        data.Execute(
            """
            INSERT INTO hero_shop_term_counts (hero, shop_id, term, count) VALUES ($hero, $shop, $term, $count)
            ON CONFLICT (hero, shop_id, term) DO UPDATE SET count = count + excluded.count
            """,
            ("$hero", heroId),
            ("$shop", row.Id),
            ("$term", ShopTerms.TermOf(row.buy_term_type, day)),
            ("$count", count)
        );

    /// <summary>
    /// Drops the counts of entries that the shop no longer has, and of terms that ended more than
    /// <see cref="KeptDays"/> before the day that begins.
    /// </summary>
    public static void DropEnded(SqliteTransaction data, DateOnly day)
    {
        var stored = data.Rows(
            "SELECT DISTINCT shop_id, term FROM hero_shop_term_counts",
            reader => (Shop: reader.GetInt32(0), Term: reader.GetString(1))
        );
        foreach (var (shop, term) in stored)
        {
            var row = ShopInfoDataManager.Instance.Get(shop);
            if (row is not null && !HasLongEnded(row, term, day))
                continue;

            data.Execute(
                "DELETE FROM hero_shop_term_counts WHERE shop_id = $shop AND term = $term",
                ("$shop", shop),
                ("$term", term)
            );
        }
    }

    /// <summary>Whether the term, as stored, ended more than <see cref="KeptDays"/> before the day.</summary>
    private static bool HasLongEnded(ShopInfoData row, string term, DateOnly day)
    {
        if (term == ShopTerms.ForGood)
            return false;

        var isDay = DateOnly.TryParseExact(
            term,
            "yyyy-MM-dd",
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var start
        );
        return !isDay || ShopTerms.NextStartOf(row.buy_term_type, start) is not { } end || end.AddDays(KeptDays) <= day;
    }
}
