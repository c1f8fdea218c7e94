/*
 * Describes one guild dungeon stage as a flat table row, in which each Column index names the
 * first cell that a field is read from. A vector or reward spans several cells, so the next
 * field's index moves on by that width. Rows point to one another through the chapter fields and
 * to the sound, monster and effect tables through RowRef. The manager at the end loads the rows
 * and finds them by id.
 */
namespace Aldmere;

/// <summary>One stage of the guild dungeon: its map, monster, layout and rewards.</summary>
public sealed class GuildDungeonData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), TextRef]
    public int chapter_string;

    [Column(2), RowRef(ResourceType.SoundInfoDataDB)]
    public int bg_sound;

    [Column(3), TextRef]
    public int guild_dungeon_name;

    [Column(4)]
    public int episode_number;

    [Column(5)]
    public int before_episode_num;

    [Column(6)]
    public int after_episode_num;

    /// <summary>
    /// Refers to another row of this same table, as the next field does, so the stages link to each
    /// other by id.
    /// </summary>
    [Column(7), RowRef(ResourceType.GuildDungeonDataDB)]
    public int before_chapter_num;

    [Column(8), RowRef(ResourceType.GuildDungeonDataDB)]
    public int after_chapter_num;

    [Column(9)]
    public string filename = "";

    /// <summary>The time limit, in seconds.</summary>
    [Column(10)]
    public int clear_time;

    /// <summary>The id of the monster.</summary>
    [Column(11), RowRef(ResourceType.MobDataDB)]
    public int monster_name;

    /// <summary>
    /// Fills from cells 12 to 14, each multiplied by 0.01: a cell of 1250 becomes 12.5.
    /// </summary>
    [Column(12, Scale = 0.01f)]
    public Vector3 monster_pos;

    [Column(15, Scale = 0.01f)]
    public Vector3 monster_rotation;

    [Column(18)]
    public RewardData ClearReward = RewardData.Zero;

    /// <summary>
    /// Three rewards of three cells each take up cells 21 to 29, which is why the next field starts
    /// at 30.
    /// </summary>
    [Column(21, Count = 3, Name = "rank_reward_{0}")]
    public List<RewardData> guild_dungeon_rank_reward_type = [];

    [Column(30, Scale = 0.01f)]
    public Vector3 player_spawn;

    [Column(33, Scale = 0.01f)]
    public Vector3 player_rotation;

    [Column(36, Scale = 0.01f)]
    public Vector2 flag_position;

    [Column(38, Scale = 0.01f)]
    public Vector3 box_scale;

    [Column(41, Scale = 0.01f)]
    public Vector3 box_pos;

    [Column(44, Scale = 0.01f)]
    public Vector3 box_rotation;

    [Column(47), RowRef(ResourceType.FxInfoDataDB)]
    public int box_fx_codename;

    [Column(48, Scale = 0.01f)]
    public Vector3 box_fx_pos;

    [Column(51, Scale = 0.01f)]
    public Vector3 box_fx_rotation;

    [Column(54)]
    public int ruby_entrance;

    [Column(55)]
    public int open_season;
}

/// <summary>Holds the rows of <see cref="GuildDungeonData"/> by id.</summary>
public sealed class GuildDungeonDataManager()
    : DataTable<GuildDungeonDataManager, GuildDungeonData>(ResourceType.GuildDungeonDataDB, row => row.id);
