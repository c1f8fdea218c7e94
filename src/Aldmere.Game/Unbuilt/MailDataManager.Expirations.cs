/*
 * One expiration setter per mail kind, each taking a long named ms. They convert nothing and leave
 * the DateTime properties of this class unchanged.
 */
namespace Aldmere;

public static partial class MailDataManager
{
    public static void SetUserMailExpiration(long ms) => Unbuilt.Reached();

    public static void SetShopMailExpiration(long ms) => Unbuilt.Reached();

    public static void SetTradeMailExpiration(long ms) => Unbuilt.Reached();

    public static void SetFriendMailExpiration(long ms) => Unbuilt.Reached();

    public static void SetNFTMailExpiration(long ms) => Unbuilt.Reached();

    public static void SetCouponMailExpiration(long ms) => Unbuilt.Reached();
}
