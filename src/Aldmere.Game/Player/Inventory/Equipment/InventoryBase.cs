/*
 * Keeps two stores: worn items keyed by slot, and cards keyed first by quick-slot page and then by
 * slot. The item store is filled from a server list, which also works out the set bonuses in
 * GroupItemStat. Card methods work on the page that the current character has open, so the same
 * call can reach other cards after a page change. A card's place is one number that splits into
 * slot and cell, and PageInForce and PageCells create missing containers on the way.
 */
using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

/// <summary>
/// What the player wears, as the inventory screens see it: equipped items by slot, and equipped cards per quick-slot
/// page in triples per equipment slot.
/// </summary>
public partial class InventoryBase
{
    /// <summary>
    /// A card's place is slot * 3 + cell, so place 7 is cell 1 of slot 2.
    /// </summary>
    public const int CardsPerSlot = 3;
    public const int FirstPage = 1;
    public const int LastPage = 4;

    private const int NotOnPage = -1;

    /// <summary>
    /// Null until a list is taken; lookups then find nothing and SetEquipItem does nothing.
    /// </summary>
    public Dictionary<eEQUIP_SLOT, ItemUnit>? ItemEquipDict { get; protected set; }

    public Dictionary<int, Dictionary<eEQUIP_SLOT, ItemCard?[]>> CardEquipDict { get; protected set; } = [];

    /// <summary>
    /// SetEquipItem and RemoveEquipItem leave these totals alone; call SetGroupItemStat after them
    /// to bring the totals up to date.
    /// </summary>
    public Dictionary<eOPTION_LIST, int> GroupItemStat { get; } = [];

    public Dictionary<eOPTION_LIST, int> GetGroupItemStat => GroupItemStat;

    /// <summary>The page of quick slots that the player's current character has open.</summary>
    protected static int CurrentPage => VData.Instance.UserData.GetActor().CardQuickSlotNumber;

    public void SetItemEquipList(List<CItemInfo>? itemList)
    {
        if (itemList is null)
            return;

        ItemEquipDict = [];
        // The first record for a slot wins; later ones for the same slot are dropped, as are
        // records without a template id.
        foreach (var record in itemList.Where(record => record.m_templateID > 0))
            ItemEquipDict.TryAdd((eEQUIP_SLOT)record.m_index, new ItemUnit(record, eINVENTORY.ITEM_EQUIP));
        SetGroupItemStat();
    }

    /// <summary>Replaces a worn item; a record of no count takes it off.</summary>
    public void SetEquipItem(eEQUIP_SLOT type, CItemInfo info)
    {
        if (ItemEquipDict is null)
            return;

        if (ItemEquipDict.ContainsKey(type) && info.m_count < 1)
            ItemEquipDict.Remove(type);
        else
            ItemEquipDict[type] = new ItemUnit(info, eINVENTORY.ITEM_EQUIP);
    }

    public void RemoveEquipItem(eEQUIP_SLOT type) => ItemEquipDict?.Remove(type);

    public bool RemoveEquipItem(long UID)
    {
        if (UID < 1 || ItemEquipDict is null)
            return false;

        foreach (var (slot, unit) in ItemEquipDict)
        {
            // Returning straight after the removal ends the walk, so the changed dictionary is not
            // enumerated further.
            if (unit.ItemInfo?.m_uniqueID == UID)
                return ItemEquipDict.Remove(slot);
        }

        return false;
    }

    public ItemUnit? GetEquipItem(eEQUIP_SLOT type) => ItemEquipDict?.GetValueOrDefault(type);

    /// <summary>
    /// Matches the record's own m_index, not the dictionary key.
    /// </summary>
    public ItemUnit? GetEquipItem(int index) =>
        ItemEquipDict?.Values.FirstOrDefault(unit => unit.ItemInfo?.m_index == index);

    public ItemUnit? GetEquipItem(long UID) =>
        ItemEquipDict?.Values.FirstOrDefault(unit => unit.ItemInfo?.m_uniqueID == UID);

    /// <summary>The weapon that the player wears.</summary>
    public static bool TryGetEquipWeapon([NotNullWhen(true)] out ItemUnit? weapon)
    {
        weapon = VData.IsValid() ? VData.Instance.AvatarInvenMng.GetEquipItem(eEQUIP_SLOT.WEAPON) : null;
        return weapon is not null;
    }

    public bool IsEquipItem(ItemUnit itemUt) => ItemEquipDict?.Values.Contains(itemUt) == true;

    public bool IsEquipItem(long UID) => GetEquipItem(UID) is not null;

