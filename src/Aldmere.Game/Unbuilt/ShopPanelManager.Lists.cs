/*
 * The list can be filled but not replaced, and its entries may be null.
 */
namespace Aldmere;

public partial class ShopPanelManager
{
    public List<CShopInfo?> CurrentSubList { get; } = [];
}
