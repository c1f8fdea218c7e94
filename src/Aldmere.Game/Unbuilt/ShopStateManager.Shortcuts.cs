/*
 * Each shortcut shows the same toast on every call, while "Shop.Open" is reported once per run.
 */
namespace Aldmere;

public partial class ShopStateManager
{
    public void OpenShopEquipItem() => UnbuiltScreen.Announce("Shop");

    public void OpenShopActionPoint() => UnbuiltScreen.Announce("Shop");

    public void OpenShopCurrency() => UnbuiltScreen.Announce("Shop");

    public void OpenShopRuby() => UnbuiltScreen.Announce("Shop");

    public void OpenShopDiamond() => UnbuiltScreen.Announce("Shop");
}
