namespace Aldmere;

/// <summary>The mailbox's tabs; the value is what the list request names. There is no 4.</summary>
public enum MailTabType
{
    None = 0,
    User = 1,
    Shop = 2,
    Friend = 3,
    StreetStallBuy = 5,
    NFT = 6,
    COUPON = 7,
}
