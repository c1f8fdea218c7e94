namespace Aldmere;

/// <summary>A pool of items with the chance of each.</summary>
public sealed class ItemGachaRandomData : TableRow
{
    [Column(0)]
    public int id;

    /// <summary>All hundred places of the row, the empty ones too.</summary>
    [Column(1, Count = 100)]
    public IReadOnlyList<ItemGachaData> Entries = [];

    /// <summary>The places that name an item.</summary>
    public List<ItemGachaData> item_Gacha_Group = [];

    protected internal override void OnRead() =>
        item_Gacha_Group = [.. Entries.Where(entry => entry.itemGachaIndex > 0)];
}

/// <summary>Holds the rows of <see cref="ItemGachaRandomData"/> by id.</summary>
public sealed class ItemGachaRandomDataManager()
    : DataTable<ItemGachaRandomDataManager, ItemGachaRandomData>(ResourceType.ItemGachaRandomDataDB, row => row.id);
