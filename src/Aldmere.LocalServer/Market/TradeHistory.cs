/*
 * Keeps one row in market_trades for each settled sale and reads an account's latest ones back to
 * it. SellerPayment.Settle calls Record in the transaction that marks the listing sold, so the
 * sale and its row commit or roll back together. List answers a player's request from Of. The rows
 * also decide later sales: ResidentBuyers searches them for goods that a seller bought from a
 * resident within the resale window.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>The trades made on the market, which each side may read back: who sold what to whom, at which price.</summary>
public static class TradeHistory
{
    /// <summary>How many of its latest trades an account is told.</summary>
    public const int Shown = 50;

    /// <summary>
    /// SQLite assigns id as rows are inserted, and Of sorts by it rather than by at, so a clock set
    /// back does not reorder the history.
    /// </summary>
    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS market_trades (
                    id INTEGER PRIMARY KEY,
                    seller_account INTEGER NOT NULL,
                    buyer_account INTEGER NOT NULL,
                    item_id INTEGER NOT NULL,
                    count INTEGER NOT NULL,
                    unit_price INTEGER NOT NULL,
                    fee INTEGER NOT NULL,
                    at INTEGER NOT NULL)
                """,
        ];

    /// <summary>
    /// Stores the price of one unit, not the total: 3 sold at 200 each give count 3 and unit_price
    /// 200. The time must be in Unix milliseconds, as ResidentBuyers compares it with the start of
    /// its window.
    /// </summary>
    public static void Record(SqliteTransaction data, Listing sold, long buyerAccount, int fee, long now) =>
        data.Execute(
            """
            INSERT INTO market_trades (seller_account, buyer_account, item_id, count, unit_price, fee, at)
            VALUES ($seller, $buyer, $item, $count, $price, $fee, $at)
            """,
            ("$seller", sold.SellerAccount),
            ("$buyer", buyerAccount),
            ("$item", sold.ItemId),
            ("$count", sold.Count),
            ("$price", sold.UnitPrice),
            ("$fee", fee),
            ("$at", now)
        );

    /// <summary>The account's latest trades on either side, newest first.</summary>
    public static List<TradeHistoryListDataPacket> Of(SqliteTransaction data, long account) =>
        data.Rows(
            """
            SELECT seller_account, buyer_account, item_id, count, unit_price, fee FROM market_trades
            WHERE seller_account = $account OR buyer_account = $account
            ORDER BY id DESC LIMIT $shown
            """,
            row => new TradeHistoryListDataPacket
            {
                sellerUID = (int)row.GetInt64(0),
                buyerUID = (int)row.GetInt64(1),
                ItemID = row.GetInt32(2),
                soldCount = row.GetInt32(3),
                sellPirce = row.GetInt32(4),
                fee = row.GetInt32(5),
            },
            ("$account", account),
            ("$shown", Shown)
        );

    /// <summary>Answers the history request.</summary>
    public static void List(CommandContext context, Lobby lobby)
    {
        // The account comes from the joined hero and not from a request parameter, so a caller
        // reads only its own trades.
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        context.Reply(
            new()
            {
                [Response.ResultCodeKey] = ResultCode.SUCCESS.Key,
                ["1"] = Of(context.Data, hero.AccountId).ToWire(),
            }
        );
    }
}
