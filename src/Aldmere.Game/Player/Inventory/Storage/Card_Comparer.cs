/*
 * Compares two cards through a row of steps, weapon type, rarity, level and table id, and lets
 * ItemUnitComparer.FirstOf reduce them to one result. The type step takes part only when p_subKey
 * is not NONE. The reduced result is then multiplied by orderBy, so one comparer serves both
 * directions.
 */
namespace Aldmere;

/// <summary>Orders card elements: a chosen weapon type first, then rarity, card level and table id.</summary>
public sealed class Card_Comparer : IComparer<Equipment>
{
    /// <summary>
    /// Replaces the chosen type's own number, so it ranks below types numbered above -500: against
    /// a type numbered 3 the step is negative, and with orderBy 1 the chosen card comes first.
    /// </summary>
    private const int ChosenTypeRank = -500;

    private readonly int orderBy;
    private readonly eWEAPON_TYPE p_subKey;

    public Card_Comparer(int p_orderBy) => orderBy = p_orderBy;

    public Card_Comparer(eWEAPON_TYPE p_subKey, int p_orderBy)
    {
        this.p_subKey = p_subKey;
        orderBy = p_orderBy;
    }

    public int Compare(Equipment? x, Equipment? y)
    {
        if (x is null || y is null)
            throw new ArgumentNullException(x is null ? nameof(x) : nameof(y), "Card sort null Check");

        var steps =
            p_subKey == eWEAPON_TYPE.NONE
                ? ItemUnitComparer.FirstOf(Compare_Rarity(x, y), Compare_Level(x, y), Compare_Index(x, y))
                : ItemUnitComparer.FirstOf(
                    Compare_SubType(x, y),
                    Compare_Rarity(x, y),
                    Compare_Level(x, y),
                    Compare_Index(x, y)
                );
        // The factor acts on the reduced result, so -1 reverses the whole order, the chosen type's
        // place included.
        return steps * orderBy;
    }

    public int Compare_SubType(Equipment x, Equipment y) => SubTypeRank(x).CompareTo(SubTypeRank(y));

    public static int Compare_Rarity(Equipment x, Equipment y) => x.getRarity.CompareTo(y.getRarity);

    public static int Compare_Level(Equipment x, Equipment y) => x.getCardLevel.CompareTo(y.getCardLevel);

    public static int Compare_Index(Equipment x, Equipment y) => x.Index.CompareTo(y.Index);

    private int SubTypeRank(Equipment card) => card.weaponType == p_subKey ? ChosenTypeRank : (int)card.weaponType;
}
