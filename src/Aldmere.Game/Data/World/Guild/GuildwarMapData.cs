/*
 * Describes one guild war battlefield as a row of 90 cells, 0 to 89. After four general cells come
 * six start zones of 11 cells each, four for attackers and two for defenders, and then four
 * crystal towers of 5 cells each. The slots are written out as numbered fields, so a change to the
 * layout of one slot shifts the index of everything behind it. The other half of the class copies
 * one rotation back into whole numbers once the row is read, and the manager keeps the rows by id.
 */
namespace Aldmere;

/// <summary>One battlefield of the guild war: its start zones and crystal towers.</summary>
public sealed partial class GuildwarMapData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), TextRef]
    public int map_name;

    [Column(2), AssetRef(TableAssets.MapByPath)]
    public string map_filename = "";

    [Column(3), RowRef(ResourceType.SoundInfoDataDB)]
    public int bg_sound;

    /// <summary>
    /// Attacker zone n starts at cell 4 + 11 * (n - 1): its flag, then position at +1, area at +4,
    /// rotation at +7 and respawn at +10. Zone 3 thus starts at 26 and has its rotation at 33.
    /// </summary>
    [Column(4)]
    public bool attack_starting_position_bool_1;

    [Column(5, Scale = 0.01f)]
    public Vector3 attack_starting_position_1;

    [Column(8, Scale = 0.01f)]
    public Vector3 attack_starting_area_1;

    [Column(11, Scale = 0.01f)]
    public Vector3 attack_starting_rotation_1;

    [Column(14)]
    public int attack_starting_respawn_1;

    [Column(15)]
    public bool attack_starting_position_bool_2;

    [Column(16, Scale = 0.01f)]
    public Vector3 attack_starting_position_2;

    [Column(19, Scale = 0.01f)]
    public Vector3 attack_starting_area_2;

    [Column(22, Scale = 0.01f)]
    public Vector3 attack_starting_rotation_2;

    [Column(25)]
    public int attack_starting_respawn_2;

    [Column(26)]
    public bool attack_starting_position_bool_3;

    [Column(27, Scale = 0.01f)]
    public Vector3 attack_starting_position_3;

    [Column(30, Scale = 0.01f)]
    public Vector3 attack_starting_area_3;

    [Column(33, Scale = 0.01f)]
    public Vector3 attack_starting_rotation_3;

    [Column(36)]
    public int attack_starting_respawn_3;

    [Column(37)]
    public bool attack_starting_position_bool_4;

    [Column(38, Scale = 0.01f)]
    public Vector3 attack_starting_position_4;

    [Column(41, Scale = 0.01f)]
    public Vector3 attack_starting_area_4;

    /// <summary>
    /// OnRead derives the whole-number x, y and z fields of this rotation from it, so its scale and
    /// the factor of 100 there must stay in step.
    /// </summary>
    [Column(44, Scale = 0.01f)]
    public Vector3 attack_starting_rotation_4;

    [Column(47)]
    public int attack_starting_respawn_4;

    /// <summary>
    /// Defender zones repeat the attackers' 11-cell pattern, from cells 48 and 59.
    /// </summary>
    [Column(48)]
    public bool defence_starting_position_bool_1;

    [Column(49, Scale = 0.01f)]
    public Vector3 defence_starting_position_1;

    [Column(52, Scale = 0.01f)]
    public Vector3 defence_starting_area_1;

    [Column(55, Scale = 0.01f)]
    public Vector3 defence_starting_rotation_1;

    [Column(58)]
    public int defence_starting_respawn_1;

    [Column(59)]
    public bool defence_starting_position_bool_2;

    [Column(60, Scale = 0.01f)]
    public Vector3 defence_starting_position_2;

    [Column(63, Scale = 0.01f)]
    public Vector3 defence_starting_area_2;

    [Column(66, Scale = 0.01f)]
    public Vector3 defence_starting_rotation_2;

    [Column(69)]
    public int defence_starting_respawn_2;

    /// <summary>
    /// Tower n starts at cell 70 + 5 * (n - 1): object, three cells of position, direction. The
    /// object and direction are read unscaled.
    /// </summary>
    [Column(70)]
    public int crystaltower_object_1;

    [Column(71, Scale = 0.01f)]
    public Vector3 crystaltower_position_1;

    [Column(74)]
    public int crystaltower_direction_1;

    [Column(75)]
    public int crystaltower_object_2;

    [Column(76, Scale = 0.01f)]
    public Vector3 crystaltower_position_2;

    [Column(79)]
    public int crystaltower_direction_2;

    [Column(80)]
    public int crystaltower_object_3;

    [Column(81, Scale = 0.01f)]
    public Vector3 crystaltower_position_3;

    [Column(84)]
    public int crystaltower_direction_3;

    [Column(85)]
    public int crystaltower_object_4;

    [Column(86, Scale = 0.01f)]
    public Vector3 crystaltower_position_4;

    [Column(89)]
    public int crystaltower_direction_4;
}

/// <summary>Holds the rows of <see cref="GuildwarMapData"/> by id.</summary>
public sealed class GuildwarMapDataManager()
    : DataTable<GuildwarMapDataManager, GuildwarMapData>(ResourceType.GuildwarMapDataDB, row => row.id);
