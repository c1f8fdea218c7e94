/*
 * Maps one quest row onto fields by column number, and keys the table by quest id. Fields marked
 * RowRef hold ids of rows in other tables, and those marked TextRef hold text ids, so neither
 * carries the content itself. Rewards, positions and lists span several cells, which is why some
 * column numbers are skipped.
 */
namespace Aldmere;

/// <summary>One quest of an episode.</summary>
public sealed class QuestData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), RowRef(ResourceType.MapEpisodeDataDB)]
    public int quest_Epsiode;

    [Column(2), TextRef]
    public int quest_Title;

    [Column(3), TextRef]
    public int quest_Description1;

    [Column(4), TextRef]
    public int quest_Description2;

    [Column(5)]
    public eQUEST_CONDITON quest_Conditon;

    [Column(6), RowRef(ResourceType.MapEpisodeDataDB)]
    public int quest_condition_episode_codename;

    [Column(7), RowRef(ResourceType.MapChapterDataDB)]
    public int quest_Condition_Chapter_Codename;

    [Column(8)]
    public int quest_condition_count;

    [Column(9), RowRef(ResourceType.QuestDialogDataDB)]
    public int quest_Dialog;

    /// <summary>
    /// Spans columns 10 to 12, as the next field starts at 13.
    /// </summary>
    [Column(10)]
    public RewardData Reward = RewardData.Zero;

    [Column(13)]
    public int quest_chapter_1;

    [Column(14)]
    public int quest_character_2;

    /// <summary>
    /// Two cells, columns 15 and 16, in hundredths: 150 and 75 become 1.5 and 0.75.
    /// </summary>
    [Column(15, Scale = 0.01f)]
    public Vector2 quest_character_position;

    [Column(17), RowRef(ResourceType.MapChapterDataDB)]
    public int quest_Dialog_Chapter;

    [Column(18)]
    public string icon_Name = "";

    [Column(19)]
    public int complete_quest_dialog;

    [Column(20)]
    public int complete_quest_dialog_plural_count;

    [Column(21, Enum = typeof(eREQUIREMENT_CLASS))]
    public int requirement_class;

    /// <summary>
    /// Gathers the five cells from column 22 to 26 into one list of item ids.
    /// </summary>
    [Column(22, Count = 5), RowRef(ResourceType.ItemInfoDataDB)]
    public List<int> collect_Equip = [];
}

/// <summary>Holds the rows of <see cref="QuestData"/> by id.</summary>
public sealed class QuestDataManager()
    : DataTable<QuestDataManager, QuestData>(ResourceType.QuestDataDB, row => row.id);
