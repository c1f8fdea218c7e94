namespace Aldmere;

/// <summary>The equally likely cards of one rarity of a card draw; an id below 1 is an empty place.</summary>
public sealed class ItemCardGachaListData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1, Count = 40), RowRef(ResourceType.ItemInfoDataDB)]
    public List<int> card_List = [];
}

/// <summary>Holds the rows of <see cref="ItemCardGachaListData"/> by id.</summary>
public sealed class ItemCardGachaListDataManager()
    : DataTable<ItemCardGachaListDataManager, ItemCardGachaListData>(
        ResourceType.ItemCardGachaListDataDB,
        row => row.id
    );
