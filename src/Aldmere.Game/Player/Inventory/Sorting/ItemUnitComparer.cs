/*
 * Orders items by a chain of keys: first what the screen asks for, then the open tab, the item's
 * types, rarity, level, owner class and ids. Get returns the comparer for a Param, and Compare
 * works out each key for a pair and lets FirstOf pick the first that is not 0. Keys multiplied by
 * sortOrder turn with the direction; the others group items the same way in both.
 * CostumeUnitComparer and ItemCardComparer reuse FirstOf, and the costume order also uses several
 * of the static keys, so changes to them reach those lists too.
 */
using static Aldmere.ItemSortHelper;
using TapStateItem = Aldmere.InvenItemListPanel.TapStateItem;

namespace Aldmere;

/// <summary>The order of the item inventory, storage and wallet lists, by tab, screen and direction.</summary>
public sealed class ItemUnitComparer : IComparer<ItemUnit>
{
    private static readonly Dictionary<Param, ItemUnitComparer> comparers = [];

    private readonly int sortOrder;
    private readonly InventorySort sortType;
    private readonly eREQUIREMENT_CLASS ownerClass;
    private readonly TapStateItem itemTypeFilter;

    public ItemUnitComparer(Param param)
    {
        // Multiplying a comparison by -1 reverses it and leaves a tie at 0.
        sortOrder = param.IsDesc ? -1 : 1;
        sortType = param.SortType;
        ownerClass = param.OwnerClass;
        itemTypeFilter = param.ItemTypeFilter;
    }

    /// <summary>What picks a comparer; equal keys share one comparer for the whole run.</summary>
    public readonly record struct Param(
        bool IsDesc,
        InventorySort SortType,
        eREQUIREMENT_CLASS OwnerClass,
        TapStateItem ItemTypeFilter
    )
    {
        public override int GetHashCode() => Hash(IsDesc, (int)SortType, (int)OwnerClass, (int)ItemTypeFilter);
    }

    public static ItemUnitComparer Get(Param key)
    {
        if (!comparers.TryGetValue(key, out var comparer))
            comparers[key] = comparer = new ItemUnitComparer(key);
        return comparer;
    }

    public int Compare(ItemUnit? a, ItemUnit? b)
    {
        // Nulls are settled first, so the keys can read both items and the direction cannot bring
        // nulls to the front.
        if (TryCompareNulls(a, b, out var nulls))
            return nulls;

        var (x, y) = (a!.TableBaseData, b!.TableBaseData);
        // On the market the bind type of the row decides first, then whether the item itself can
        // be exchanged, then its lock. Screens not listed add no key.
        var screen = sortType switch
        {
            InventorySort.Upgrade_Item => CompareIsLock(a, b),
            InventorySort.Stall => FirstOf(CompareBindType(x, y), CompareIsBind(a, b), CompareIsLock(a, b)),
            _ => 0,
        };
        // The order of the arguments is the priority of the keys. All of them are computed before
        // FirstOf runs, so a later key must cope with items that an earlier one has already told
        // apart.
        return FirstOf(
            screen,
            CompareFilter(a, b),
            CompareMainType(a, b),
            CompareMintType(a, b) * sortOrder,
            CompareWeaponType(a, b),
            CompareArmorType(a, b),
            CompareAccessoryType(a, b),
            CompareEtcType(a, b),
            CompareRarity(x, y) * sortOrder,
            CompareLevel(a, b) * sortOrder,
            CompareOwnerClass(a, b),
            CompareTableId(x, y) * sortOrder,
            CompareUniqueId(a, b) * sortOrder
        );
    }

    public static int CompareIsLock(ItemUnit a, ItemUnit b) => LockRank(a).CompareTo(LockRank(b));

    /// <summary>Tradable items first.</summary>
    public static int CompareIsBind(ItemUnit a, ItemUnit b) => TradeRank(a).CompareTo(TradeRank(b));

    public int CompareFilter(ItemUnit a, ItemUnit b) => TabRank(a).CompareTo(TabRank(b));

    public static int CompareMainType(ItemUnit a, ItemUnit b) =>
        ((int)(a.TableBaseData?.main_Type ?? 0)).CompareTo((int)(b.TableBaseData?.main_Type ?? 0));

