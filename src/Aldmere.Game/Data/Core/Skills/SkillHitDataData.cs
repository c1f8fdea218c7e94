/*
 * Holds everything that one hit of a skill can do, with separate runs of columns for its buff,
 * reaction, area, bullet, trap, camera shake and summon. Skills point here by id from their
 * hit_Data list. Integer members keep the raw number of the cell, while the Vector3 members are
 * scaled as they are read, so the two must not be mixed without converting. BoxSize and Cylinder
 * do that conversion for the hit area. Besides being read from the table, a row can be built in
 * code by the two longer constructors, which fill just the bullet or the trap members.
 */
namespace Aldmere;

/// <summary>What one hit of a skill does. Times, lengths and speeds are in hundredths, chances in ten-thousandths.</summary>
public sealed class SkillHitDataData : TableRow
{
    [Column(0)]
    public int id;

    /// <summary>
    /// Zero is what a new row holds in this and the other integer references.
    /// </summary>
    [Column(1), RowRef(ResourceType.OptionDataDB)]
    public int buff_ability_option;

    [Column(2)]
    public int buff_time;

    [Column(3), RowRef(ResourceType.FxInfoDataDB)]
    public int buff_duration_effect;

    [Column(4), RowRef(ResourceType.FxInfoDataDB)]
    public int buff_end_effect;

    [Column(5)]
    public int buff_group;

    [Column(6)]
    public string buff_icon = "";

    /// <summary>
    /// Kept as an int although the column's values are those of eHIT_TYPE, so code that compares it
    /// needs a cast. The other columns with an Enum argument work the same way.
    /// </summary>
    [Column(7, Enum = typeof(eHIT_TYPE))]
    public int hit_type;

    [Column(8)]
    public int damage_percent;

    [Column(9)]
    public int aggro_percent;

    [Column(10, Enum = typeof(eTAGET_TYPE))]
    public int target_type;

    /// <summary>
    /// One cell for each component, so this takes columns 11 to 13 and the next member starts at
    /// 14. A cell of 150 is read as 1.5.
    /// </summary>
    [Column(11, Scale = Config.Hundredths)]
    public Vector3 position;

    [Column(14)]
    public int target_hit_count;

    [Column(15, Enum = typeof(eTAGET_HIT_STATE))]
    public int target_hit_state;

    /// <summary>
    /// This effect and the four elemental ones after it are independent columns. Nothing here falls
    /// back from an empty elemental one to this, so the choice lies with the code that uses the
    /// row.
    /// </summary>
    [Column(16), RowRef(ResourceType.FxInfoDataDB)]
    public int reaction_effect;

    [Column(17), RowRef(ResourceType.FxInfoDataDB)]
    public int fire_reaction_effect;

    [Column(18), RowRef(ResourceType.FxInfoDataDB)]
    public int water_reaction_effect;

    [Column(19), RowRef(ResourceType.FxInfoDataDB)]
    public int wind_reaction_effect;

    [Column(20), RowRef(ResourceType.FxInfoDataDB)]
    public int ground_reaction_effect;

    [Column(21, Enum = typeof(eTRIGGER_REACTION_TYPE))]
    public int trigger_reaction_type;

    [Column(22)]
    public int trigger_reaction_value;

    [Column(23)]
    public int knock_back_distance;

    [Column(24)]
    public int knock_down_distance;

    [Column(25)]
    public bool back_direction_bool;

    [Column(26, Enum = typeof(eTRIGGER_FUNCTION_TYPE))]
    public int trigger_function_type;

    /// <summary>
    /// In ten-thousandths as a chance, so 2500 stands for 25 percent.
    /// </summary>
    [Column(27)]
    public int trigger_function_rate;

    [Column(28)]
    public int trigger_function_value;

    [Column(29)]
    public int hp_heal;

    [Column(30)]
    public int hit_hp_heal;

    [Column(31)]
    public int hit_sp_heal;

    [Column(32, Enum = typeof(eHIT_SHAPE))]
    public int hit_shape;

    /// <summary>
    /// Used by both shapes: BoxSize takes it as the y component and Cylinder as its height.
    /// </summary>
    [Column(33)]
    public int height;

    /// <summary>The width of the box, or the diameter of the cylinder.</summary>
    [Column(34)]
    public int width;

