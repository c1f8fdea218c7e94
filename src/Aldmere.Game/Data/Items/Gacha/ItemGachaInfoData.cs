namespace Aldmere;

/// <summary>One item draw.</summary>
public sealed class ItemGachaInfoData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), TextRef]
    public int item_gacha_name;

    [Column(2), AssetRef(TableAssets.ItemIcon)]
    public string icon_Name = "";

    [Column(3)]
    public ePRODUCT_TYPE product_type;

    [Column(4)]
    public eGACHA_TYPE gacha_type;

    /// <summary>A group of pools, or for a draw by class and level the <c>sub_id</c> of a set of class rows.</summary>
    [Column(5), RowRefBy(-1, eGACHA_TYPE.NORMAL, ResourceType.ItemGachaGroupDataDB)]
    public int gacha_type_codename;
}

/// <summary>Holds the rows of <see cref="ItemGachaInfoData"/> by id.</summary>
public sealed class ItemGachaInfoDataManager()
    : DataTable<ItemGachaInfoDataManager, ItemGachaInfoData>(ResourceType.ItemGachaInfoDataDB, row => row.id);
