/*
 * Orders cards by a chain of keys that starts with the needs of the screen and goes on with the
 * tabs, rarity, level, type, element and ids. Get hands out one comparer for each distinct Param,
 * and Compare joins the keys through ItemUnitComparer.FirstOf, where the first non-zero key
 * decides. Each key turns a card into a rank, and the smaller rank comes first. Direction is
 * applied key by key, so locked, idle and tab groups keep their places when the list is reversed.
 */
using static Aldmere.ItemSortHelper;
using TapState = Aldmere.InvenCardListPanel.TapState;

namespace Aldmere;

/// <summary>The order of the card inventory and storage, by card-type and element tabs, screen and direction.</summary>
public sealed class ItemCardComparer : IComparer<ItemCard>
{
    private static readonly Dictionary<Param, ItemCardComparer> comparers = [];

    private readonly int sortOrder;
    private readonly InventorySort sortType;
    private readonly TapState cardTypeFilter;
    private readonly TapState elementFilter;

    public ItemCardComparer(Param param)
    {
        sortOrder = param.IsDesc ? -1 : 1;
        sortType = param.SortType;
        cardTypeFilter = param.CardTypeFilter;
        elementFilter = param.ElementTypeFilter;
    }

    public readonly record struct Param(
        bool IsDesc,
        InventorySort SortType,
        TapState CardTypeFilter,
        TapState ElementTypeFilter
    )
    {
        public override int GetHashCode() => Hash(IsDesc, (int)SortType, (int)CardTypeFilter, (int)ElementTypeFilter);
    }

    /// <summary>
    /// A comparer is built on the first request for a key and reused afterwards; its fields never
    /// change, so lists with equal settings can share it.
    /// </summary>
    public static ItemCardComparer Get(Param key)
    {
        if (!comparers.TryGetValue(key, out var comparer))
            comparers[key] = comparer = new ItemCardComparer(key);
        return comparer;
    }

    public int Compare(ItemCard? a, ItemCard? b)
    {
        // Settles nulls before any key reads a card, and outside the direction, so they stay last
        // both ways.
        if (TryCompareNulls(a, b, out var nulls))
            return nulls;

        var (x, y) = (a!.TableBaseData, b!.TableBaseData);
        // These keys outrank even the open tab. Screens not named here give 0 and leave the order
        // to the common keys.
        var screen = sortType switch
        {
            InventorySort.Stall => CompareBindType(x, y),
            InventorySort.Upgrade_CardLevelUpTarget => ItemUnitComparer.FirstOf(
                CompareLevelOnUpgrade(a, b),
                CompareIsLock(a, b)
            ),
            InventorySort.Upgrade_CardLevelUpFeed => ItemUnitComparer.FirstOf(CompareIsLock(a, b), CompareIsIdle(a, b)),
            InventorySort.Upgrade_CareEvolution => ItemUnitComparer.FirstOf(
                CompareLevelOnEvolution(a, b),
                CompareIsLock(a, b),
                CompareIsIdle(a, b)
            ),
            _ => 0,
        };
        // Card type and element ascend in both directions. The unique id comes last to separate
        // copies of the same card that tie on everything else.
        return ItemUnitComparer.FirstOf(
            screen,
            CompareFilter(a, b),
            CompareRarity(x, y) * sortOrder,
            CompareLevel(a, b) * sortOrder,
            CompareCardType(a, b),
            CompareElement(a, b),
            CompareTableId(x, y) * sortOrder,
            CompareUniqueId(a, b) * sortOrder
        );
    }

    /// <summary>Cards on no quick-slot page first.</summary>
    public static int CompareIsIdle(ItemCard a, ItemCard b) => IdleRank(a).CompareTo(IdleRank(b));

    public int CompareFilter(ItemCard a, ItemCard b) => TabRank(a).CompareTo(TabRank(b));

    public static int CompareIsLock(ItemCard a, ItemCard b) => LockRank(a).CompareTo(LockRank(b));

