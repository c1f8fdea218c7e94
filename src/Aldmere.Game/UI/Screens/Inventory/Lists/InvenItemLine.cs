using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>One row of an item grid: six slots side by side.</summary>
public sealed class InvenItemLine : Behaviour
{
    public const int SlotCntPerLine = 6;

    private ItemSlot[]? slots;

    public ItemSlot[] GetSlots() => slots ??= GetComponentsInChildren<ItemSlot>(true);

    public void Init(int column, ItemUnit? item, ItemSlot.StateMode slotMode, Tab tapState, int limitLevel)
    {
        if (GetSlots().ElementAtOrDefault(column) is not { } slot)
            return;

        slot.Init(item, slotMode, tapState);
        slot.SetLimitLevel(limitLevel);
    }
}
