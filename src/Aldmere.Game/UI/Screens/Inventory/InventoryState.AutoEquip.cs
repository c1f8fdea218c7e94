namespace Aldmere;

// Wearing the best of the bag, or taking everything off, one move at a time under the network overlay.
public sealed partial class InventoryState
{
    private const string AutoEquipBlock = "AutoEquipItems";
    private const string AutoUnEquipBlock = "AutoUnEquipItems";
    private const int FullBagText = 7986;
    private const float BlockReleaseDelay = 1;

    /// <summary>The slots that the routines act on: the weapon, the five armour pieces and the three trinkets.</summary>
    private static bool IsAutoSlot(eEQUIP_SLOT slot) =>
        slot is >= eEQUIP_SLOT.WEAPON and <= eEQUIP_SLOT.RING and not eEQUIP_SLOT.COSTUME_ARMOR;

    private static IEnumerable<eEQUIP_SLOT> AutoSlots => Enum.GetValues<eEQUIP_SLOT>().Where(IsAutoSlot);

    /// <summary>Wears, slot by slot, the bag's strongest piece where it beats what is worn; a tie keeps the worn one.</summary>
    public async Task AutoEquipItems()
    {
        UIManager.Instance.SetNetworkBlock(true, AutoEquipBlock, 0);
        try
        {
            var inventory = VData.Instance.AvatarInvenMng;
            var best = inventory.GetBestInvenItems();
            foreach (var slot in AutoSlots)
            {
                if (!best.TryGetValue(slot, out var candidate) || candidate.ItemInfo is not { } record)
                    continue;

                var worn = inventory.GetEquipItem(slot);
                if (worn is not null && FirstMainValue(worn) >= FirstMainValue(candidate))
                    continue;

                await NetworkManager.Instance.RequestItemMove(
                    eINVENTORY.INVEN_ITEM,
                    record.m_uniqueID,
                    eINVENTORY.ITEM_EQUIP,
                    worn?.ItemInfo?.m_uniqueID ?? -1,
                    (int)slot
                );
            }
        }
        finally
        {
            UIManager.Instance.SetNetworkBlock(false, AutoEquipBlock, BlockReleaseDelay);
        }
    }

    /// <summary>Takes every piece off into the bag; in a fight the weapon stays in hand.</summary>
    public async Task AutoUnEquipItems()
    {
        UIManager.Instance.SetNetworkBlock(true, AutoUnEquipBlock, 0);
        try
        {
            var inventory = VData.Instance.AvatarInvenMng;
            var inTown = UIManager.Instance.GetCurrentScene == SCENE_ORDER.TOWN;
            foreach (var slot in AutoSlots)
            {
                if (slot == eEQUIP_SLOT.WEAPON && !inTown)
                    continue;

                if (inventory.GetEquipItem(slot)?.ItemInfo is not { } worn)
                    continue;

                if (!inventory.IsRemainEmptySpace(eINVENTORY.INVEN_ITEM))
                {
                    UIManager.Instance.AlertPopupState(FullBagText.ToText(TitleKind), AlertPopupScript.BUTTONTYPE.OK);
                    return;
                }

                await NetworkManager.Instance.RequestItemMove(
                    eINVENTORY.ITEM_EQUIP,
                    worn.m_uniqueID,
                    eINVENTORY.INVEN_ITEM,
                    -1,
                    -1
                );
            }
        }
        finally
        {
            UIManager.Instance.SetNetworkBlock(false, AutoUnEquipBlock, BlockReleaseDelay);
        }
    }

    /// <summary>The row's first main value, whatever the piece's own upgrades: what the choice of the best compares.</summary>
    private static int FirstMainValue(ItemUnit item) =>
        item.TableBaseData?.item_Main_Ability_Group is [var first, ..] ? first.main_Value : 0;
}
