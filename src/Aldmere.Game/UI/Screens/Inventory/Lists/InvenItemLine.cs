using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>One row of an item grid: six slots side by side, or four in the repeat-play reward list.</summary>
public sealed class InvenItemLine : Behaviour
{
    public const int SlotCntPerLine = 6;
    public const int AutoSlotCntPerLine = 4;

    private ItemSlot[]? slots;

    public ItemSlot[] GetSlots() => slots ??= GetComponentsInChildren<ItemSlot>(true);

    public void Init(int column, ItemUnit? item, ItemSlot.StateMode slotMode, Tab tapState, int limitLevel)
    {
        if (GetSlots().ElementAtOrDefault(column) is not { } slot)
            return;

        slot.Init(item, slotMode, tapState);
        slot.SetLimitLevel(limitLevel);
    }

    /// <summary>Fills a slot of the repeat-play reward list, which shows every gain with its count.</summary>
    public void AutoPlayItemInvenInit(int column, ItemUnit? item, ItemSlot.StateMode slotMode)
    {
        if (GetSlots().ElementAtOrDefault(column) is not { } slot)
            return;

        slot.Init(item, slotMode, Tab.None);
        if (item is null)
            return;

        slot.lbl_Count.GameObject.SetActive(true);
        slot.lbl_Count.Text = item.Count.ToStringWithComma();
    }
}
