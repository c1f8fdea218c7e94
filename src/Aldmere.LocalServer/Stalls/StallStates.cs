using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The account's two stalls as joining the game tells them: each one's time left while it is open, its name, whether
/// it still shows anything, and the merchant's wait after a close.
/// </summary>
public static class StallStates
{
    private const string TicketTimeKey = "11";
    private const string TicketNameKey = "12";
    private const string TicketEmptyKey = "13";
    private const string MerchantTimeKey = "17";
    private const string MerchantNameKey = "18";
    private const string MerchantEmptyKey = "19";
    private const string MerchantWaitKey = "20";

    public static void Describe(SqliteTransaction data, long account, long now, WireObject reply)
    {
        MarketNow.KeepWithinSales(data, now);
        Describe(data, account, true, now, reply, (TicketTimeKey, TicketNameKey, TicketEmptyKey));
        Describe(data, account, false, now, reply, (MerchantTimeKey, MerchantNameKey, MerchantEmptyKey));
        reply[MerchantWaitKey] = Math.Max(0, StallCooldowns.Until(data, account, now) - now);
    }

    private static void Describe(
        SqliteTransaction data,
        long account,
        bool isTicket,
        long now,
        WireObject reply,
        (string Time, string Name, string Empty) keys
    )
    {
        var stall = StallStore.Find(data, account, isTicket);
        var isOpen = stall?.IsOpenAt(now) == true;
        reply[keys.Time] = isOpen ? stall!.ExpiresAt - now : 0L;
        reply[keys.Name] = stall?.Name ?? "";
        reply[keys.Empty] = StallStore.DisplayedBy(data, account, isTicket).Count == 0;
    }
}
