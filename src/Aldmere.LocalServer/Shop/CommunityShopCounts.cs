using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// What an owner bought this term of each limited product of a shop priced in community points: a hero's for the
/// guild shop, an account's for the knights' shop. The table and its owner column are the shop's own constants.
/// </summary>
public sealed class CommunityShopCounts(string table, string owner, string owners)
{
    private TimeProvider clock = TimeProvider.System;
    private ServerCalendar? calendar;

    public string Schema =>
        $"""
            CREATE TABLE IF NOT EXISTS {table} (
                {owner} INTEGER NOT NULL REFERENCES {owners} (id),
                shop INTEGER NOT NULL,
                term TEXT NOT NULL,
                count INTEGER NOT NULL,
                PRIMARY KEY ({owner}, shop))
            """;

    public void Register(ServerSetup setup)
    {
        clock = setup.Clock;
        calendar = setup.Calendar;
    }

    /// <summary>The bought counts of the limited rows that the owner has bought of this term, for the shop's list.</summary>
    public IEnumerable<ShopBuyCountInfoPacket> Of(
        SqliteTransaction data,
        long ownerId,
        IEnumerable<CommunityShopRow> rows
    ) =>
        rows.Where(IsLimited)
            .Select(row => (Row: row, Count: BoughtIn(data, ownerId, row)))
            .Where(entry => entry.Count > 0)
            .Select(entry => new ShopBuyCountInfoPacket
            {
                shop_id = entry.Row.id,
                count = entry.Count,
                remain_time = SecondsLeft(entry.Row),
            })
            .ToList();

    public static bool IsLimited(CommunityShopRow row) => row.buy_type != eBUY_TYPE.NONE;

    /// <summary>Whether buying the count more would pass the row's limit of the term.</summary>
    public bool WouldPassLimit(SqliteTransaction data, long ownerId, CommunityShopRow row, int count) =>
        IsLimited(row) && BoughtIn(data, ownerId, row) + count > row.buy_limited_count;

    /// <summary>Counts a purchase of the term and gives the term's count after it.</summary>
    public int Add(SqliteTransaction data, long ownerId, CommunityShopRow row, int count)
    {
        var now = BoughtIn(data, ownerId, row) + count;
        if (IsLimited(row))
            Save(data, ownerId, row, now);

        return now;
    }

    public static bool IsAtLimit(CommunityShopRow row, int bought) => IsLimited(row) && bought >= row.buy_limited_count;

    public long SecondsLeft(CommunityShopRow row) =>
        ShopTerms.SecondsToReset(row.buy_term_type, clock.GetUtcNow(), calendar!.TimeZoneHours);

    private string Term(CommunityShopRow row) => ShopTerms.TermOf(row.buy_term_type, calendar!.Today);

    private int BoughtIn(SqliteTransaction data, long ownerId, CommunityShopRow row) =>
        data.Scalar(
            $"SELECT count FROM {table} WHERE {owner} = $owner AND shop = $shop AND term = $term",
            ("$owner", ownerId),
            ("$shop", row.id),
            ("$term", Term(row))
        )
            is long count
            ? (int)count
            : 0;

    private void Save(SqliteTransaction data, long ownerId, CommunityShopRow row, int count) =>
        data.Execute(
            $"INSERT OR REPLACE INTO {table} ({owner}, shop, term, count) VALUES ($owner, $shop, $term, $count)",
            ("$owner", ownerId),
            ("$shop", row.id),
            ("$term", Term(row)),
            ("$count", count)
        );
}
