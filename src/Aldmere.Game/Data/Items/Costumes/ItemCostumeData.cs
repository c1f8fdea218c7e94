namespace Aldmere;

/// <summary>A costume that is sold as one product and grants each class its own item.</summary>
public sealed class ItemCostumeData : TableRow
{
    [Column(0)]
    public int id;

    /// <summary>The item of each class, beginning with class 1.</summary>
    [Column(1, Count = 20), RowRef(ResourceType.ItemInfoDataDB)]
    public List<int> classes = [];

    [Column(21), TextRef]
    public int item_costume_name;

    [Column(22), AssetRef(TableAssets.ItemIcon)]
    public string icon_name = "";
}

/// <summary>Holds the rows of <see cref="ItemCostumeData"/> by id.</summary>
public sealed class ItemCostumeDataManager()
    : DataTable<ItemCostumeDataManager, ItemCostumeData>(ResourceType.ItemCostumeDataDB, row => row.id);
