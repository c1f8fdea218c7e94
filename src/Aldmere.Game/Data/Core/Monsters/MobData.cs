/*
 * Holds one monster row as plain fields, each bound by its Column attribute to a position in the
 * source table. The number is the first column taken and Count is the width of a list, so
 * inserting or widening a column shifts the numbers of those that follow. RowRef fields hold ids
 * of rows in other tables, not the rows themselves: ai_codename leads to an AiInfoData row, which
 * in turn names the skill conditions. Fields with an Enum keep the raw integer, so compare them
 * through a cast to the enumerations below.
 */
namespace Aldmere;

/// <summary>A kind of monster: its model, size, statistics, skills and gold.</summary>
public sealed class MobData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), TextRef]
    public int name_string;

    [Column(2, Enum = typeof(eGRADE))]
    public int grade;

    [Column(3, Scale = Config.Thousandth)]
    public float scale;

    [Column(4)]
    public int level;

    [Column(5), RowRef(ResourceType.AiInfoDataDB)]
    public int ai_codename;

    [Column(6), ModelRef(TableAssets.Monster)]
    public string model_name = "";

    [Column(7)]
    public string avatar_name = "";

    [Column(8)]
    public string anicontroller_name = "";

    [Column(9)]
    public int faction;

    [Column(10)]
    public int sight_range;

    [Column(11)]
    public int move_speed;

    /// <summary>
    /// Takes columns 12 to 15, which is why the next field starts at 16. AiSkillConditionData
    /// carries four weights for these four slots, so the two counts must change together.
    /// </summary>
    [Column(12, Count = 4, Name = "skill_{0}_codename"), RowRef(ResourceType.SkillActiveDataDB)]
    public List<int> mob_skill = [];

    /// <summary>
    /// Decides how the next two fields are read: as width and depth for a box, otherwise as radius
    /// and height.
    /// </summary>
    [Column(16, Enum = typeof(eCOLLISION_SHAPE))]
    public int collsion_shape;

    /// <summary>The collision radius or box width, in hundredths.</summary>
    [Column(17)]
    public int radius;

    /// <summary>The collision height or box depth, in hundredths.</summary>
    [Column(18)]
    public int height;

    [Column(19)]
    public bool knockback_resist;

    [Column(20)]
    public bool knockback_down_resist;

    [Column(21)]
    public bool stun_resist;

    [Column(22)]
    public bool pull_resist;

    [Column(23)]
    public bool move_block_resist;

    [Column(24)]
    public int hp;

    [Column(25)]
    public int attack_power;

    [Column(26)]
    public int fire_attack_power;

    [Column(27)]
    public int water_attack_power;

    [Column(28)]
    public int wind_attack_power;

    [Column(29)]
    public int ground_attack_power;

    [Column(30)]
    public int fire_defence_power;

    [Column(31)]
    public int water_defence_power;

    [Column(32)]
    public int wind_defence_power;

    [Column(33)]
    public int ground_defence_power;

    [Column(34)]
    public int fire_resist_power_rate;

    [Column(35)]
    public int water_resist_power_rate;

    [Column(36)]
    public int wind_resist_power_rate;

    [Column(37)]
    public int ground_resist_power_rate;

    [Column(38)]
    public int defence_power;

    [Column(39)]
    public int defence_power_rate;

    [Column(40)]
    public int hit;

    [Column(41)]
    public int hit_rate;

    [Column(42)]
    public int evade;

    [Column(43)]
    public int evade_rate;

    [Column(44, Name = "critical_hit")]
    public int ability_critical_hit;

    [Column(45, Name = "critical_hit_rate")]
    public int ability_critical_hit_rate;

    [Column(46, Name = "critical_evade")]
    public int ability_critical_evade;

    [Column(47, Name = "critical_evade_rate")]
    public int ability_critical_evade_rate;

    [Column(48, Count = 3, Name = "fx_{0}"), RowRef(ResourceType.FxInfoDataDB)]
    public List<int> mob_fx = [];

    [Column(51), RowRef(ResourceType.SoundInfoDataDB)]
    public int attacked_sound;

    [Column(52)]
    public int stun_fx_offset_x;

    [Column(53)]
    public int stun_fx_offset_y;

    [Column(54)]
    public int stun_fx_offset_z;

    /// <summary>In ten-thousandths.</summary>
    [Column(55)]
    public int gold_drop_rate;

    [Column(56)]
    public int gold_drop_min;

    [Column(57)]
    public int gold_drop_max;

    [Column(58), AssetRef(TableAssets.MobIcon)]
    public string icon_name = "";

    [Column(59, Enum = typeof(eMOB_ELEMENTAL))]
    public int mob_elemental;

    /// <summary>
    /// Builds a new wrapper on each read, so keep the result when reading several values.
    /// </summary>
    public ExcelData RawData => new(this);

    /// <summary>The row in the units of its source.</summary>
    public sealed class ExcelData(MobData row) : FlatRow(row);
}

/// <summary>How dangerous a monster is.</summary>
public enum eGRADE
{
    NONE = 0,
    TRASH = 1,
    NORMAL = 2,
    ELITE = 3,
    NAMED = 4,
    BOSS = 5,
    RADEBOSS = 6,
    /// <summary>
    /// Grades are stored in the table as these numbers, so existing values must stay fixed. They
    /// jump from 6 to 10 and from 11 to 99, so a grade cannot serve as a list index.
    /// </summary>
    RARE = 10,
    UNIQUE = 11,
    OBJECT = 99,
}

/// <summary>The shape of a monster's body.</summary>
public enum eCOLLISION_SHAPE
{
    NONE = 0,
    QUADRANGLE = 1,
    CIRCULA = 2,
}

/// <summary>The element of a monster.</summary>
public enum eMOB_ELEMENTAL
{
    NONE = 0,
    FIRE = 1,
    WATER = 2,
    /// <summary>
    /// Ground comes before wind here, but the power columns run fire, water, wind, ground. GROUND
    /// is 3 while its attack is the fourth column, 29, so a column cannot be computed from the
    /// element's value.
    /// </summary>
    GROUND = 3,
    WIND = 4,
}
