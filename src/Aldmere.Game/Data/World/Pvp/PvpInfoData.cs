/*
 * Maps one row of the match table onto fields by column number. A field that spans several cells
 * names only its first column, so the numbers jump after each vector. Inserting or widening a
 * field means renumbering those behind it. PvpInfoDataManager files the finished rows by id and by
 * mode.
 */
namespace Aldmere;

/// <summary>The map, costs, places and points of one kind of match between players.</summary>
public sealed class PvpInfoData : TableRow
{
    [Column(0)]
    public int id;

    /// <summary>
    /// Kept as a plain int although the column is declared with ePVP_MODE_TYPE; PvpInfoDataManager
    /// casts it back when it indexes the row.
    /// </summary>
    [Column(1, Enum = typeof(ePVP_MODE_TYPE))]
    public int pvp_mode_type;

    [Column(2)]
    public string map_prefab = "";

    [Column(3)]
    public int a_faction_spawn_group_codename;

    [Column(4)]
    public int b_faction_spawn_group_codename;

    [Column(5), TextRef]
    public int mode_desc;

    [Column(6)]
    public int enter_Need_Lv;

    /// <summary>In hundredths of a second.</summary>
    [Column(7)]
    public int playtime;

    [Column(8)]
    public int play_need_point;

    [Column(9)]
    public int free_ruby_cost;

    [Column(10)]
    public int win_reward_point;

    [Column(11)]
    public int lose_reward_point;

    [Column(12)]
    public int pvp_reward_gold;

    [Column(13)]
    public int game_winning_streak_10;

    [Column(14)]
    public int game_winning_streak_50;

    [Column(15)]
    public int game_winning_streak_100;

    [Column(16)]
    public int game_winning_streak_ruby_10;

    [Column(17)]
    public int game_winning_streak_ruby_50;

    [Column(18)]
    public int game_winning_streak_ruby_100;

    [Column(19)]
    public int open_time;

    [Column(20)]
    public int close_time;

    /// <summary>
    /// Takes columns 21 to 23, one for each axis, so the next vector starts at 24. The table holds
    /// hundredths: a cell of 250 becomes 2.5.
    /// </summary>
    [Column(21, Scale = 0.01f)]
    public Vector3 pvp_a_team_spawn_group_codename_1;

    [Column(24, Scale = 0.01f)]
    public Vector3 pvp_a_team_spawn_group_codename_2;

    [Column(27, Scale = 0.01f)]
    public Vector3 pvp_a_team_spawn_group_codename_3;

    [Column(30, Scale = 0.01f)]
    public Vector3 pvp_b_team_spawn_group_codename_1;

    [Column(33, Scale = 0.01f)]
    public Vector3 pvp_b_team_spawn_group_codename_2;

    [Column(36, Scale = 0.01f)]
    public Vector3 pvp_b_team_spawn_group_codename_3;

    /// <summary>
    /// Six vectors of three cells come before this one, so the column is 21 + 6 * 3 = 39.
    /// </summary>
    [Column(39)]
    public int holding_time;

    [Column(40)]
    public int win_point;

    [Column(41)]
    public int play_grade_point;

    [Column(42)]
    public int win_grade_point;

    [Column(43)]
    public int lose_grade_point;

    [Column(44)]
    public int play_rank_point;

    [Column(45)]
    public int win_rank_point;

    [Column(46)]
    public int lose_rank_point;

    [Column(47)]
    public int break_time_start;

    [Column(48)]
    public int break_time_end;
}
