/*
 * Maps one row of scuffle settings onto typed fields: entry rules, point rewards, player limits,
 * ten start positions and the buff object. The number in a Column attribute is the field's first
 * cell, and a Vector3 takes three cells, so the field after it starts three further on. The
 * manager at the end keys the rows by id.
 */
namespace Aldmere;

/// <summary>The settings of the scuffle, a free-for-all of up to ten players.</summary>
public sealed class ScufflesInfoData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), AssetRef(TableAssets.Map)]
    public string scuffles_map_filename = "";

    [Column(2), RowRef(ResourceType.SoundInfoDataDB)]
    public int scuffles_bg_sound;

    [Column(3)]
    public int scuffles_bg;

    [Column(4)]
    public int enable_level;

    [Column(5)]
    public int ticket_max;

    [Column(6)]
    public int entry_cost;

    [Column(7)]
    public int ticket_recovery_time;

    [Column(8)]
    public int play_time;

    [Column(9)]
    public int reward_win_point;

    [Column(10)]
    public int reward_join_point;

    [Column(11)]
    public int reward_kill_point;

    [Column(12)]
    public int reward_kill_point_2x;

    [Column(13)]
    public int player_max;

    [Column(14)]
    public int player_min;

    /// <summary>
    /// Cells 15 to 17, in hundredths, so a cell of 250 becomes 2.5 units. The ten positions fill
    /// cells 15 to 44 without a gap, and a column put in among them shifts the index of what
    /// follows.
    /// </summary>
    [Column(15, Scale = 0.01f)]
    public Vector3 player_1_position;

    [Column(18, Scale = 0.01f)]
    public Vector3 player_2_position;

    [Column(21, Scale = 0.01f)]
    public Vector3 player_3_position;

    [Column(24, Scale = 0.01f)]
    public Vector3 player_4_position;

    [Column(27, Scale = 0.01f)]
    public Vector3 player_5_position;

    [Column(30, Scale = 0.01f)]
    public Vector3 player_6_position;

    [Column(33, Scale = 0.01f)]
    public Vector3 player_7_position;

    [Column(36, Scale = 0.01f)]
    public Vector3 player_8_position;

    [Column(39, Scale = 0.01f)]
    public Vector3 player_9_position;

    [Column(42, Scale = 0.01f)]
    public Vector3 player_10_position;

    [Column(45)]
    public int buff_obj_group;

    [Column(46, Scale = 0.01f)]
    public Vector3 buff_obj_position;

    [Column(49)]
    public int buff_obj_spawn_time;

    [Column(50)]
    public int buff_obj_respawn_time;
}

/// <summary>Holds the rows of <see cref="ScufflesInfoData"/> by id.</summary>
public sealed class ScufflesInfoDataManager()
    : DataTable<ScufflesInfoDataManager, ScufflesInfoData>(ResourceType.ScufflesInfoDataDB, row => row.id);
