/*
 * Answers what the item side of the bag holds, by unique id, by position and by table id, and
 * sorts its lists for the screens. Look-ups by table id match either the exact id or, through
 * LinkedIds, the ids of its linked chain. GetItemList and GetCostumeList sort the bag's own lists
 * in place, and the look-ups by position depend on that order; the unlocked and wallet views
 * return new lists. Lists that are still null are treated as empty, but some methods answer null
 * and others an empty list, so check which before using a result.
 */
using TapStateCostume = Aldmere.InvenCostumeListPanel.TapStateCostume;
using TapStateItem = Aldmere.InvenItemListPanel.TapStateItem;

namespace Aldmere;

// Look-ups of the item side by unique id, position and table id, and the sorted lists that the screens show.
public sealed partial class AvatarInventory
{
    public ItemUnit? GetInvenItem(long UID) => ItemInvenList?.FirstOrDefault(unit => IdOf(unit) == UID);

    /// <summary>
    /// The bag is searched first, and the worn items only when it has no match.
    /// </summary>
    public ItemUnit? GetInvenOrEquipItem(long uid) => GetInvenItem(uid) ?? GetEquipItem(uid);

    public ItemUnit? GetInvenCostume(long UID) => CostumeInvenList?.FirstOrDefault(unit => IdOf(unit) == UID);

    public ItemUnit? GetStorageItem(long UID) => ItemStorageList?.FirstOrDefault(unit => IdOf(unit) == UID);

    /// <summary>The entry at a position of the list as the screen last sorted it.</summary>
    public ItemUnit? GetInvenItemBySortIndex(int sortIndex) => ItemInvenList?.ElementAtOrDefault(sortIndex);

    public ItemUnit? GetStorageItemBySortIndex(int sortIndex) => ItemStorageList?.ElementAtOrDefault(sortIndex);

    /// <summary>Whether this very instance is in the storage.</summary>
    public bool ContainStorageItem(ItemUnit itemUnit) => ItemStorageList?.Contains(itemUnit) == true;

    public List<ItemUnit>? GetInvenItemWithTableID(int tableID) => WithTableId(ItemInvenList, tableID);

    public List<ItemUnit>? GetStorageItemWithTableID(int tableID) => WithTableId(ItemStorageList, tableID);

    public ItemUnit? GetSingleItemUnitWithTableID(int id) =>
        ItemInvenList?.FirstOrDefault(unit => unit.TemplateID == id);

    /// <summary>
    /// Gives 0 when no item matches, so callers have to read 0 as not found.
    /// </summary>
    public long GetInvenItemWithTableIDReturnUID(int tableID) =>
        ItemInvenList?.FirstOrDefault(unit => unit.ItemInfo?.m_templateID == tableID)?.ItemInfo?.m_uniqueID ?? 0;

    /// <summary>
    /// Matches on the table row, so a unit without a row is left out. No match gives an empty list,
    /// unlike GetInvenItemWithTableID, which gives null.
    /// </summary>
    public List<ItemUnit> GetInvenItemListByTemplateID(ref int templateID)
    {
        // A lambda cannot capture a ref parameter, hence the local copy.
        var id = templateID;
        return [.. (ItemInvenList ?? []).Where(unit => unit.TableBaseData?.index == id)];
    }

    /// <summary>
    /// An empty or null bag gives null, but a filled bag without a match gives an empty list.
    /// </summary>
    public List<ItemUnit>? GetInvenItemListByTemplateIDWithLinkItem(ref int templateID)
    {
        if (ItemInvenList is not { Count: > 0 })
            return null;

        var chain = LinkedIds(templateID);
        return [.. ItemInvenList.Where(unit => unit.TableBaseData is { } row && chain.Contains(row.index))];
    }

    /// <summary>How many of an item the bag holds, with the items of its linked chain when asked.</summary>
    public int GetInvenCount(int templateID, bool checkLinked)
    {
        // Adds up stack sizes rather than entries: two stacks of 5 and 3 with this id give 8.
        if (!checkLinked)
            return (ItemInvenList ?? [])
                .Where(unit => unit.ItemInfo?.m_templateID == templateID)
                .Sum(unit => unit.Count);

        // Counts only ids in the chain. If no linked items are found for the id, the chain is
        // empty and the result is 0, even when the bag holds the item itself.
        var chain = LinkedIds(templateID);
        return (ItemInvenList ?? [])
            .Where(unit => unit.ItemInfo is { } record && chain.Contains(record.m_templateID))
            .Sum(unit => unit.Count);
    }

    public int GetInvenItemSumCountByTemplateID(ref int templateID) =>
        GetInvenItemListByTemplateID(ref templateID).Sum(unit => unit.Count);

    public int GetInvenItemSumSellCountByTemplateID(ref int templateID) =>
        GetInvenItemListByTemplateID(ref templateID).Sum(unit => unit.SellCount);

    /// <summary>
    /// The list is null for an empty bag, which counts as 0 here.
    /// </summary>
    public int GetInvenItemSumSellCountByTemplateIDWithLinkItem(ref int templateID) =>
        GetInvenItemListByTemplateIDWithLinkItem(ref templateID)?.Sum(unit => unit.SellCount) ?? 0;

    /// <summary>Whether the hero holds any of an item: worn, in the bag or the costumes, in the storage or a wallet.</summary>
    public bool Holds(int templateId)
    {
        // The first four sources may be null and then add nothing. The cast gives the empty
        // collection expression a type to become, which the dictionary's value collection could
        // not be.
        IEnumerable<ItemUnit> every =
        [
            .. ItemInvenList ?? [],
            .. CostumeInvenList ?? [],
            .. ItemStorageList ?? [],
            .. (IEnumerable<ItemUnit>?)ItemEquipDict?.Values ?? [],
            .. itemWalletList,
            .. costumeWalletList,
        ];
        // Compares the exact table id, so a linked item does not count.
        return every.Any(unit => unit.ItemInfo?.m_templateID == templateId);
    }