    /// <summary>
    /// Only BoxSize uses this, as the z component; a cylinder gets its extent from width alone.
    /// </summary>
    [Column(35)]
    public int length;

    /// <summary>The opening of the cylinder's sector, in degrees.</summary>
    [Column(36)]
    public int angle;

    [Column(37)]
    public int bullet_radius;

    [Column(38)]
    public int bullet_speed;

    /// <summary>
    /// The cell holds the bare name: "a01" stands for Effect/a01.prefab. The elemental bullet
    /// effects below follow the same pattern of flight, removal and explosion.
    /// </summary>
    [Column(39), AssetRef(TableAssets.Effect)]
    public string bullet_effect = "";

    [Column(40), AssetRef(TableAssets.Effect)]
    public string bullet_remove_effect = "";

    [Column(41), AssetRef(TableAssets.Effect)]
    public string bullet_explode_effect = "";

    [Column(42), AssetRef(TableAssets.Effect)]
    public string fire_bullet_effect = "";

    [Column(43), AssetRef(TableAssets.Effect)]
    public string fire_bullet_remove_effect = "";

    [Column(44), AssetRef(TableAssets.Effect)]
    public string fire_bullet_explode_effect = "";

    [Column(45), AssetRef(TableAssets.Effect)]
    public string water_bullet_effect = "";

    [Column(46), AssetRef(TableAssets.Effect)]
    public string water_bullet_remove_effect = "";

    [Column(47), AssetRef(TableAssets.Effect)]
    public string water_bullet_explode_effect = "";

    [Column(48), AssetRef(TableAssets.Effect)]
    public string wind_bullet_effect = "";

    [Column(49), AssetRef(TableAssets.Effect)]
    public string wind_bullet_remove_effect = "";

    [Column(50), AssetRef(TableAssets.Effect)]
    public string wind_bullet_explode_effect = "";

    [Column(51), AssetRef(TableAssets.Effect)]
    public string ground_bullet_effect = "";

    [Column(52), AssetRef(TableAssets.Effect)]
    public string ground_bullet_remove_effect = "";

    [Column(53), AssetRef(TableAssets.Effect)]
    public string ground_bullet_explode_effect = "";

    /// <summary>The bullet goes on hurting the units that it touches.</summary>
    [Column(54)]
    public bool bullet_spear_type;

    /// <summary>
    /// Takes columns 55 to 57 and is already scaled when read, unlike bullet_speed and
    /// bullet_radius, which stay in hundredths.
    /// </summary>
    [Column(55, Scale = Config.Hundredths)]
    public Vector3 bullet_angle_course;

    [Column(58)]
    public int bullet_life_time;

    [Column(59)]
    public int bullet_damage_check_time;

    [Column(60), RowRef(ResourceType.SoundInfoDataDB)]
    public int bullet_sound;

    [Column(61), RowRef(ResourceType.SoundInfoDataDB)]
    public int bullet_remove_sound;

    [Column(62), RowRef(ResourceType.SoundInfoDataDB)]
    public int bullet_explode_sound;

    [Column(63)]
    public int trap_radius;

    [Column(64)]
    public int trap_life_time;

    [Column(65)]
    public int trap_damage_check_time;

    /// <summary>
    /// The trap effects come in threes, for start, life and explosion: first the plain set, then
    /// one set for each element, up to column 80.
    /// </summary>
    [Column(66), AssetRef(TableAssets.Effect)]
    public string trap_start_effect = "";

    [Column(67), AssetRef(TableAssets.Effect)]
    public string trap_life_effect = "";

    [Column(68), AssetRef(TableAssets.Effect)]
    public string trap_explode_effect = "";

    [Column(69), AssetRef(TableAssets.Effect)]
    public string fire_trap_start_effect = "";

    [Column(70), AssetRef(TableAssets.Effect)]
    public string fire_trap_life_effect = "";

    [Column(71), AssetRef(TableAssets.Effect)]
    public string fire_trap_explode_effect = "";

    [Column(72), AssetRef(TableAssets.Effect)]
    public string water_trap_start_effect = "";

    [Column(73), AssetRef(TableAssets.Effect)]
    public string water_trap_life_effect = "";

    [Column(74), AssetRef(TableAssets.Effect)]
    public string water_trap_explode_effect = "";

