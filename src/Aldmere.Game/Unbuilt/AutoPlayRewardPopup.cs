/*
 * Sends Init and Refresh to Unbuilt.Reached; the inventory type is not kept.
 */
namespace Aldmere;

public partial class AutoPlayRewardPopup : Behaviour
{
    public void Init(eINVENTORY_TYPE type) => Unbuilt.Reached();

    public void Refresh() => Unbuilt.Reached();
}
