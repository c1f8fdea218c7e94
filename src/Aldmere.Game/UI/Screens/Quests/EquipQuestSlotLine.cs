namespace Aldmere;

/// <summary>The pieces of gear that an equipment-collection quest asks for, each dimmed until the hero has gained it.</summary>
public sealed class EquipQuestSlotLine : Behaviour
{
    [Bind]
    public ItemSlot?[] SlotArr = [];

    public void Init(List<ItemInfoData?> items)
    {
        for (var index = 0; index < SlotArr.Length; index++)
        {
            if (SlotArr[index] is not { } slot)
                continue;

            if (items.ElementAtOrDefault(index) is { } item)
                slot.Init(item, ItemSlot.StateMode.EquipQuest);

            GameUtility.SetActive(slot.lbl_ItemGrowth, false);
        }

        InitDim();
    }

    public void InitDim()
    {
        foreach (var slot in SlotArr)
            slot?.InitDim();
    }
}