    /// <summary>Cards that can still grow first, by level in the list's direction; full cards last.</summary>
    public int CompareLevelOnUpgrade(ItemCard a, ItemCard b) => UpgradeRank(a).CompareTo(UpgradeRank(b));

    /// <summary>Cards at the last level first, since only they can evolve.</summary>
    public static int CompareLevelOnEvolution(ItemCard a, ItemCard b) =>
        Matching(IsFull(a)).CompareTo(Matching(IsFull(b)));

    /// <summary>
    /// A card without a record counts as level 0.
    /// </summary>
    public static int CompareLevel(ItemCard a, ItemCard b) =>
        (a.CardInfo?.m_level ?? 0).CompareTo(b.CardInfo?.m_level ?? 0);

    public static int CompareCardType(ItemCard a, ItemCard b) =>
        ((int)(a.TableBaseData?.card_Type ?? 0)).CompareTo((int)(b.TableBaseData?.card_Type ?? 0));

    public static int CompareElement(ItemCard a, ItemCard b) =>
        ((int)(a.TableBaseData?.element ?? 0)).CompareTo((int)(b.TableBaseData?.element ?? 0));

    public static int CompareUniqueId(ItemCard a, ItemCard b) =>
        UniqueIdKey(a.CardInfo?.m_uniqueID ?? 0).CompareTo(UniqueIdKey(b.CardInfo?.m_uniqueID ?? 0));

    /// <summary>The element that an element tab stands for; none for the other tabs.</summary>
    public static eELEMENT? ElementOf(TapState tab) =>
        tab switch
        {
            TapState.Fire => eELEMENT.FIRE,
            TapState.Water => eELEMENT.WATER,
            TapState.Wind => eELEMENT.WIND,
            TapState.Ground => eELEMENT.GROUND,
            _ => null,
        };

    /// <summary>
    /// Only a record that is present and unlocked ranks first; a card without a record is placed
    /// with the locked ones.
    /// </summary>
    private static int LockRank(ItemCard card) => card.CardInfo is { m_isLock: false } ? First : Later;

    /// <summary>
    /// A card is idle when all four quick-slot indexes are -1; one index in use is enough to move
    /// it back. A card without a record goes behind both groups.
    /// </summary>
    private static int IdleRank(ItemCard card) =>
        card.CardInfo is not { } info ? int.MaxValue
        : info is { m_quickslot_index1: -1, m_quickslot_index2: -1, m_quickslot_index3: -1, m_quickslot_index4: -1 }
            ? First
        : Later;

    private static bool IsFull(ItemCard card) => (card.CardInfo?.m_level ?? 0) == BasisType.CardGrowthLevelMax.GetInt();

    /// <summary>
    /// The direction is applied inside the rank, so that full cards stay last either way. If the
    /// last level were 10, levels 3, 8 and 10 would rank -3, -8 and int.MaxValue in a descending
    /// list, giving 8, 3, 10.
    /// </summary>
    private int UpgradeRank(ItemCard card) => IsFull(card) ? int.MaxValue : (card.CardInfo?.m_level ?? 0) * sortOrder;

    private int TabRank(ItemCard card)
    {
        // Null stands for a tab that is no card-type tab, which is different from false, a card
        // that fails the tab's test.
        var kind = cardTypeFilter switch
        {
            TapState.All => (bool?)true,
            TapState.Weapon => card.TableBaseData?.card_Type == eCARD_TYPE.WEAPON_CARD,
            TapState.Protect => card.TableBaseData?.card_Type == eCARD_TYPE.ARMOR_CARD,
            _ => null,
        };
        // A rank of 0 for every card switches the tab key off.
        if (kind is not { } ofKind)
            return 0;

        if (elementFilter == TapState.All)
            return cardTypeFilter == TapState.All ? First : Matching(ofKind);

        if (ElementOf(elementFilter) is not { } element)
            return 0;

        // Both tabs must match. With Weapon and Fire open, a fire weapon card ranks -1, while a
        // water weapon card and a fire armour card both rank 1.
        return Matching(ofKind && card.TableBaseData?.element == element);
    }
}
