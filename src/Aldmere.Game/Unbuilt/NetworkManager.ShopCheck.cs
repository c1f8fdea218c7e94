/*
 * Purchase check with a bool callback, which is not invoked here; waiting on it would stall.
 */
namespace Aldmere;

public sealed partial class NetworkManager
{
    public Task CheckBuyShopItem(
        int shopIndex,
        int buyCount,
        ShopPurchaseSource buySource,
        int sourceTableId,
        Action<bool> callback
    ) => Unbuilt.Reached(Task.CompletedTask);
}
