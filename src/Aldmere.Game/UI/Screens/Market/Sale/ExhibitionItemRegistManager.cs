namespace Aldmere;

/// <summary>
/// The listings about to be put up at a stall, in the order they were added, kept for the whole run: what the bag's
/// slots mark as listed, what the listing popup offers and saves, and what a registration row takes off. The stall's
/// panel shows them while its screen is open and is told of each change.
/// </summary>
public sealed class ExhibitionItemRegistManager : MonoSingletonWithCreateDontDestroy<ExhibitionItemRegistManager>
{
    public List<TradeItemParamPacket> tempRegisteredList { get; } = [];

    /// <summary>Replaces the listing at the index when it is of the same item, else adds one.</summary>
    public void RegisterItem(TradeItemParamPacket item, int registerSlotIndex)
    {
        var isSame =
            registerSlotIndex >= 0
            && registerSlotIndex < tempRegisteredList.Count
            && tempRegisteredList[registerSlotIndex].itemUID == item.itemUID;
        if (isSame)
            tempRegisteredList[registerSlotIndex] = item;
        else
            tempRegisteredList.Add(item);
        Changed();
    }

    public void DeregisterItem(TradeItemParamPacket item)
    {
        if (tempRegisteredList.Remove(item))
            Changed();
    }

    /// <summary>Nothing pending, so that nothing is sent twice.</summary>
    public void ClearPending()
    {
        tempRegisteredList.Clear();
        StallItemRegistManager.Instance?.ShowPending();
    }

    /// <summary>How many of an item are left to list; none when nothing of it is pending.</summary>
    public int? AddRegisterCount(CItemInfo? itemInfo) =>
        itemInfo is not null && tempRegisteredList.Any(entry => entry.itemUID == itemInfo.m_uniqueID)
            ? itemInfo.m_count - PendingOf(itemInfo.m_uniqueID)
            : null;

    public bool IsRegistered(CCardInfo? cardInfo) =>
        cardInfo is not null && tempRegisteredList.Any(entry => entry.itemUID == cardInfo.m_uniqueID);

    /// <summary>The bag's count of the item less what the other pending listings hold of it.</summary>
    public int GetMaxRegistableCount(ItemUnit targetItem, int registeredSlotIndex)
    {
        var uniqueId = targetItem.ItemInfo?.m_uniqueID ?? 0;
        var held = VData.Instance.AvatarInvenMng.GetInvenItem(uniqueId)?.Count ?? 0;
        var others = tempRegisteredList
            .Where((entry, index) => index != registeredSlotIndex && entry.itemUID == uniqueId)
            .Sum(entry => entry.count);
        return held - others;
    }

    /// <summary>An item that does not stack may be listed once; a stack while some of it is not pending.</summary>
    public eSTALL_ITEM_REGISTER_RESULT RegistrabilityOf(ItemUnit item)
    {
        if (item.ItemInfo is not { } record)
            return eSTALL_ITEM_REGISTER_RESULT.USED_UP_ITEM;

        var pending = PendingOf(record.m_uniqueID);
        if (item.TableBaseData?.stack_Bool != true)
            return pending > 0 ? eSTALL_ITEM_REGISTER_RESULT.USED_UP_ITEM : eSTALL_ITEM_REGISTER_RESULT.SUCCESS;

        return pending < item.Count ? eSTALL_ITEM_REGISTER_RESULT.SUCCESS : eSTALL_ITEM_REGISTER_RESULT.USED_UP_ITEM;
    }

    /// <summary>A card may be listed while it is in none of its quick slots and not pending.</summary>
    public eSTALL_ITEM_REGISTER_RESULT RegistrabilityOf(CCardInfo card)
    {
        int[] quickSlots =
        [
            card.m_quickslot_index1,
            card.m_quickslot_index2,
            card.m_quickslot_index3,
            card.m_quickslot_index4,
        ];
        if (quickSlots.Any(slot => slot != -1) || IsRegistered(card))
            return eSTALL_ITEM_REGISTER_RESULT.USED_UP_ITEM;

        return eSTALL_ITEM_REGISTER_RESULT.SUCCESS;
    }

    private int PendingOf(long uniqueId) =>
        tempRegisteredList.Where(entry => entry.itemUID == uniqueId).Sum(entry => entry.count);

    private static void Changed()
    {
        StallItemRegistManager.Instance?.ShowPending();
        UIStateManager.SendEventMessage("RefreshInvenList");
    }
}
