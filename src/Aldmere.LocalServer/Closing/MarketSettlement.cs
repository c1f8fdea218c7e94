using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// What the market owes and holds for an account that closes, settled so that no buyer loses gold or goods: its
/// unsold listings leave the market, what it sold keeps waiting for its buyers, and what it bought and never
/// received goes with it.
/// </summary>
public static class MarketSettlement
{
    private const int OnSale = (int)eSTALL_SELL_STATE.ON_SALE;
    private const int Sold = (int)eSTALL_SELL_STATE.SOLD_OUT;
    private const int Received = (int)eSTALL_SELL_STATE.BUYER_REWARDED;

    /// <summary>Settles the market; the town rooms where the account's stalls stood are to hear that they closed.</summary>
    public static void Settle(SqliteTransaction data, long account, Lobby lobby, List<HeroNotice> notices)
    {
        foreach (var stall in new[] { false, true }.Select(isTicket => StallStore.Find(data, account, isTicket)))
        {
            if (stall is null)
                continue;

            var watchers = lobby.Members.Where(member => member.Room == stall.Room).Select(member => member.HeroId);
            WireObject Closed() => new() { ["1"] = (int)stall.Account, ["2"] = stall.OwnerCid };
            notices.AddRange(HeroNotice.ToEach(watchers, Protocol.NOTI_LOBBY_ALBA_CLOSE, Closed));
        }

        var unsold = data.Rows(
            "SELECT id FROM market_listings WHERE seller_account = $account AND state = $onSale",
            row => row.GetInt64(0),
            ("$account", account),
            ("$onSale", OnSale)
        );
        foreach (var listing in unsold)
            MarketListings.Withdraw(data, listing);

        HandOverSold(data, account);
        ForgetPurchases(data, account);
    }

    /// <summary>
    /// A piece that the account sold at a stall waits, still the seller's, until its buyer receives it from the trade
    /// mail: it becomes the buyer's now, still waiting, bound to the buyer as a piece that changes owner is.
    /// </summary>
    private static void HandOverSold(SqliteTransaction data, long account)
    {
        var awaited = data.Rows(
            $"""
            SELECT p.unique_id, m.buyer_hero FROM market_listed_pieces p
            JOIN market_listings l ON l.id = p.listing
            JOIN market_trade_mail m ON m.listing = l.id
            WHERE l.seller_account = $account AND l.state & {Sold} != 0 AND l.state & {Received} = 0
            """,
            row => (Piece: row.GetInt64(0), Buyer: row.GetInt64(1)),
            ("$account", account)
        );
        foreach (var (piece, buyer) in awaited)
        {
            data.Execute(
                "UPDATE hero_items SET hero = $buyer WHERE unique_id = $id",
                ("$buyer", buyer),
                ("$id", piece)
            );
            data.Execute("DELETE FROM hero_item_trades WHERE unique_id = $id", ("$id", piece));
        }
    }

    /// <summary>What the account's heroes bought at stalls and left in their trade mail leaves the game with them.</summary>
    private static void ForgetPurchases(SqliteTransaction data, long account)
    {
        var waiting = data.Rows(
            """
            SELECT listing FROM market_trade_mail
            WHERE buyer_hero IN (SELECT id FROM heroes WHERE account = $account)
            """,
            row => row.GetInt64(0),
            ("$account", account)
        );
        foreach (var listing in waiting)
        {
            if (ListedPieces.PieceOf(data, listing) is { } piece)
                ListedPieces.Drop(data, listing, piece);

            data.Execute($"UPDATE market_listings SET state = state | {Received} WHERE id = $id", ("$id", listing));
            data.Execute("DELETE FROM market_trade_mail WHERE listing = $id", ("$id", listing));
        }
    }
}
