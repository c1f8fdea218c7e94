namespace Aldmere;

/// <summary>The sort keys that items and cards share, and the pieces that every key is made of.</summary>
public static class ItemSortHelper
{
    public const int First = -1;
    public const int Later = 1;

    /// <summary>Unbound items first; an item without a row comes last.</summary>
    public static int CompareBindType(ItemInfoData? a, ItemInfoData? b) => BindRank(a).CompareTo(BindRank(b));

    public static int CompareRarity(ItemInfoData? a, ItemInfoData? b) =>
        ((int)(a?.rarity ?? 0)).CompareTo((int)(b?.rarity ?? 0));

    public static int CompareTableId(ItemInfoData? a, ItemInfoData? b) => (a?.index ?? 0).CompareTo(b?.index ?? 0);

    /// <summary>A type of none counts as the largest, so that typed items come before untyped ones.</summary>
    public static int TypeRank(int type) => type == 0 ? int.MaxValue : type;

    /// <summary>The entry that matches comes first.</summary>
    public static int Matching(bool matches) => matches ? First : Later;

    /// <summary>Only the low 32 bits of a unique id take part, as a signed number.</summary>
    public static int UniqueIdKey(long uniqueId) => unchecked((int)uniqueId);

    /// <summary>Nulls last in both directions; the rest is left to the keys.</summary>
    public static bool TryCompareNulls<T>(T? a, T? b, out int result)
        where T : class
    {
        result = (a, b) switch
        {
            (null, null) => 0,
            (null, _) => 1,
            (_, null) => -1,
            _ => 0,
        };
        return a is null || b is null;
    }

    /// <summary>Combines two keys' hash codes as the key records do.</summary>
    public static int Hash(bool isDesc, int sortType, int third, int fourth)
    {
        unchecked
        {
            var hash = isDesc ? 1 : 0;
            hash = (hash * 397) ^ sortType;
            hash = (hash * 397) ^ third;
            return (hash * 397) ^ fourth;
        }
    }

    private static int BindRank(ItemInfoData? row) => row is null ? int.MaxValue : (int)row.item_State_Type;
}
