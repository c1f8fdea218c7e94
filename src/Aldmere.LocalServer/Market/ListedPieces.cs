using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// A piece of gear on sale keeps its own records (growth, sockets, lines, minting): it stays the seller's row of the
/// item store, set aside in a slot of its own that no bag shows, until it is sold or taken back.
/// </summary>
public static class ListedPieces
{
    /// <summary>The slot of a piece that waits at the market.</summary>
    public const int AtMarket = -6;

    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS market_listed_pieces (
                    listing INTEGER PRIMARY KEY,
                    unique_id INTEGER NOT NULL)
                """,
            """
                CREATE TABLE IF NOT EXISTS market_listed_stacks (
                    listing INTEGER PRIMARY KEY,
                    unique_id INTEGER NOT NULL)
                """,
        ];

    /// <summary>Remembers which stack of the bag a listing of a count came from.</summary>
    public static void NoteStack(SqliteTransaction data, long listing, long uniqueId) =>
        data.Execute(
            "INSERT OR REPLACE INTO market_listed_stacks (listing, unique_id) VALUES ($listing, $id)",
            ("$listing", listing),
            ("$id", uniqueId)
        );

    /// <summary>
    /// Whether an item of the bag is on sale already, a piece or part of a stack: a listing sent again is refused
    /// rather than sold twice over.
    /// </summary>
    public static bool IsListed(SqliteTransaction data, long uniqueId) =>
        data.Scalar(
            """
            SELECT 1 FROM market_listings WHERE state = $onSale AND id IN (
                SELECT listing FROM market_listed_stacks WHERE unique_id = $id
                UNION SELECT listing FROM market_listed_pieces WHERE unique_id = $id)
            """,
            ("$onSale", (int)eSTALL_SELL_STATE.ON_SALE),
            ("$id", uniqueId)
        )
            is not null;

    public static void SetAside(SqliteTransaction data, long listing, OwnedItem piece)
    {
        HeroBag.Place(data, piece.UniqueId, AtMarket);
        data.Execute(
            "INSERT INTO market_listed_pieces (listing, unique_id) VALUES ($listing, $id)",
            ("$listing", listing),
            ("$id", piece.UniqueId)
        );
    }

    /// <summary>The piece that a listing holds; null for a listing of a stack, which holds a count.</summary>
    public static long? PieceOf(SqliteTransaction data, long listing) =>
        data.Scalar("SELECT unique_id FROM market_listed_pieces WHERE listing = $listing", ("$listing", listing))
            is long id
            ? id
            : null;

    /// <summary>Puts the piece in a hero's bag, the seller's own or a buyer's, as it was listed.</summary>
    public static void Hand(
        SqliteTransaction data,
        long listing,
        long uniqueId,
        Hero to,
        CharacterUpdateDataPacket update
    )
    {
        var isNewOwner =
            (long?)data.Scalar("SELECT hero FROM hero_items WHERE unique_id = $id", ("$id", uniqueId)) != to.Id;
        var isCard =
            data.Scalar("SELECT item_id FROM hero_items WHERE unique_id = $id", ("$id", uniqueId)) is long item
            && ItemInfoDataManager.Instance.Get((int)item)?.main_Type == eITEM_MAIN_TYPE.CARD;
        data.Execute(
            "UPDATE hero_items SET hero = $hero, slot = $bag WHERE unique_id = $id",
            ("$hero", to.Id),
            ("$bag", isCard ? HeroCards.InCardBag : HeroPurse.InBag),
            ("$id", uniqueId)
        );
        // A piece that changes owner is bound to the new one.
        if (isNewOwner)
            data.Execute("DELETE FROM hero_item_trades WHERE unique_id = $id", ("$id", uniqueId));
        Forget(data, listing);
        HeroBag.Changed(data, to, uniqueId, update, isNewOwner ? eDIRTY_TYPE.INSERT : eDIRTY_TYPE.UPDATE);
    }

    /// <summary>A piece that a resident bought leaves the game.</summary>
    public static void Drop(SqliteTransaction data, long listing, long uniqueId)
    {
        data.Execute("DELETE FROM hero_item_locks WHERE unique_id = $id", ("$id", uniqueId));
        data.Execute("DELETE FROM hero_item_trades WHERE unique_id = $id", ("$id", uniqueId));
        HeroCards.Forget(data, uniqueId);
        GearRecords.Forget(data, uniqueId);
        data.Execute("DELETE FROM hero_items WHERE unique_id = $id", ("$id", uniqueId));
        Forget(data, listing);
    }

    private static void Forget(SqliteTransaction data, long listing) =>
        data.Execute("DELETE FROM market_listed_pieces WHERE listing = $listing", ("$listing", listing));
}
