/*
 * Slot set up from a shortcut kind and item id, neither stored here.
 */
namespace Aldmere;

public partial class ItemAcquirePathSlot : Behaviour
{
    public void Init(eSHORTCUTS_ACQUIRE_ITEM shortcut, int itemId) => Unbuilt.Reached();
}
