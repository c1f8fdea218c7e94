/*
 * Holds one end moment per mail kind as static state, so a value lasts until the next setter call
 * or assignment replaces it. Each setter turns a remaining time into a moment counted on server
 * time.
 */
namespace Aldmere;

// Per mail kind, the moment until which its red dot stays on; the application's one-second tick reads them.
public static partial class MailDataManager
{
    /// <summary>
    /// Before the first set this is DateTime.MinValue, like the other moments here, and so lies in
    /// the past.
    /// </summary>
    public static DateTime UserMailExpiration { get; set; }

    public static DateTime ShopMailExpiration { get; set; }

    public static DateTime FriendMailExpiration { get; set; }

    public static DateTime TradeMailExpiration { get; set; }

    public static DateTime NFTMailExpiration { get; set; }

    public static DateTime CouponMailExpiration { get; set; }

    /// <summary>
    /// Takes a duration, not a timestamp: 60000 gives the moment one minute after the server's
    /// time.
    /// </summary>
    public static void SetUserMailExpiration(long remainMilliseconds) =>
        UserMailExpiration = ServerTime.AddMillisecondsOnServerTime(remainMilliseconds);

    public static void SetShopMailExpiration(long remainMilliseconds) =>
        ShopMailExpiration = ServerTime.AddMillisecondsOnServerTime(remainMilliseconds);

    public static void SetFriendMailExpiration(long remainMilliseconds) =>
        FriendMailExpiration = ServerTime.AddMillisecondsOnServerTime(remainMilliseconds);

    public static void SetTradeMailExpiration(long remainMilliseconds) =>
        TradeMailExpiration = ServerTime.AddMillisecondsOnServerTime(remainMilliseconds);

    public static void SetNFTMailExpiration(long remainMilliseconds) =>
        NFTMailExpiration = ServerTime.AddMillisecondsOnServerTime(remainMilliseconds);

    public static void SetCouponMailExpiration(long remainMilliseconds) =>
        CouponMailExpiration = ServerTime.AddMillisecondsOnServerTime(remainMilliseconds);
}
