/*
 * Init records the call and leaves CurrentSubList as it was.
 */
namespace Aldmere;

public partial class ShopPanelManager : Behaviour
{
    public void Init(bool refreshList, bool customSubTab) => Unbuilt.Reached();
}
