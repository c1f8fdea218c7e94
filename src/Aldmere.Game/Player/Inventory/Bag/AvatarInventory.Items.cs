/*
 * Keeps the bag, storage, wallets and worn items in step with server records, wrapping each record
 * in an ItemUnit. The Set…List methods take a whole list at once; later messages add, replace,
 * remove or move single entries, matched by unique id or, for stacks, by table id. An entry is
 * replaced by a new ItemUnit rather than edited, so a DeepCopy that shares the old entry keeps
 * what it had. The bag and storage lists may be null before an install, and some methods then
 * ignore the record while others create the list. New-item marks live apart, in RedDotManager, so
 * the methods that add or remove entries differ in whether they touch them.
 */
namespace Aldmere;

// The item side of the bag: installs, adds, replacements, removals and moves by the server's records.
public sealed partial class AvatarInventory
{
    /// <summary>
    /// Stored in NewEquips where other marks store a table id. Installed records have table ids
    /// above 0, so the two cannot be confused.
    /// </summary>
    private const int PreMintAbleMark = -1;

    public void SetItemInvenList(List<CItemInfo>? list)
    {
        // Old marks go even when the list is null, whereas the held items stay as they were in
        // that case.
        RedDotManager.NewEquips.Clear();
        if (list is null)
            return;

        ItemInvenList = [.. Owned(list).Select(record => new ItemUnit(record, eINVENTORY.INVEN_ITEM))];
        // Needs the cleared marks above: after this loop NewEquips holds just the pre-mintable
        // items of this install, so the count below tells whether there is a dot to refresh.
        foreach (var record in Owned(list))
            MarkMinting(record);
        if (RedDotManager.NewEquips.Count > 0)
            RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.NewEquipItem, false);
    }

    public void SetCostumeInvenList(List<CItemInfo>? list)
    {
        if (list is not null)
            CostumeInvenList = [.. Owned(list).Select(record => new ItemUnit(record, eINVENTORY.INVEN_ITEM))];
    }

    public void SetItemStorageList(List<CItemInfo>? list)
    {
        if (list is not null)
            ItemStorageList = [.. Owned(list).Select(record => new ItemUnit(record, eINVENTORY.STORAGE_ITEM))];
    }

    public void SetItemWalletList(List<CItemInfo>? list) => Refill(itemWalletList, list);

    public void SetCostumeWalletList(List<CItemInfo>? list) => Refill(costumeWalletList, list);

    /// <summary>Adds a record that the server inserted, and marks it as new.</summary>
    public void AddInvenItem(eINVENTORY type, CItemInfo item)
    {
        // Callers pass INVEN_ITEM for costumes too, and the item's kind picks the list. No check
        // for a held id is made here, so a repeated record would give a second entry. Other
        // inventory types are ignored.
        switch (type)
        {
            case eINVENTORY.STORAGE_ITEM:
                (ItemStorageList ??= []).Add(new ItemUnit(item, eINVENTORY.STORAGE_ITEM));
                break;
            case eINVENTORY.INVEN_ITEM when IsCostumeKind(item):
                (CostumeInvenList ??= []).Add(new ItemUnit(item, eINVENTORY.INVEN_ITEM));
                // TryAdd leaves an existing mark for the same id unchanged instead of throwing.
                RedDotManager.NewCostumes.TryAdd(item.m_uniqueID, item.m_templateID);
                break;
            case eINVENTORY.INVEN_ITEM:
                (ItemInvenList ??= []).Add(new ItemUnit(item, eINVENTORY.INVEN_ITEM));
                RedDotManager.NewEquips.TryAdd(item.m_uniqueID, item.m_templateID);
                break;
        }
    }

    /// <summary>Adds a record that the server updated; a stack replaces the stack of its kind.</summary>
    public bool AddInvenItem(CItemInfo? ItemInfo)
    {
        if (ItemInfo is null)
            return false;

        ItemInvenList ??= [];
        CostumeInvenList ??= [];
        // Stacks come first because they match by table id. The record carries the full count, not
        // a difference: with 5 held and a record of 8, the entry becomes 8, not 13.
        if (ReplaceStack(ItemInvenList, ItemInfo, eINVENTORY.INVEN_ITEM))
            return true;
        // An id already in the item list is refused with false, so the result tells whether the
        // bag took the record. No new-item mark is set on this path.
        if (IndexOf(ItemInvenList, ItemInfo.m_uniqueID, IdOf) >= 0)
            return false;

        (IsCostumeKind(ItemInfo) ? CostumeInvenList : ItemInvenList).Add(new ItemUnit(ItemInfo, eINVENTORY.INVEN_ITEM));
        return true;
    }

    public bool AddStorageItem(CItemInfo? ItemInfo)
    {
        if (ItemInfo is null)
            return false;

        ItemStorageList ??= [];
        // Same order as in the bag: a stack is replaced whole by table id, and only then is a held
        // unique id refused.
        if (ReplaceStack(ItemStorageList, ItemInfo, eINVENTORY.INVEN_ITEM))
            return true;
        if (IndexOf(ItemStorageList, ItemInfo.m_uniqueID, IdOf) >= 0)
            return false;

        ItemStorageList.Add(new ItemUnit(ItemInfo, eINVENTORY.INVEN_ITEM));
        return true;
    }

    /// <summary>Keeps equipment in the item wallet and costume kinds in the costume wallet; nothing else.</summary>
    public void AddWalletItem(CItemInfo itemInfo)
    {
        // An item without a table row gives null, which fails both range tests, so it enters
        // neither wallet. The ranges rely on the declared order of eEQUIP_TYPE: a value inserted
        // between their ends would be let in.
        var kind = ItemInfoDataManager.Instance.Get(itemInfo.m_templateID)?.equip_Type;
        if (kind is >= eEQUIP_TYPE.WEAPON and <= eEQUIP_TYPE.ACCESSORY)
            itemWalletList.Add(new ItemUnit(itemInfo, eINVENTORY.INVEN_ITEM));
        else if (kind is >= eEQUIP_TYPE.COSTUME and <= eEQUIP_TYPE.PET)
            costumeWalletList.Add(new ItemUnit(itemInfo, eINVENTORY.INVEN_ITEM));
    }

    /// <summary>Instances for a reward screen; the placed records also join the bag, as separate instances.</summary>
    public List<ItemUnit> AddInvenItemList(eINVENTORY type, List<CItemInfo> itemList)
    {
        List<ItemUnit> shown = [];
        foreach (var record in itemList)
        {
            shown.Add(new ItemUnit(record, eINVENTORY.INVEN_ITEM));
            // A negative index marks a record that is shown but not placed. For example, indexes
            // 0, 4 and -1 give three shown instances and two additions to the bag.
            if (record.m_index >= 0)
                AddInvenItem(type, record);
        }

        return shown;
    }

    public void SetInvenItem(long UID, CItemInfo itemInfo)
    {
        if (ItemInvenList is null)
            return;

        // A held id is replaced in its position and gets no new mark. An unknown id goes through
        // AddInvenItem, which marks it as new and sends costume kinds to the costume list.
        var at = IndexOf(ItemInvenList, UID, IdOf);
        if (at >= 0)
            ItemInvenList[at] = new ItemUnit(itemInfo, eINVENTORY.INVEN_ITEM);
        else
            AddInvenItem(eINVENTORY.INVEN_ITEM, itemInfo);
    }

    public void UpdateInvenItem(long unique_id, CItemInfo itemInfo)
    {
        if (ItemInvenList is null)
            return;

        // Replaces every entry with this id and adds nothing when there is none, unlike
        // SetInvenItem.
        for (var at = 0; at < ItemInvenList.Count; at++)
        {
            if (IdOf(ItemInvenList[at]) == unique_id)
                ItemInvenList[at] = new ItemUnit(itemInfo, eINVENTORY.INVEN_ITEM);
        }
    }

    public void SetStorageItem(long UID, CItemInfo itemInfo)
    {
        if (ItemStorageList is null)
            return;

        var at = IndexOf(ItemStorageList, UID, IdOf);
        if (at >= 0)
            ItemStorageList[at] = new ItemUnit(itemInfo, eINVENTORY.STORAGE_ITEM);
        else
            AddInvenItem(eINVENTORY.STORAGE_ITEM, itemInfo);
    }

    /// <summary>Applies new counts of stackable items; a stack used up goes.</summary>
    public void UpdateInvenNumerableItems(List<CItemInfo> items)
    {
        foreach (var record in items)
        {
            // The count is the new total: 0 removes the stack and its new-item mark, while 3
            // leaves a stack of 3 whatever was held before.
            if (record.m_count < 1)
                RemoveInvenItem(eINVENTORY.INVEN_ITEM, record.m_uniqueID);
            else
                UpdateInvenItem(record.m_uniqueID, record);
        }
    }

    /// <summary>Applies the changed items of a reward; a record without a table id means the item is gone.</summary>
    public void UpdateItemChangeList(eINVENTORY type, List<CItemInfo>? changeList)
    {
        // OfType drops null entries, and a null list counts as empty. For types other than the bag
        // and storage, only removals have an effect.
        foreach (var record in changeList?.OfType<CItemInfo>() ?? [])
        {
            if (record.m_templateID < 1)
                RemoveInvenItem(type, record.m_uniqueID);
            else if (type == eINVENTORY.STORAGE_ITEM)
                SetStorageItem(record.m_uniqueID, record);
            else if (type == eINVENTORY.INVEN_ITEM)
                SetInvenItem(record.m_uniqueID, record);
        }
    }

    public void RemoveInvenItem(eINVENTORY type, long uniqueId)
    {
        // The type alone picks the list here, so a costume must be removed as INVEN_COSTUME
        // although it is added as INVEN_ITEM. An id that is not held changes no list.
        switch (type)
        {
            case eINVENTORY.INVEN_ITEM:
                RedDotManager.NewEquips.Remove(uniqueId);
                RemoveFirst(ItemInvenList, uniqueId);
                break;
            case eINVENTORY.INVEN_COSTUME:
                RedDotManager.NewCostumes.Remove(uniqueId);
                RemoveFirst(CostumeInvenList, uniqueId);
                break;
            case eINVENTORY.STORAGE_ITEM:
                RemoveFirst(ItemStorageList, uniqueId);
                break;
            case eINVENTORY.INVEN_CARD:
                RemoveCard(CurCardInvenList, uniqueId);
                break;
            case eINVENTORY.STORAGE_CARD:
                RemoveCard(CardStorageList, uniqueId);
                break;
        }
    }

    /// <summary>Removes an item from the bag, costumes included, without touching the new-item marks.</summary>
    public void RemoveInvenItem(long UID)
    {
        ItemInvenList?.RemoveAll(unit => IdOf(unit) == UID);
        CostumeInvenList?.RemoveAll(unit => IdOf(unit) == UID);
    }

    /// <summary>
    /// False for an id below 1, a storage not yet installed or an id not found; true only when an
    /// entry was removed. The two overloads below end here.
    /// </summary>
    public bool RemoveStorageItem(long UID) =>
        UID >= 1 && ItemStorageList is not null && RemoveFirst(ItemStorageList, UID);

    public bool RemoveStorageItem(ItemUnit? ItemUt) =>
        ItemStorageList is not null && ItemUt?.ItemInfo is { } record && RemoveStorageItem(record.m_uniqueID);

    public bool RemoveStorageItem(CItemInfo? ItemInfo) =>
        ItemStorageList is not null && ItemInfo is not null && RemoveStorageItem(ItemInfo.m_uniqueID);

    public void RemoveWalletItem(long itemUid)
    {
        itemWalletList.RemoveAll(unit => IdOf(unit) == itemUid);
        costumeWalletList.RemoveAll(unit => IdOf(unit) == itemUid);
    }

    /// <summary>Recomputes the bonuses of the worn sets.</summary>
    public void MoveItem() => SetGroupItemStat();

    /// <summary>Applies the server's word that an item now sits in another place.</summary>
    public void MoveItem(eINVENTORY invenType, CItemInfo itemInfo)
    {
        switch (invenType)
        {
            case eINVENTORY.INVEN_ITEM:
                MoveIntoBag(itemInfo);
                break;
            case eINVENTORY.STORAGE_ITEM:
                MoveIntoStorage(itemInfo);
                break;
            case eINVENTORY.ITEM_EQUIP:
                MoveOntoCharacter(itemInfo);
                break;
        }
    }

    private void MoveIntoBag(CItemInfo itemInfo)
    {
        // Adding by id makes a repeated message harmless: the second one replaces the entry
        // instead of doubling it.
        var list = IsCostumeKind(itemInfo) ? (CostumeInvenList ??= []) : (ItemInvenList ??= []);
        ReplaceOrAppend(list, new ItemUnit(itemInfo, eINVENTORY.INVEN_ITEM));
        RemoveFirst(ItemStorageList, itemInfo.m_uniqueID);
        // The rest takes the item off the character. The slot comes from the item's table row, not
        // from the record's index, which MoveOntoCharacter reads as the slot.
        if (ItemEquipDict is null || ItemInfoDataManager.Instance.Get(itemInfo.m_templateID) is not { } row)
            return;

        var slot = row.equip_Slot;
        if (!ItemEquipDict.TryGetValue(slot, out var worn))
            return;

        // The slot is emptied only if it holds this very item; another piece worn there stays.
        if (IdOf(worn) == itemInfo.m_uniqueID)
            ItemEquipDict.Remove(slot);
        else if (
            slot == eEQUIP_SLOT.EXPEND_1
            && ItemEquipDict.GetValueOrDefault(eEQUIP_SLOT.EXPEND_2)?.ItemInfo?.m_templateID == itemInfo.m_templateID
        )
            ItemEquipDict.Remove(eEQUIP_SLOT.EXPEND_2);
    }

    private void MoveIntoStorage(CItemInfo itemInfo)
    {
        // Storage holds costumes and other items in one list, so the kind matters only for the
        // list that the item leaves.
        ReplaceOrAppend(ItemStorageList ??= [], new ItemUnit(itemInfo, eINVENTORY.STORAGE_ITEM));
        RemoveFirst(IsCostumeKind(itemInfo) ? CostumeInvenList : ItemInvenList, itemInfo.m_uniqueID);
    }

    private void MoveOntoCharacter(CItemInfo itemInfo)
    {
        // For a worn item the record's index is the slot number. Whatever the slot held is
        // overwritten and is not put back into the bag here.
        var slot = (eEQUIP_SLOT)itemInfo.m_index;
        ItemEquipDict ??= [];
        ItemEquipDict[slot] = new ItemUnit(itemInfo, eINVENTORY.ITEM_EQUIP);
        var otherPotionSlot = slot switch
        {
            eEQUIP_SLOT.EXPEND_1 => eEQUIP_SLOT.EXPEND_2,
            eEQUIP_SLOT.EXPEND_2 => eEQUIP_SLOT.EXPEND_1,
            _ => eEQUIP_SLOT.NONE,
        };
        // One stack cannot fill both potion slots. If id 22 sits in EXPEND_1 and arrives for
        // EXPEND_2, it is written to EXPEND_2 and then dropped from EXPEND_1.
        if (
            otherPotionSlot != eEQUIP_SLOT.NONE
            && ItemEquipDict.GetValueOrDefault(otherPotionSlot)?.ItemInfo?.m_uniqueID == itemInfo.m_uniqueID
        )
            ItemEquipDict.Remove(otherPotionSlot);

        // A worn potion stays in the bag, where its stack is counted.
        if (IsCostumeKind(itemInfo))
            RemoveFirst(CostumeInvenList, itemInfo.m_uniqueID);
        else if (otherPotionSlot == eEQUIP_SLOT.NONE)
            RemoveFirst(ItemInvenList, itemInfo.m_uniqueID);
    }

    /// <summary>
    /// Leaves out records without a table id, which stand for no item. The query is lazy and runs
    /// anew each time it is enumerated.
    /// </summary>
    private static IEnumerable<CItemInfo> Owned(List<CItemInfo> list) => list.Where(record => record.m_templateID > 0);

    private static void Refill(List<ItemUnit> wallet, List<CItemInfo>? list)
    {
        if (list is null)
            return;

        // Changes the existing list instead of assigning a new one, so an inventory made by
        // DeepCopy, which shares the wallets, sees the new content too.
        wallet.Clear();
        wallet.AddRange(Owned(list).Select(record => new ItemUnit(record, eINVENTORY.INVEN_ITEM)));
    }

    /// <summary>Pre-mintable items stay marked as new until they are minted.</summary>
    internal static void MarkMinting(CItemInfo record)
    {
        // TryAdd keeps a mark that is already there, and mint types other than these two leave the
        // marks alone.
        if (record.m_mint_type == eMINT_TYPE.PreMintAble)
            RedDotManager.NewEquips.TryAdd(record.m_uniqueID, PreMintAbleMark);
        else if (record.m_mint_type == eMINT_TYPE.PreMint)
            RedDotManager.NewEquips.Remove(record.m_uniqueID);
    }

    /// <summary>Costumes, weapon costumes and pets live in the costume inventory.</summary>
    public static bool IsCostumeKind(CItemInfo record) => IsCostumeKind(record.m_templateID);

    /// <summary>
    /// An unknown table id gives null and so false, which makes the item count as an ordinary one.
    /// </summary>
    public static bool IsCostumeKind(int templateId) =>
        ItemInfoDataManager.Instance.Get(templateId)?.equip_Type
            is eEQUIP_TYPE.COSTUME
                or eEQUIP_TYPE.WEAPONECOSTUME
                or eEQUIP_TYPE.PET;

    private static bool ReplaceStack(List<ItemUnit> list, CItemInfo record, eINVENTORY kind)
    {
        // False means the caller must handle the record itself: the item has no row, does not
        // stack, or has no stack in this list yet.
        if (ItemInfoDataManager.Instance.Get(record.m_templateID) is not { stack_Bool: true })
            return false;

        // Matches by table id, so the replacing record may bring a different unique id.
        var at = list.FindIndex(unit => unit.ItemInfo?.m_templateID == record.m_templateID);
        if (at < 0)
            return false;

        list[at] = new ItemUnit(record, kind);
        return true;
    }

    private static void ReplaceOrAppend(List<ItemUnit> list, ItemUnit unit)
    {
        // The unit must carry a record. Entries without one have a null id and never match.
        var at = IndexOf(list, unit.ItemInfo!.m_uniqueID, IdOf);
        if (at >= 0)
            list[at] = unit;
        else
            list.Add(unit);
    }

    private static bool RemoveFirst(List<ItemUnit>? list, long uniqueId)
    {
        var at = IndexOf(list, uniqueId, IdOf);
        if (at < 0)
            return false;

        // The list cannot be null here, because IndexOf gives -1 for a null list and the method
        // has then returned.
        list!.RemoveAt(at);
        return true;
    }
}
