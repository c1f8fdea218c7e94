/*
 * OnEnter accepts a null shop entry and keeps none, and OnBuyClick starts no purchase.
 */
namespace Aldmere;

public partial class ShopItem
{
    public void OnEnter(CShopInfo? shopInfo, bool isSuddenPackage, bool isRefreshList) => Unbuilt.Reached();

    public void OnBuyClick() => Unbuilt.Reached();
}
