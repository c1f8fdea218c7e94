namespace Aldmere;

/// <summary>Goods that stand for an amount of a currency.</summary>
public sealed class ItemPointData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), TextRef]
    public int item_point_name;

    [Column(2)]
    public eREWARD_TYPE point_Type;

    [Column(3)]
    public int point_Value;

    [Column(4), AssetRef(TableAssets.ItemIcon)]
    public string icon_name = "";
}

/// <summary>Holds the rows of <see cref="ItemPointData"/> by id.</summary>
public sealed class ItemPointDataManager()
    : DataTable<ItemPointDataManager, ItemPointData>(ResourceType.ItemPointDataDB, row => row.id);
