/*
 * Records the call and resets no guild shop entry.
 */
namespace Aldmere;

public partial class ShopStateManager
{
    public void ResetGuildShopInfosByTable() => Unbuilt.Reached();
}
