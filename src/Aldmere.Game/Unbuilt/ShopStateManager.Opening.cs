/*
 * Requests to open the shop show the notice as a toast and are recorded together as "Shop.Open",
 * so which tab or item was asked for is lost.
 */
namespace Aldmere;

public partial class ShopStateManager
{
    public void OpenShop(eDISPLAY_TAB tabType, int subTab) => UnbuiltScreen.Announce("Shop");

    public void OpenShopTopTab() => UnbuiltScreen.Announce("Shop");

    public void OpenShopConsumable() => UnbuiltScreen.Announce("Shop");

    /// <summary>
    /// Shows no toast, since it acts inside a shop rather than opening one.
    /// </summary>
    public void OnClickSubTab(int subTabIndex) => Unbuilt.Reached();

    public void OpenShopByItemId(int itemId) => UnbuiltScreen.Announce("Shop");
}
