using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// What a sale owes its seller: the trade in the history, and the price less the stall's commission by trade mail.
/// Paid in the transaction that marked the listing sold, so it is paid exactly once.
/// </summary>
public static class SellerPayment
{
    /// <summary>The title of the mail that pays a seller for a sale.</summary>
    public const string EarningsTitle = "{0}<T>100785030";

    /// <summary>Records the trade and mails the earnings; the hero to tell of the sale, when the seller has one.</summary>
    public static int? Settle(SqliteTransaction data, Listing sold, long buyerAccount, DateTimeOffset now)
    {
        var commission = MarketFees.CommissionOf(sold.IsMerchantStall);
        TradeHistory.Record(data, sold, buyerAccount, commission, now.ToUnixTimeMilliseconds());
        var earnings = (int)Math.Min(int.MaxValue, MarketFees.Earnings(sold.Total, commission));
        var sellerHero =
            sold.SellerHero > 0 ? sold.SellerHero : Heroes.Of(data, sold.SellerAccount).FirstOrDefault()?.Id;
        if (sellerHero is not { } seller)
            return null;

        if (earnings > 0)
        {
            var goods = new RewardData(eREWARD_TYPE.GOLD, 0, earnings, 0);
            var letter = new Letter(
                eMAIL_TYPE.TRADE_DIAMOND_MAIL,
                MailGeneralType.NORMAL,
                eMAIL_ROUTE_TYPE.BUY_AUCTION,
                EarningsTitle,
                goods
            )
            {
                IsOwed = true,
            };
            MailBox.Send(data, seller, letter, now);
        }

        return seller;
    }

    /// <summary>The words of the push that tells a seller in the game of a sale.</summary>
    public static WireObject SoldNotice(Listing sold) => new() { ["1"] = sold.Id, ["2"] = !sold.IsMerchantStall };
}
