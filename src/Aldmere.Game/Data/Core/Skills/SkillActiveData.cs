/*
 * Declares the cells of one skill row and two enums that its columns hold. The number in a Column
 * attribute is a position in the row's array, so it must follow the table file, while the order of
 * the members in the source is free. A member made of several cells takes a run of numbers, and
 * the next one starts after that run. SkillActiveDataManager keeps the rows by id, and
 * SkillGroupDataManager reads requirement_class and need_Upgrade_Pc_Level from a group's first
 * skill to sort the groups.
 */
namespace Aldmere;

/// <summary>A skill at one level. Times, distances and speeds are in hundredths.</summary>
public sealed class SkillActiveData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public eREQUIREMENT_CLASS requirement_class;

    [Column(2)]
    public int requirement_job;

    [Column(3)]
    public int job_Level;

    [Column(4)]
    public eSKILL_TYPE skill_type;

    /// <summary>The skill may be used while the unit cannot move.</summary>
    [Column(5)]
    public bool move_block_use_check;

    /// <summary>
    /// Zero means that there is none; any other value is indexed by SkillActiveDataManager, where
    /// the first row that has it wins.
    /// </summary>
    [Column(6)]
    public int passive_Ability;

    [Column(7), AssetRef(TableAssets.SkillIcon)]
    public string icon = "";

    /// <summary>In ten-thousandths of the attack power.</summary>
    [Column(8)]
    public int damage_Percent;

    [Column(9), TextRef]
    public int name_string;

    [Column(10, Name = "desc_string"), TextRef]
    public int desc_Strng;

    [Column(11), RowRef(ResourceType.AniDataDataDB)]
    public int ani_codename;

    [Column(12)]
    public int default_attack_input_start_time;

    [Column(13)]
    public int skill_distance_min;

    [Column(14)]
    public int skill_distance_max;

    [Column(15)]
    public int move_start_time;

    [Column(16)]
    public int move_end_time;

    [Column(17)]
    public int move_speed;

    [Column(18)]
    public eMOVE_COURSE move_course;

    [Column(19)]
    public int not_collision_start_time;

    [Column(20)]
    public int not_collision_end_time;

    [Column(21)]
    public int invisible_start_time;

    [Column(22)]
    public int invisible_end_time;

    [Column(23)]
    public int buff_option_codename;

    [Column(24)]
    public string grade_Group = "";

    [Column(25)]
    public bool upgrade_Boolean;

    [Column(26)]
    public int level;

    [Column(27)]
    public int need_Upgrade_Pc_Level;

    [Column(28)]
    public int need_Upgrade_Point;

    [Column(29)]
    public int need_Upgrade_Gold;

    [Column(30), RowRef(ResourceType.ItemInfoDataDB)]
    public int need_Upgrade_Item;

    [Column(31)]
    public int need_Upgrade_Item_Count;

    [Column(32)]
    public int sp;

    [Column(33)]
    public int cool_Time;

    /// <summary>
    /// Two windows of two cells each fill columns 34 to 37, so the next member starts at 38.
    /// </summary>
    [Column(34, Count = 2)]
    public List<SkillSkipTime> skill_skip = [];

    /// <summary>
    /// Six pairs of a time and a hit id fill columns 38 to 49; the id names a SkillHitDataData row.
    /// </summary>
    [Column(38, Count = 6)]
    public List<SkillHitDataGroup> hit_Data = [];

    [Column(50)]
    public int fov_start_time;

    [Column(51)]
    public int fov_end_time;

    [Column(52)]
    public int fov_duration_time;

    [Column(53)]
    public int fov_return_time;

    [Column(54)]
    public int fov_end_value;

    [Column(55)]
    public int camera_delay_start_time;

    [Column(56)]
    public int camera_delay_end_time;

    [Column(57)]
    public int camera_delay_speed;

    /// <summary>
    /// Two windows of three cells each fill columns 58 to 63.
    /// </summary>
    [Column(58, Count = 2)]
    public List<SlowDataGroup> slow_data = [];

    [Column(64)]
    public int blackout_strat_time;

    [Column(65)]
    public int blackout_end_time;

    [Column(66)]
    public int black_out_fade_speed;

    [Column(67)]
    public int over_drive_pve_skill_point;

    [Column(68)]
    public int over_drive_pvp_skill_point;
}

/// <summary>The kinds of skill.</summary>
public enum eSKILL_TYPE
{
    NONE = 0,
    ACTIVE = 1,
    PASSIVE = 2,
    NORMALATTACK = 3,
    TARGET_HIT = 4,
    OVER_DRIVE_SKILL = 5,
    /// <summary>
    /// Cells hold these numbers, so the gap between 5 and 10 has to stay.
    /// </summary>
    KnightsOverDrive = 10,
}

/// <summary>Which way a skill moves its user.</summary>
public enum eMOVE_COURSE
{
    NONE = 0,
    FRONT = 1,
    BACK = 2,
}
