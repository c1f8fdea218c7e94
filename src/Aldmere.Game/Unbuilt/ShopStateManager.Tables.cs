/*
 * Null until a panel is assigned, so check it before calling Init on it.
 */
namespace Aldmere;

public partial class ShopStateManager
{
    public ShopPanelManager? ShopPanel { get; set; }
}