    public bool ContainsInventory(ref int id, bool includeLinkItems) => Contains(ItemInvenList, id, includeLinkItems);

    public bool ContainsStorage(ref int id, bool includeLinkedItems) =>
        Contains(ItemStorageList, id, includeLinkedItems);

    /// <summary>
    /// Stops at the first id found. An empty collection gives false.
    /// </summary>
    public bool ContainsAnyInventory(ref ICollection<int> ids, bool includeLinkItems)
    {
        foreach (var id in ids)
        {
            // A foreach variable cannot be passed by ref, so each id is copied first.
            var wanted = id;
            if (ContainsInventory(ref wanted, includeLinkItems))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Stops at the first id that is missing. An empty collection gives true.
    /// </summary>
    public bool ContainsAllInventory(ref ICollection<int> ids, bool includeLinkItems)
    {
        foreach (var id in ids)
        {
            var wanted = id;
            if (!ContainsInventory(ref wanted, includeLinkItems))
                return false;
        }

        return true;
    }

    /// <summary>The item inventory or storage itself, sorted in place for its screen.</summary>
    public List<ItemUnit> GetItemList(eINVENTORY type, TapStateItem tap, bool isExchange)
    {
        if (ItemListOf(type) is not { } list)
            return [];

        // Sorting the bag's own list makes the positions on the screen match those that
        // GetInvenItemBySortIndex and GetStorageItemBySortIndex read. Calling this with another
        // tab or mode can shift them.
        list.Sort(ItemUnitComparer.Get(new(IsDescendItems, SortFor(isExchange), OwnerClass, tap)));
        return list;
    }

    public List<ItemUnit> GetCostumeList(eINVENTORY type, TapStateCostume tap, bool isExchange)
    {
        if (type != eINVENTORY.INVEN_COSTUME || CostumeInvenList is not { } list)
            return [];

        list.Sort(CostumeUnitComparer.Get(new(IsDescendItems, SortFor(isExchange), OwnerClass, tap)));
        return list;
    }

    /// <summary>
    /// Filters and sorts into a new list, so the bag's order and the positions on an open screen
    /// stay as they are.
    /// </summary>
    public List<ItemUnit> GetUnLockItemList(eINVENTORY type, ItemUnitComparer.Param compareParam) =>
        ItemListOf(type) is { } list ? [.. list.Where(IsUnlocked).Order(ItemUnitComparer.Get(compareParam))] : [];

    public List<ItemUnit> GetUnLockCostumeList(eINVENTORY type, CostumeUnitComparer.Param compareParam) =>
        type == eINVENTORY.INVEN_COSTUME && CostumeInvenList is { } list
            ? [.. list.Where(IsUnlocked).Order(CostumeUnitComparer.Get(compareParam))]
            : [];

    public List<ItemUnit> GetEveryWalletItemList()
    {
        // Joins both wallets in a new list, so the sort leaves the wallets' own order alone.
        List<ItemUnit> every = [.. itemWalletList, .. costumeWalletList];
        every.Sort(ItemUnitComparer.Get(new(IsDescendItems, InventorySort.Normal, OwnerClass, TapStateItem.None)));
        return every;
    }

    /// <summary>
    /// Without an ApplicationManager there is no setting to read, and the order is descending.
    /// </summary>
    private static bool IsDescendItems =>
        !ApplicationManager.IsValid() || ApplicationManager.Instance.LocalInfo.IsDescendOrderItem;

    private static eREQUIREMENT_CLASS OwnerClass => VData.Instance.UserData.GetActor().pClass;

    private static InventorySort SortFor(bool isExchange) => isExchange ? InventorySort.Stall : InventorySort.Normal;

    /// <summary>
    /// A unit without an item record counts as unlocked.
    /// </summary>
    private static bool IsUnlocked(ItemUnit unit) => unit.ItemInfo is not { m_isLock: true };

    /// <summary>
    /// Costumes are not served here: INVEN_COSTUME gives null, which the callers turn into an empty
    /// list. GetCostumeList handles them.
    /// </summary>
    private List<ItemUnit>? ItemListOf(eINVENTORY type) =>
        type switch
        {
            eINVENTORY.INVEN_ITEM => ItemInvenList,
            eINVENTORY.STORAGE_ITEM => ItemStorageList,
            _ => null,
        };

    /// <summary>
    /// Turns an empty result into null, so a list that is returned holds at least one unit.
    /// </summary>
    private static List<ItemUnit>? WithTableId(List<ItemUnit>? list, int tableID) =>
        list?.Where(unit => unit.ItemInfo?.m_templateID == tableID).ToList() is { Count: > 0 } found ? found : null;

    /// <summary>
    /// No linked items gives an empty set, never null. The given id is not added to the set here,
    /// so it matches only if GetLinkedItems returns it.
    /// </summary>
    private static HashSet<int> LinkedIds(int templateID) =>
        [.. ItemInfoDataManager.Instance.GetLinkedItems(templateID)?.Select(item => item.index) ?? []];

    private static bool Contains(List<ItemUnit>? list, int id, bool withLinks)
    {
        if (!withLinks)
            return list?.Any(unit => unit.TemplateID == id) == true;

        // With links, an id whose chain is empty is reported as not held, without a fallback to
        // the exact id.
        var chain = LinkedIds(id);
        return chain.Count > 0 && list?.Any(unit => chain.Contains(unit.TemplateID)) == true;
    }
}