    /// <summary>
    /// Gives -1 for a null card or a page outside 1 to 4; callers test for a negative place before
    /// using it as a cell.
    /// </summary>
    public static int GetCardInfoQuickSlotIndex(CCardInfo? cardInfo, int cardQuickSlotNo) =>
        cardInfo is null
            ? NotOnPage
            : cardQuickSlotNo switch
            {
                1 => cardInfo.m_quickslot_index1,
                2 => cardInfo.m_quickslot_index2,
                3 => cardInfo.m_quickslot_index3,
                4 => cardInfo.m_quickslot_index4,
                _ => NotOnPage,
            };

    public static int GetCardInfoQuickSlotIndex(CCardInfo? cardInfo) =>
        GetCardInfoQuickSlotIndex(cardInfo, CurrentPage);

    /// <summary>The three cards of a slot on the page in force; the triple is made when it is missing.</summary>
    public ItemCard?[] GetEquipCardArr(eEQUIP_SLOT type) => PageCells(PageInForce(), type);

    /// <summary>
    /// Only reads: a missing page or slot gives null and nothing is created, unlike
    /// GetEquipCardArr. The index must not be negative.
    /// </summary>
    public ItemCard? GetEquipCard(int index) =>
        CardEquipDict
            .GetValueOrDefault(CurrentPage)
            ?.GetValueOrDefault((eEQUIP_SLOT)(index / CardsPerSlot))
            ?[index % CardsPerSlot];

    public ItemCard? GetEquipCard(long UID)
    {
        if (UID < 1 || CardEquipDict.GetValueOrDefault(CurrentPage) is not { } page)
            return null;

        for (var slot = eEQUIP_SLOT.WEAPON; slot <= eEQUIP_SLOT.PET; slot++)
        {
            if (page.GetValueOrDefault(slot)?.FirstOrDefault(card => card?.CardInfo.m_uniqueID == UID) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>
    /// A null card empties the cell; the page and the triple are created if missing.
    /// </summary>
    public void SetEquipCard(int index, CCardInfo? cardInfo)
    {
        var cells = PageCells(PageInForce(), (eEQUIP_SLOT)(index / CardsPerSlot));
        cells[index % CardsPerSlot] = cardInfo is null ? null : new ItemCard(cardInfo);
    }

    /// <summary>Counts the worn pieces of each set and keeps the option that the count earns.</summary>
    public void SetGroupItemStat()
    {
        GroupItemStat.Clear();
        if (ItemEquipDict is null)
            return;

        // An item that lists two sets counts towards both, and one that lists the same set twice
        // counts twice.
        var pieces = ItemEquipDict
            .Where(entry => entry.Key is >= eEQUIP_SLOT.WEAPON and <= eEQUIP_SLOT.BOOTS)
            .SelectMany(entry => entry.Value.TableBaseData?.set_item_option_list ?? [])
            .Where(id => id > 0)
            .GroupBy(id => id);
        foreach (var set in pieces)
        {
            if (ItemSetDataManager.Instance.Get(set.Key) is not { } row)
                continue;

            // Only the tier matching the count applies: four pieces earn set_parts_ability_4
            // alone, whereas EquipManager.setItemGroup adds each tier up to the count. Sets that
            // give the same option add up.
            if (OptionOfCount(row, set.Count()) is { } option && OptionDataManager.Instance.Get(option) is { } data)
                GroupItemStat[data.option_list] =
                    GroupItemStat.GetValueOrDefault(data.option_list) + data.ability_Value;
        }
    }

    /// <summary>
    /// A missing page is stored as well as returned, so what callers write to it is kept.
    /// </summary>
    protected Dictionary<eEQUIP_SLOT, ItemCard?[]> PageInForce()
    {
        var page = CurrentPage;
        if (!CardEquipDict.TryGetValue(page, out var cells))
            CardEquipDict[page] = cells = [];
        return cells;
    }

    /// <summary>
    /// Returns the stored array itself, so writing to a cell changes the page.
    /// </summary>
    protected static ItemCard?[] PageCells(Dictionary<eEQUIP_SLOT, ItemCard?[]> page, eEQUIP_SLOT slot)
    {
        if (!page.TryGetValue(slot, out var cells))
            page[slot] = cells = new ItemCard?[CardsPerSlot];
        return cells;
    }

    /// <summary>
    /// One piece earns nothing, and counts above six get the six-piece option.
    /// </summary>
    private static int? OptionOfCount(ItemSetData row, int count) =>
        count switch
        {
            2 => row.set_parts_ability_2,
            3 => row.set_parts_ability_3,
            4 => row.set_parts_ability_4,
            5 => row.set_parts_ability_5,
            >= 6 => row.set_parts_ability_6,
            _ => null,
        };
}
