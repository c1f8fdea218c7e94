/*
 * Joins a weekday to its four dungeons, one column for each difficulty, along with the entry
 * conditions and daily limits. DailyDungeonGroupDataManager offers the first row as the one whose
 * entry rule counts for the other groups too.
 */
namespace Aldmere;

/// <summary>The dungeons of one weekday, and what it takes to enter them.</summary>
public sealed class DailyDungeonGroupData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public int map_info;

    [Column(2), AssetRef(TableAssets.DailyPicture)]
    public string map_info_icon_name = "";

    [Column(3)]
    public string icon_name = "";

    /// <summary>
    /// DAILY starts at SUN = 1, while DayOfWeek starts at Sunday = 0, so Wednesday is 4 here and 3
    /// there.
    /// </summary>
    [Column(4, Enum = typeof(DAILY))]
    public int week_group;

    [Column(5)]
    public int entrance_lv;

    [Column(6), RowRef(ResourceType.MapEpisodeDataDB)]
    public int entrance_episode_codename;

    [Column(7), RowRef(ResourceType.MapChapterDataDB)]
    public int entrance_chapter_codename;

    [Column(8)]
    public int daily_max_count;

    [Column(9)]
    public int daily_cash_max_count;

    [Column(10)]
    public int cash_cost;

    [Column(11), RowRef(ResourceType.DailyDungeonDataDB)]
    public int easy_data;

    [Column(12), RowRef(ResourceType.DailyDungeonDataDB)]
    public int normal_data;

    [Column(13), RowRef(ResourceType.DailyDungeonDataDB)]
    public int hard_data;

    [Column(14), RowRef(ResourceType.DailyDungeonDataDB)]
    public int expert_data;
}