    /// <summary>
    /// The type keys compare equal for two items that both lack the type, such as two rings under
    /// the weapon key, and the next type key then decides.
    /// </summary>
    public static int CompareWeaponType(ItemUnit a, ItemUnit b) =>
        TypeOf(a, row => (int)row.weapon_Type).CompareTo(TypeOf(b, row => (int)row.weapon_Type));

    public static int CompareArmorType(ItemUnit a, ItemUnit b) =>
        TypeOf(a, row => (int)row.armor_Type).CompareTo(TypeOf(b, row => (int)row.armor_Type));

    public static int CompareAccessoryType(ItemUnit a, ItemUnit b) =>
        TypeOf(a, row => (int)row.accessory_Type).CompareTo(TypeOf(b, row => (int)row.accessory_Type));

    public static int CompareEtcType(ItemUnit a, ItemUnit b) =>
        TypeOf(a, row => (int)row.etc_Type).CompareTo(TypeOf(b, row => (int)row.etc_Type));

    public static int CompareLevel(ItemUnit a, ItemUnit b) =>
        (a.ItemInfo?.m_item_level ?? 0).CompareTo(b.ItemInfo?.m_item_level ?? 0);

    public int CompareOwnerClass(ItemUnit a, ItemUnit b) => OwnerRank(a).CompareTo(OwnerRank(b));

    /// <summary>
    /// The key is the id's low 32 bits as a signed number, so an id of 2147483648 becomes
    /// -2147483648 and sorts below an id of 1.
    /// </summary>
    public static int CompareUniqueId(ItemUnit a, ItemUnit b) =>
        UniqueIdKey(a.ItemInfo?.m_uniqueID ?? 0).CompareTo(UniqueIdKey(b.ItemInfo?.m_uniqueID ?? 0));

    public static int CompareMintType(ItemUnit a, ItemUnit b) => GetMintRank(a).CompareTo(GetMintRank(b));

    public static int GetMintRank(ItemUnit item) => (int)(item.ItemInfo?.m_mint_type ?? eMINT_TYPE.None);

    /// <summary>
    /// Returns the first key that is not 0, so 0, -1, 1 gives -1. With no keys, or only ties, the
    /// result is 0, which lets calls be nested as one key of a longer chain.
    /// </summary>
    internal static int FirstOf(params ReadOnlySpan<int> keys)
    {
        foreach (var key in keys)
        {
            if (key != 0)
                return key;
        }

        return 0;
    }

    /// <summary>
    /// An item without a record fails the pattern and is placed with the locked ones.
    /// </summary>
    private static int LockRank(ItemUnit item) => item.ItemInfo is { m_isLock: false } ? First : Later;

    private static int TradeRank(ItemUnit item) => item.ItemInfo?.m_exchange_bool == true ? First : Later;

    /// <summary>
    /// A missing row and a type of 0 both rank as int.MaxValue: types 2, 0 and 1 sort as 1, 2, 0.
    /// Ranks this large must be compared with CompareTo, since subtracting them could overflow.
    /// </summary>
    private static int TypeOf(ItemUnit item, Func<ItemInfoData, int> type) =>
        item.TableBaseData is { } row ? TypeRank(type(row)) : int.MaxValue;

    private int OwnerRank(ItemUnit item) =>
        Matching(item.TableBaseData is { } row && row.requirement_Class == ownerClass);

    /// <summary>
    /// Matching items rank -1 and the rest 1, so a tab moves its items to the front and removes
    /// none.
    /// </summary>
    private int TabRank(ItemUnit item)
    {
        var row = item.TableBaseData;
        return itemTypeFilter switch
        {
            TapStateItem.All => First,
            TapStateItem.Weapon => Matching(row?.equip_Type == eEQUIP_TYPE.WEAPON),
            TapStateItem.Protect => Matching(row?.equip_Type == eEQUIP_TYPE.ARMOR),
            TapStateItem.Acc => Matching(row?.equip_Type == eEQUIP_TYPE.ACCESSORY),
            TapStateItem.Etc => Matching(row?.main_Type > eITEM_MAIN_TYPE.CARD),
            _ => 0,
        };
    }
}
