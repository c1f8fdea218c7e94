namespace Aldmere;

public partial class ShopStateManager : MonoSingletonWithCreateDontDestroy<ShopStateManager>
{
    public bool IsAvailable(int id) => Unbuilt.Reached(false);

    public CShopInfo? GetShopInfo(int id) => Unbuilt.Reached<CShopInfo?>(null);

    public void ResetKnightShopInfosByTable() => Unbuilt.Reached();
}
