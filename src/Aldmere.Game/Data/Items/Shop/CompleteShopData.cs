namespace Aldmere;

/// <summary>A set of products that earns a reward once all of them have been bought.</summary>
public sealed class CompleteShopData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), TextRef]
    public int name_string;

    [Column(2)]
    public int startevent_year;

    [Column(3)]
    public int endevent_year;

    [Column(4, Count = 7), RowRef(ResourceType.ShopInfoDataDB)]
    public List<int> comnplete_shop_group = [];

    [Column(11, Count = 3, Name = "reward_{0}")]
    public List<RewardData> complete_store_reward_type_group = [];

    [Column(20), TextRef]
    public int banner_text1;

    [Column(21), TextRef]
    public int banner_text2;

    [Column(22), TextRef]
    public int banner_text3;
}

/// <summary>Holds the rows of <see cref="CompleteShopData"/> by id.</summary>
public sealed class CompleteShopDataManager()
    : DataTable<CompleteShopDataManager, CompleteShopData>(ResourceType.CompleteShopDataDB, row => row.id);
