/*
 * Sell mode passes false, and the waiting list passes a new empty list.
 */
namespace Aldmere;

public partial class InvenPanelManager : Behaviour
{
    public bool IsSellMode => Unbuilt.Reached(false);

    public List<ItemBase> GetSellWaitList() => Unbuilt.Reached<List<ItemBase>>([]);
}
