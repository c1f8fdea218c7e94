/*
 * Records the call and leaves the panel's depth unchanged.
 */
namespace Aldmere;

public partial class UISubPanel : Behaviour
{
    public void UpdatePanelDepth(UIBase _uiBase, int _iDepth) => Unbuilt.Reached();
}
