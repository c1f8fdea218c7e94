namespace Aldmere;

/// <summary>One card draw. Its two lists hold one entry for each rarity from normal to epic.</summary>
public sealed class ItemCardGachaInfoData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), TextRef]
    public int item_Card_Gacha_Name;

    [Column(2), AssetRef(TableAssets.ItemIcon)]
    public string icon_Name = "";

    [Column(3)]
    public ePRODUCT_TYPE product_type;

    [Column(4, Count = 6), RowRef(ResourceType.ItemCardGachaListDataDB)]
    public List<int> card_gacha_random = [];

    /// <summary>The chance of each rarity, per 10000.</summary>
    [Column(10, Count = 6)]
    public List<int> customer_card_rating = [];
}

/// <summary>Holds the rows of <see cref="ItemCardGachaInfoData"/> by id.</summary>
public sealed class ItemCardGachaInfoDataManager()
    : DataTable<ItemCardGachaInfoDataManager, ItemCardGachaInfoData>(
        ResourceType.ItemCardGachaInfoDataDB,
        row => row.id
    );
