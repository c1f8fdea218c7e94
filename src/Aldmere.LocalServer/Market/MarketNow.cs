using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The market as a request finds it now: the residents' stock of the day laid out, and no sale running longer from
/// now than its length, so that a listing or a stall set out under a clock that ran ahead is read as set out now.
/// </summary>
public static class MarketNow
{
    /// <summary>Brings the market to the clock's moment and gives that moment.</summary>
    public static DateTimeOffset Of(SqliteTransaction data, TimeProvider clock, ServerCalendar calendar)
    {
        var now = clock.GetUtcNow();
        ResidentSellers.EnsureStocked(data, calendar.DayOf(now), now);
        KeepWithinSales(data, now.ToUnixTimeMilliseconds());
        return now;
    }

    /// <summary>
    /// An open stall runs no longer from now than it was opened for, and what it sells with it; any other listing on
    /// sale, the exchange's own and the residents', ends no later than a sale's time from now, and is kept so.
    /// </summary>
    public static void KeepWithinSales(SqliteTransaction data, long now)
    {
        StallStore.KeepWithinOpenings(data, now);
        data.Execute(
            """
            UPDATE market_listings SET sell_end = $latest
            WHERE state = $onSale AND sell_end > $latest
              AND sell_end > COALESCE(
                  (SELECT MAX(expires_at) FROM stalls
                   WHERE phase = $open AND (CASE WHEN ticket THEN -account ELSE account END) = stall_uid),
                  0)
            """,
            ("$latest", now + (long)ExchangeSelling.SaleTime.TotalMilliseconds),
            ("$onSale", (int)eSTALL_SELL_STATE.ON_SALE),
            ("$open", (int)StallPhase.Open)
        );
    }
}
