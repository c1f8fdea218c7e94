/*
 * Describes one playable dungeon: its map, advised strength, goal, rewards, and the groups of
 * monsters to spawn. The row does not name its own difficulty; that follows from which column of
 * DailyDungeonGroupData points to it. Rewards are used through a public list but are read and
 * written through a private property that converts them.
 */
namespace Aldmere;

/// <summary>One weekday dungeon at one difficulty.</summary>
public sealed class DailyDungeonData : TableRow, IData
{
    [Column(0)]
    public int id;

    [Column(1), RowRef(ResourceType.SoundInfoDataDB)]
    public int bg_sound;

    [Column(2)]
    public string filename = "";

    /// <summary>
    /// Held as an int that stands for an eELEMENT, so cast it before comparing it with the enum.
    /// </summary>
    [Column(3, Enum = typeof(eELEMENT))]
    public int recommend_elemental_attack_type_icon;

    [Column(4)]
    public int recommend_type_attack_power;

    [Column(5, Enum = typeof(eELEMENT))]
    public int recommend_elemental_defence_type_icon;

    [Column(6)]
    public int recommend_type_defence_power;

    [Column(7)]
    public int recommend_attack_power;

    [Column(8)]
    public int recommend_defence;

    [Column(9), RowRef(ResourceType.MapMobIconDataDB)]
    public int dungeon_mob_icon;

    [Column(10, Enum = typeof(eCLEAR_TYPE))]
    public int clear_type;

    /// <summary>The time limit, in seconds.</summary>
    [Column(11)]
    public int clear_time;

    [Column(12), RowRef(ResourceType.MobDataDB)]
    public int clear_monster;

    [Column(13)]
    public int clear_count;

    [Column(23, Scale = 0.01f)]
    public Vector3 player_spawn;

    [Column(26, Scale = 0.01f)]
    public Vector3 player_rotation;

    [Column(29, Count = 20), RowRef(ResourceType.MapSpawnGroupDataDB)]
    public List<int> spawn_group = [];

    /// <summary>
    /// Carries no column of its own; RewardColumns fills it.
    /// </summary>
    public List<RewardData> daily_dungeon_reward_group = [];

    /// <summary>
    /// Three rewards share columns 14 to 22, three columns each. Setting it puts a new list in
    /// place of the old one, so a reference taken earlier no longer follows the row.
    /// </summary>
    [Column(14, Count = 3)]
    private NumberedReward[] RewardColumns
    {
        get => NumberedReward.From(daily_dungeon_reward_group);
        set => daily_dungeon_reward_group = NumberedReward.ToRewards(value);
    }

    /// <summary>
    /// Builds a new spread of the row on each read.
    /// </summary>
    public ExcelData RawData => new(this);

    /// <summary>The row spread back over its columns.</summary>
    public sealed class ExcelData(DailyDungeonData row) : FlatRow(row);
}

/// <summary>Holds the rows of <see cref="DailyDungeonData"/> by id.</summary>
public sealed class DailyDungeonDataManager()
    : DataTable<DailyDungeonDataManager, DailyDungeonData>(ResourceType.DailyDungeonDataDB, row => row.id);
