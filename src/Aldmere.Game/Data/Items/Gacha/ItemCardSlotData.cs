namespace Aldmere;

/// <summary>The chances of an item's card slots.</summary>
public sealed class ItemCardSlotData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1, Count = 3)]
    public List<int> item_Card_Slot_Rate = [];
}

/// <summary>Holds the rows of <see cref="ItemCardSlotData"/> by id.</summary>
public sealed class ItemCardSlotDataManager()
    : DataTable<ItemCardSlotDataManager, ItemCardSlotData>(ResourceType.ItemCardSlotDataDB, row => row.id);
