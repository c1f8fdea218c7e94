namespace Aldmere;

/// <summary>The pools of a draw, up to the first id below 1, with the chance of each per 10000.</summary>
public sealed class ItemGachaGroupData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1, Count = 32), RowRef(ResourceType.ItemGachaRandomDataDB)]
    public List<int> gacha_group = [];

    [Column(33, Count = 32)]
    public List<int> gacha_group_rate = [];
}

/// <summary>Holds the rows of <see cref="ItemGachaGroupData"/> by id.</summary>
public sealed class ItemGachaGroupDataManager()
    : DataTable<ItemGachaGroupDataManager, ItemGachaGroupData>(ResourceType.ItemGachaGroupDataDB, row => row.id);
