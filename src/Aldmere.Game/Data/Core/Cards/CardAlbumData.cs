/*
 * Holds album pages, each with its cards, rewards and drop flags, in a table keyed by index.
 */
namespace Aldmere;

/// <summary>A page of the card album.</summary>
public sealed class CardAlbumData : TableRow
{
    [Column(0)]
    public int index;

    [Column(1, Count = 20), RowRef(ResourceType.ItemInfoDataDB)]
    public List<int> album = [];

    /// <summary>
    /// Four rewards fill columns 21 to 32, three columns each, so the next field starts at 33.
    /// </summary>
    [Column(21, Count = 4, Name = "reward")]
    public List<RewardData> reward_Group = [];

    [Column(33)]
    public bool drop_Raid;

    [Column(34)]
    public bool drop_Tower;

    [Column(35)]
    public bool drop_Shop_Card;

    [Column(36, Count = 4)]
    public List<int> reward_String_Group = [];
}

/// <summary>The album pages by id.</summary>
public sealed class CardAlbumDataManager()
    : DataTable<CardAlbumDataManager, CardAlbumData>(ResourceType.CardAlbumDataDB, row => row.index);
