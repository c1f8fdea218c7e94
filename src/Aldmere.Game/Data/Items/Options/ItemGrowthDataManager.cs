namespace Aldmere;

/// <summary>Holds the steps of strengthening, by an id that is worked out from an item and its level.</summary>
public sealed class ItemGrowthDataManager()
    : DataTable<ItemGrowthDataManager, ItemGrowthData>(ResourceType.ItemGrowthDataDB, row => row.id)
{
    private const int ShortLayoutColumns = 23;
    private const int ClassFactor = 10_000_000;
    private const int RequiredLevelFactor = 10_000;
    private const int RarityFactor = 1_000;
    private const int SlotFactor = 100;

    /// <summary>Outlives the rows, so that it still answers on the way back to the title.</summary>
    private readonly Dictionary<eRARITY, int> maxLevelDic = [];

    /// <summary>The highest level that equipment of a rarity can reach, or -1 when it cannot grow.</summary>
    public int MaxLevel(eRARITY rarity) => maxLevelDic.GetValueOrDefault(rarity, -1);

    public static int GrowId(ItemUnit? itemUnit) =>
        itemUnit?.ItemInfo is { } item ? GrowId(itemUnit.TableBaseData, item.m_item_level) : 0;

    public static int GrowId(ItemInfoData? itemInfo, int enchantLevel) =>
        itemInfo is null
            ? 0
            : ((int)itemInfo.requirement_Class * ClassFactor)
                + (itemInfo.requirement_Level * RequiredLevelFactor)
                + ((int)itemInfo.rarity * RarityFactor)
                + ((int)itemInfo.equip_Slot * SlotFactor)
                + enchantLevel;

    public int GrowId(int itemId, int enchantLevel) =>
        ItemInfoDataManager.Instance.TryGetValue(itemId, out var item) ? GrowId(item, enchantLevel) : 0;

    protected override ItemGrowthData ReadRow(object?[] cells) =>
        base.ReadRow(
            cells.Length == Layout.Columns.Count || cells.Length < ShortLayoutColumns ? cells : Lengthen(cells)
        );

    protected override void Index(ItemGrowthData row, bool isNew) =>
        maxLevelDic[row.rarity] = Math.Max(row.upgraded_level, maxLevelDic.GetValueOrDefault(row.rarity, int.MinValue));

    /// <summary>
    /// The short layout leaves out the kinds of its costs: the price is in rubies and the rest are items.
    /// </summary>
    private static object?[] Lengthen(object?[] cells)
    {
        const long Ruby = (long)eREWARD_TYPE.RUBY;
        const long Item = (long)eREWARD_TYPE.ITEM;
        object?[] price = [Ruby, 0L, cells[7]];
        object?[] materials = [Item, .. cells[8..10], Item, .. cells[10..12], Item, .. cells[12..14]];
        return [.. cells[..7], .. price, .. materials, .. cells[14..]];
    }
}
