/*
 * Static expiration times, one for each mail kind, readable and writable by callers.
 */
namespace Aldmere;

public static partial class MailDataManager
{
    /// <summary>
    /// Like the others, starts at DateTime.MinValue, so an unset time compares as long past.
    /// </summary>
    public static DateTime UserMailExpiration { get; set; }
    public static DateTime ShopMailExpiration { get; set; }
    public static DateTime FriendMailExpiration { get; set; }
    public static DateTime TradeMailExpiration { get; set; }
    public static DateTime NFTMailExpiration { get; set; }
    public static DateTime CouponMailExpiration { get; set; }
}
