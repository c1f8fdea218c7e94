/*
 * Names the singleton base of the partial class; lookups find no shop entry, and each id counts as
 * unavailable.
 */
namespace Aldmere;

public partial class ShopStateManager : MonoSingletonWithCreateDontDestroy<ShopStateManager>
{
    public bool IsAvailable(int id) => Unbuilt.Reached(false);

    public CShopInfo? GetShopInfo(int id) => Unbuilt.Reached<CShopInfo?>(null);

    public void ResetKnightShopInfosByTable() => Unbuilt.Reached();

    /// <summary>
    /// Null rather than empty, so a loop over it needs a check first.
    /// </summary>
    public static List<CShopInfo>? ShopInfoList => Unbuilt.Reached<List<CShopInfo>?>(null);

    public void SetReCallTimer(float seconds) => Unbuilt.Reached();
}
