namespace Aldmere;

/// <summary>
/// The column holds the id of a row of one of several tables, and a neighbouring column says of which.
/// </summary>
/// <param name="offset">Where the deciding column lies, counted from this one.</param>
/// <param name="choices">Pairs of a value of that column and the <see cref="ResourceType"/> that it selects.</param>
public class RowRefByAttribute(int offset, params object[] choices) : ReferenceAttribute
{
    private readonly Dictionary<long, ResourceType> tables = choices
        .Chunk(2)
        .ToDictionary(pair => Convert.ToInt64(pair[0]), pair => (ResourceType)pair[1]);

    public int Offset => offset;

    /// <summary>The deciding column's own index, for a list whose entries all look at one column; else none.</summary>
    public virtual int? DecidingColumn => null;

    /// <summary>The table that a value of the deciding column selects, if it selects any.</summary>
    public ResourceType? TableFor(long kind) => tables.TryGetValue(kind, out var table) ? table : null;
}

/// <summary>The column holds the value of a reward, whose type stands in the column before it.</summary>
public sealed class RewardRefAttribute()
    : RowRefByAttribute(
        -1,
        eREWARD_TYPE.ITEM,
        ResourceType.ItemInfoDataDB,
        eREWARD_TYPE.CARD_GACHA,
        ResourceType.ItemCardGachaInfoDataDB,
        eREWARD_TYPE.ITEM_GACHA,
        ResourceType.ItemGachaInfoDataDB,
        eREWARD_TYPE.FOOD_BUFF,
        ResourceType.FoodBuffDataDB
    );

/// <summary>Every entry of the list names a row of the table that the column at that index selects.</summary>
public sealed class RowRefByColumnAttribute(int column, params object[] choices) : RowRefByAttribute(0, choices)
{
    public override int? DecidingColumn => column;
}
