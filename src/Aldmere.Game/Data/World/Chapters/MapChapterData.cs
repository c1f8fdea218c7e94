namespace Aldmere;

/// <summary>One stage of the story: its sectors, map, music, star timer and rewards.</summary>
public sealed class MapChapterData : TableRow, IData
{
    [Column(0)]
    public int id;

    [Column(1), RowRef(ResourceType.MapChapterDataDB)]
    public int before_chapter_id;

    [Column(2), RowRef(ResourceType.MapChapterDataDB)]
    public int after_chapter_id;

    [Column(3, Count = 10, Name = "sector_{0:00}_id"), RowRef(ResourceType.MapSectorDataDB)]
    public List<int> chapter_sector_group = [];

    /// <summary>The base time of the star timer, in seconds.</summary>
    [Column(13)]
    public int clear_time;

    [Column(14)]
    public int reward_exp;

    [Column(15)]
    public int reward_money;

    [Column(16)]
    public int gold_drop_limited;

    [Column(17, Count = 3, Name = "map_chapter_reward_{0:00}")]
    public List<RewardData> map_Chapter_Reward_Group = [];

    [Column(26), RowRef(ResourceType.SoundInfoDataDB)]
    public int chapter_bg_sound_id;

    [Column(27), StageMapRef(hasChaosTwin: true)]
    public string filename = "";

    [Column(28, Count = 3, Name = "first_clear_reward_{0:00}")]
    public List<RewardData> first_Clear_Reward_Group = [];

    [Column(37, Name = "chapter_type")]
    public eCHAPTER_TYPE chapter_Type;

    [Column(38), RowRef(ResourceType.MapRewardItemIconDataDB)]
    public int reward_item_icon_id;

    /// <summary>The least time in seconds in which the chapter can be won; the server refuses a faster clear.</summary>
    [Column(39)]
    public int least_clear_time;

    public ExcelData RawData => new(this);

    /// <summary>The row spread back over its columns.</summary>
    public sealed class ExcelData(MapChapterData row) : FlatRow(row);
}

/// <summary>Holds the rows of <see cref="MapChapterData"/> by id.</summary>
public sealed class MapChapterDataManager()
    : DataTable<MapChapterDataManager, MapChapterData>(ResourceType.MapChapterDataDB, row => row.id);
