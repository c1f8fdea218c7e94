namespace Aldmere;

/// <summary>Who a mail comes from.</summary>
public enum MailGeneralType
{
    NORMAL = 0,
    COUPON_MAIL = 1,
    GM_MAIL = 2,
}
