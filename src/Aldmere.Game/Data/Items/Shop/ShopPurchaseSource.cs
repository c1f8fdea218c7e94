namespace Aldmere;

/// <summary>Where a shop entry was bought: in the shop, or from a condition-triggered package popup.</summary>
public enum ShopPurchaseSource
{
    None = 0,
    ConditionalPopup = 1,
}