    [Column(75), AssetRef(TableAssets.Effect)]
    public string wind_trap_start_effect = "";

    [Column(76), AssetRef(TableAssets.Effect)]
    public string wind_trap_life_effect = "";

    [Column(77), AssetRef(TableAssets.Effect)]
    public string wind_trap_explode_effect = "";

    [Column(78), AssetRef(TableAssets.Effect)]
    public string ground_trap_start_effect = "";

    [Column(79), AssetRef(TableAssets.Effect)]
    public string ground_trap_life_effect = "";

    [Column(80), AssetRef(TableAssets.Effect)]
    public string ground_trap_explode_effect = "";

    [Column(81)]
    public int trap_delay_explode_time;

    /// <summary>
    /// Takes columns 82 to 84, scaled on reading like position.
    /// </summary>
    [Column(82, Scale = Config.Hundredths)]
    public Vector3 trap_offset_position;

    [Column(85)]
    public int trap_offset_time;

    [Column(86)]
    public int trap_offset_count;

    [Column(87), RowRef(ResourceType.SoundInfoDataDB)]
    public int trap_start_sound;

    [Column(88), RowRef(ResourceType.SoundInfoDataDB)]
    public int trap_explode_sound;

    /// <summary>
    /// The three integers of CamShake fill columns 89 to 91, and the next member starts at 92.
    /// </summary>
    [Column(89)]
    public CamShake skill_camera_shake;

    [Column(92), RowRef(ResourceType.MapSpawnGroupDataDB)]
    public int summon_group;

    [Column(93)]
    public int summon_check_monster;

    /// <summary>
    /// Has to be declared because the constructors below suppress the implicit one, and a row with
    /// its initial values must still be possible without arguments.
    /// </summary>
    public SkillHitDataData() { }

    /// <summary>A row that describes only a bullet.</summary>
    public SkillHitDataData(int radius, int speed, string effect, string removeEffect, Vector3 course, int lifeTime)
    {
        // The integers are in hundredths as in the table, but course must come already scaled,
        // since no column reading happens here. Members not set here keep their initial values, so
        // id is 0 and hit_type is NONE, and code that branches on hit_type won't take this row for
        // a bullet.
        bullet_radius = radius;
        bullet_speed = speed;
        bullet_effect = effect;
        bullet_remove_effect = removeEffect;
        bullet_angle_course = course;
        bullet_life_time = lifeTime;
    }

    /// <summary>A row that describes only a trap.</summary>
    public SkillHitDataData(
        int radius,
        int lifeTime,
        int damageCheckTime,
        string startEffect,
        string lifeEffect,
        string explodeEffect,
        int explodeDelay,
        Vector3 offsetPosition,
        int offsetTime,
        int offsetCount
    )
    {
        // The same units apply as for a bullet: radius and times in hundredths, offsetPosition
        // already scaled. Here too hit_type stays NONE and the id 0.
        trap_radius = radius;
        trap_life_time = lifeTime;
        trap_damage_check_time = damageCheckTime;
        trap_start_effect = startEffect;
        trap_life_effect = lifeEffect;
        trap_explode_effect = explodeEffect;
        trap_delay_explode_time = explodeDelay;
        trap_offset_position = offsetPosition;
        trap_offset_time = offsetTime;
        trap_offset_count = offsetCount;
    }

    /// <summary>
    /// Full edge lengths, not half extents, in the order x, y, z. Width 200, height 150 and length
    /// 300 give (2, 1.5, 3).
    /// </summary>
    public Vector3 BoxSize => new Vector3(width, height, length) * Config.Hundredths;

    /// <summary>
    /// Width is a diameter, so half the factor turns it into a radius in one step: width 300 gives
    /// 1.5. The angle is passed on in degrees, unscaled, and a height of 200 gives 2.
    /// </summary>
    public (float Radius, float Angle, float Height) Cylinder =>
        (width * (Config.Hundredths / 2), angle, height * Config.Hundredths);
}

/// <summary>The camera shake of a hit: its window in hundredths of a second, and its strength.</summary>
public readonly record struct CamShake(
    [Column(Name = "start_time")] int skillCameraShakeStartTime,
    [Column(Name = "end_time")] int skillCameraShakeEndTime,
    [Column(Name = "value")] int skillCameraShakeValue
) : ISelfComparer<CamShake>;
