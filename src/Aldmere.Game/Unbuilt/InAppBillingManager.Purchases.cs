/*
 * Purchases go from template id to shop record to PurchaseProduct; ResPurchaseProduct takes the
 * result.
 */
namespace Aldmere;

public partial class InAppBillingManager
{
    public string GetProductID(int templateId) => Unbuilt.Reached("");

    /// <summary>
    /// Check for null before passing the record to PurchaseProduct, which requires one.
    /// </summary>
    public CShopInfo? GetProductItem(int templateId) => Unbuilt.Reached<CShopInfo?>(null);

    public void PurchaseProduct(CShopInfo shopInfo) => Unbuilt.Reached();

    public void ResPurchaseProduct(ResultCode result, string shopId) => Unbuilt.Reached();
}
