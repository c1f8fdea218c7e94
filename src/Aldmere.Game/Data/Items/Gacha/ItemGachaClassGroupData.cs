namespace Aldmere;

/// <summary>The groups of pools that one class draws from.</summary>
public sealed class ItemGachaClassGroupData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public int sub_id;

    [Column(2, Enum = typeof(eREQUIREMENT_CLASS))]
    public int class_type;

    /// <summary>One group for every five levels, beginning with levels 1 to 5.</summary>
    [Column(3, Count = 12), RowRef(ResourceType.ItemGachaGroupDataDB)]
    public List<int> gacha_groups_per_job = [];
}
