/*
 * Orders costume items by a fixed chain of keys, of which the first non-zero one decides. Callers
 * take a comparer from Get, which keeps one instance for each distinct Param, and a sort then
 * calls Compare for pairs of items. The tab and the owner's class shape the ranks, while the
 * direction flips only rarity, level, table id and unique id. Most single keys are handed on to
 * ItemUnitComparer and ItemSortHelper, so a change there also moves this list.
 */
using static Aldmere.ItemSortHelper;
using TapStateCostume = Aldmere.InvenCostumeListPanel.TapStateCostume;

namespace Aldmere;

/// <summary>The order of the costume inventory: the open tab, weapon costumes, armour costumes, pets.</summary>
public sealed class CostumeUnitComparer : IComparer<ItemUnit>
{
    /// <summary>
    /// Sharing instances works because a comparer's fields are read-only and come wholly from its
    /// key.
    /// </summary>
    private static readonly Dictionary<Param, CostumeUnitComparer> comparers = [];

    private readonly int sortOrder;
    private readonly InventorySort sortType;
    private readonly eREQUIREMENT_CLASS ownerClass;
    private readonly TapStateCostume costumeTypeFilter;

    public CostumeUnitComparer(Param param)
    {
        sortOrder = param.IsDesc ? -1 : 1;
        sortType = param.SortType;
        ownerClass = param.OwnerClass;
        costumeTypeFilter = param.CostumeTypeFilter;
    }

    public readonly record struct Param(
        bool IsDesc,
        InventorySort SortType,
        eREQUIREMENT_CLASS OwnerClass,
        TapStateCostume CostumeTypeFilter
    )
    {
        /// <summary>
        /// Only the hash is written by hand; equality is still the record's own comparison of all
        /// four values, so a hash collision cannot mix up two comparers.
        /// </summary>
        public override int GetHashCode() => Hash(IsDesc, (int)SortType, (int)OwnerClass, (int)CostumeTypeFilter);
    }

    /// <summary>The screen this comparer sorts for; the costume order is the same for every screen.</summary>
    public InventorySort SortType => sortType;

    public static CostumeUnitComparer Get(Param key)
    {
        if (!comparers.TryGetValue(key, out var comparer))
            comparers[key] = comparer = new CostumeUnitComparer(key);
        return comparer;
    }

    public int Compare(ItemUnit? a, ItemUnit? b)
    {
        // Handled before the keys, so nulls stay last in either direction and the null-forgiving
        // operators below hold.
        if (TryCompareNulls(a, b, out var nulls))
            return nulls;

        var (x, y) = (a!.TableBaseData, b!.TableBaseData);
        // Keys without sortOrder keep their order in both directions. For levels 3 and 5,
        // CompareLevel gives -1; descending turns it into 1, so level 5 comes first.
        return ItemUnitComparer.FirstOf(
            CompareFilter(a, b),
            ItemUnitComparer.CompareMainType(a, b),
            CompareCostumeWeaponType(a, b),
            CompareCostumeArmorType(a, b),
            ComparePetType(a, b),
            CompareRarity(x, y) * sortOrder,
            CompareLevel(a, b) * sortOrder,
            CompareOwnerClass(a, b),
            CompareTableId(x, y) * sortOrder,
            CompareUniqueId(a, b) * sortOrder
        );
    }

    public int CompareFilter(ItemUnit a, ItemUnit b) => TabRank(a).CompareTo(TabRank(b));

    public static int CompareMainType(ItemUnit a, ItemUnit b) => ItemUnitComparer.CompareMainType(a, b);

    public static int CompareCostumeWeaponType(ItemUnit a, ItemUnit b) => ByKind(a, b, eEQUIP_TYPE.WEAPONECOSTUME);

    public static int CompareCostumeArmorType(ItemUnit a, ItemUnit b) => ByKind(a, b, eEQUIP_TYPE.COSTUME);

    public static int ComparePetType(ItemUnit a, ItemUnit b) => ByKind(a, b, eEQUIP_TYPE.PET);

    public static int CompareIsLock(ItemUnit a, ItemUnit b) => ItemUnitComparer.CompareIsLock(a, b);

    public static int CompareIsBind(ItemUnit a, ItemUnit b) => ItemUnitComparer.CompareIsBind(a, b);

    public static int CompareLevel(ItemUnit a, ItemUnit b) => ItemUnitComparer.CompareLevel(a, b);

    public int CompareOwnerClass(ItemUnit a, ItemUnit b) => OwnerRank(a).CompareTo(OwnerRank(b));

    public static int CompareUniqueId(ItemUnit a, ItemUnit b) => ItemUnitComparer.CompareUniqueId(a, b);

    /// <summary>
    /// A match ranks -1 and anything else 1, so items of the kind come first and two items of other
    /// kinds tie, leaving the next key to decide.
    /// </summary>
    private static int ByKind(ItemUnit a, ItemUnit b, eEQUIP_TYPE kind) =>
        Matching(a.TableBaseData?.equip_Type == kind).CompareTo(Matching(b.TableBaseData?.equip_Type == kind));

    private int OwnerRank(ItemUnit item) =>
        Matching(item.TableBaseData is { } row && row.requirement_Class == ownerClass);

    /// <summary>
    /// Only differences between ranks count: the All tab gives every item the same rank, so the key
    /// ties. An item without a row matches no single tab and goes behind those that do.
    /// </summary>
    private int TabRank(ItemUnit item)
    {
        var kind = item.TableBaseData?.equip_Type;
        return costumeTypeFilter switch
        {
            TapStateCostume.All => First,
            TapStateCostume.CostumeWeapon => Matching(kind == eEQUIP_TYPE.WEAPONECOSTUME),
            TapStateCostume.CostumeArmor => Matching(kind == eEQUIP_TYPE.COSTUME),
            TapStateCostume.Pet => Matching(kind == eEQUIP_TYPE.PET),
            _ => 0,
        };
    }
}
