using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>One item on sale at a stall, whole: a purchase always takes all of its count.</summary>
/// <param name="StallUid">The seller's account for a merchant stall, its negation for a ticket stall.</param>
/// <param name="SellerHero">The hero who keeps the stall; 0 for a ticket stall, which no hero stands at.</param>
/// <param name="Level">The growth level of gear, the level of a card; 0 for anything else.</param>
/// <param name="Room">The town room where the stall stands.</param>
/// <param name="SellEnd">When the listing leaves the market, in Unix milliseconds.</param>
public sealed record Listing(
    long Id,
    int StallUid,
    long SellerAccount,
    int SellerHero,
    int ItemId,
    int Count,
    int UnitPrice,
    int Level,
    int Room,
    long SellEnd,
    eSTALL_SELL_STATE State
)
{
    public long Total => (long)UnitPrice * Count;

    public bool IsMerchantStall => StallUid > 0;

    public ItemInfoData? Row => ItemInfoDataManager.Instance.Get(ItemId);
}

/// <summary>
/// The market's store of listings, which the exchange searches and the stalls fill: every item set out for a price,
/// what it costs and until when it stays.
/// </summary>
public static class MarketListings
{
    private const string Columns =
        "id, stall_uid, seller_account, seller_hero, item_id, count, unit_price, level, room, sell_end, state";

    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS market_listings (
                    id INTEGER PRIMARY KEY,
                    stall_uid INTEGER NOT NULL,
                    seller_account INTEGER NOT NULL,
                    seller_hero INTEGER NOT NULL,
                    item_id INTEGER NOT NULL,
                    count INTEGER NOT NULL,
                    unit_price INTEGER NOT NULL,
                    level INTEGER NOT NULL DEFAULT 0,
                    room INTEGER NOT NULL,
                    sell_end INTEGER NOT NULL,
                    state INTEGER NOT NULL)
                """,
            "CREATE INDEX IF NOT EXISTS market_listings_by_item ON market_listings (item_id, state, sell_end)",
        ];

    public static Listing? Find(SqliteTransaction data, long id) =>
        data.Row($"SELECT {Columns} FROM market_listings WHERE id = $id", Read, ("$id", id));

    public static long Add(SqliteTransaction data, Listing listing) =>
        (long)
            data.Scalar(
                $"""
                INSERT INTO market_listings ({Columns})
                VALUES (NULL, $stall, $account, $hero, $item, $count, $price, $level, $room, $end, $state)
                RETURNING id
                """,
                ("$stall", listing.StallUid),
                ("$account", listing.SellerAccount),
                ("$hero", listing.SellerHero),
                ("$item", listing.ItemId),
                ("$count", listing.Count),
                ("$price", listing.UnitPrice),
                ("$level", listing.Level),
                ("$room", listing.Room),
                ("$end", listing.SellEnd),
                ("$state", (int)listing.State)
            )!;

    /// <summary>
    /// Marks a listing sold, only while it is still on sale; false when another purchase took it first, so that of
    /// two buyers exactly one gets it.
    /// </summary>
    public static bool MarkSold(SqliteTransaction data, long id) =>
        data.Execute(
            "UPDATE market_listings SET state = $sold WHERE id = $id AND state = $onSale",
            ("$sold", (int)eSTALL_SELL_STATE.SOLD_OUT),
            ("$onSale", (int)eSTALL_SELL_STATE.ON_SALE),
            ("$id", id)
        ) == 1;

    /// <summary>
    /// Takes an unsold listing off the market, only while it is still on sale; false when a buyer took it first, so
    /// that its goods go either to the buyer or back to the seller, never both.
    /// </summary>
    public static bool Withdraw(SqliteTransaction data, long id)
    {
        var isWithdrawn =
            data.Execute(
                "DELETE FROM market_listings WHERE id = $id AND state = $onSale",
                ("$onSale", (int)eSTALL_SELL_STATE.ON_SALE),
                ("$id", id)
            ) == 1;
        // The id may serve a new listing later, which must not seem to come from this one's stack.
        if (isWithdrawn)
        {
            data.Execute("DELETE FROM market_listed_stacks WHERE listing = $id", ("$id", id));
            data.Execute("DELETE FROM market_resident_dues WHERE listing = $id", ("$id", id));
        }
        return isWithdrawn;
    }

    /// <summary>How many listings of an account are unsold, run out or not: each holds a slot until taken back.</summary>
    public static int OnSaleCountOf(SqliteTransaction data, long account) =>
        (int)
            (long)
                data.Scalar(
                    "SELECT COUNT(*) FROM market_listings WHERE seller_account = $account AND state = $onSale",
                    ("$account", account),
                    ("$onSale", (int)eSTALL_SELL_STATE.ON_SALE)
                )!;

    /// <summary>
    /// An account's listings that its seller still sees: unsold, run out or not, and sold with earnings not yet
    /// collected; oldest first.
    /// </summary>
    public static List<Listing> UnsettledOf(SqliteTransaction data, long account) =>
        data.Rows(
            $"""
            SELECT {Columns} FROM market_listings
            WHERE seller_account = $account AND (state = $onSale OR (state & $sold != 0 AND state & $paid = 0))
            ORDER BY id
            """,
            Read,
            ("$account", account),
            ("$onSale", (int)eSTALL_SELL_STATE.ON_SALE),
            ("$sold", (int)eSTALL_SELL_STATE.SOLD_OUT),
            ("$paid", (int)eSTALL_SELL_STATE.SELLER_REWARDED)
        );

    /// <summary>
    /// Marks an account's sold listings as paid to their seller: those its hero kept, and, for the account's first
    /// hero, those whose stall no hero kept.
    /// </summary>
    public static void MarkSellerPaid(SqliteTransaction data, long account, int hero, bool isFirstHero) =>
        data.Execute(
            """
            UPDATE market_listings SET state = state | $paid
            WHERE seller_account = $account AND state & $sold != 0
                AND (seller_hero = $hero OR ($first AND seller_hero = 0))
            """,
            ("$paid", (int)eSTALL_SELL_STATE.SELLER_REWARDED),
            ("$account", account),
            ("$sold", (int)eSTALL_SELL_STATE.SOLD_OUT),
            ("$hero", hero),
            ("$first", isFirstHero)
        );

    /// <summary>Ends the sale of every unsold listing of a stall now; they stay for their seller to take back.</summary>
    public static void EndSaleAt(SqliteTransaction data, int stallUid, long now) =>
        data.Execute(
            "UPDATE market_listings SET sell_end = MIN(sell_end, $now) WHERE stall_uid = $stall AND state = $onSale",
            ("$now", now),
            ("$stall", stallUid),
            ("$onSale", (int)eSTALL_SELL_STATE.ON_SALE)
        );

    /// <summary>A stall's listings that its owner still sees: unsold, and sold with earnings not yet collected.</summary>
    public static List<Listing> UnsettledAt(SqliteTransaction data, int stallUid) =>
        data.Rows(
            $"""
            SELECT {Columns} FROM market_listings
            WHERE stall_uid = $stall AND (state = $onSale OR (state & $sold != 0 AND state & $paid = 0))
            ORDER BY id
            """,
            Read,
            ("$stall", stallUid),
            ("$onSale", (int)eSTALL_SELL_STATE.ON_SALE),
            ("$sold", (int)eSTALL_SELL_STATE.SOLD_OUT),
            ("$paid", (int)eSTALL_SELL_STATE.SELLER_REWARDED)
        );

    /// <summary>The unsold listings of one stall, run out or not.</summary>
    public static List<Listing> UnsoldAt(SqliteTransaction data, int stallUid) =>
        data.Rows(
            $"SELECT {Columns} FROM market_listings WHERE stall_uid = $stall AND state = $onSale ORDER BY id",
            Read,
            ("$stall", stallUid),
            ("$onSale", (int)eSTALL_SELL_STATE.ON_SALE)
        );

    /// <summary>The listings of players, not residents, on sale now whose wait for the residents is over.</summary>
    public static List<Listing> PlayersDue(SqliteTransaction data, IEnumerable<long> residents, long now)
    {
        var resident = residents.ToHashSet();
        return data.Rows(
                $"""
                SELECT {Columns} FROM market_listings JOIN market_resident_dues ON market_resident_dues.listing = id
                WHERE state = $onSale AND sell_end > $now AND due_at <= $now
                ORDER BY id
                """,
                Read,
                ("$onSale", (int)eSTALL_SELL_STATE.ON_SALE),
                ("$now", now)
            )
            .Where(listing => !resident.Contains(listing.SellerAccount))
            .ToList();
    }

    /// <summary>The items of which something is on sale now, between two levels.</summary>
    public static HashSet<int> ItemsOnSale(SqliteTransaction data, long now, int lowest, int highest) =>
        [
            .. data.Rows(
                """
                SELECT DISTINCT item_id FROM market_listings
                WHERE state = $onSale AND sell_end > $now AND level BETWEEN $low AND $high
                """,
                row => row.GetInt32(0),
                ("$onSale", (int)eSTALL_SELL_STATE.ON_SALE),
                ("$now", now),
                ("$low", lowest),
                ("$high", highest)
            ),
        ];

    /// <summary>Every listing of an item on sale now, between two levels, in no order.</summary>
    public static List<Listing> OnSale(SqliteTransaction data, int itemId, long now, int lowest, int highest) =>
        data.Rows(
            $"""
            SELECT {Columns} FROM market_listings
            WHERE item_id = $item AND state = $onSale AND sell_end > $now AND level BETWEEN $low AND $high
            """,
            Read,
            ("$item", itemId),
            ("$onSale", (int)eSTALL_SELL_STATE.ON_SALE),
            ("$now", now),
            ("$low", lowest),
            ("$high", highest)
        );

    /// <summary>Takes the unsold listings of the residents' stalls off the market, for a fresh stock.</summary>
    public static void DropUnsoldOf(SqliteTransaction data, IEnumerable<long> accounts)
    {
        foreach (var account in accounts)
            data.Execute(
                "DELETE FROM market_listings WHERE seller_account = $account AND state = $onSale",
                ("$account", account),
                ("$onSale", (int)eSTALL_SELL_STATE.ON_SALE)
            );
    }

    private static Listing Read(SqliteDataReader row) =>
        new(
            row.GetInt64(0),
            row.GetInt32(1),
            row.GetInt64(2),
            row.GetInt32(3),
            row.GetInt32(4),
            row.GetInt32(5),
            row.GetInt32(6),
            row.GetInt32(7),
            row.GetInt32(8),
            row.GetInt64(9),
            (eSTALL_SELL_STATE)row.GetInt32(10)
        );
}
