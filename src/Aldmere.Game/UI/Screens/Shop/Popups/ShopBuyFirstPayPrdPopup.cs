namespace Aldmere;

/// <summary>The buy popup of a first-purchase product: the buy popup without its price, which the store tells.</summary>
public sealed class ShopBuyFirstPayPrdPopup : ShopBuyItemPopup
{
    public override void SetPrice() { }
}
