/*
 * Maps one row of the sector table onto typed fields, from the entrance and exit boxes through the
 * door and clear condition to the waves. Effects, the door object, monsters and waves are held as
 * ids into other tables, so their rows have to be looked up there. MapSectorDataManager.Remove
 * goes through ghost_spawn_group and spawn_group to delete the waves that a row names.
 */
namespace Aldmere;

/// <summary>
/// One arena of a dungeon: its entrance, exit, door, clear condition and waves. Rotations are Euler angles.
/// </summary>
public sealed class MapSectorData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), TextRef]
    public int sector_string;

    [Column(2)]
    public string start_box_name = "";

    [Column(3, Scale = 0.01f)]
    public Vector3 start_box_pos;

    [Column(6, Scale = 0.01f)]
    public Vector3 start_box_scale;

    /// <summary>
    /// Angles are stored in hundredths as well, so a cell of 9000 gives 90 degrees.
    /// </summary>
    [Column(9, Scale = 0.01f)]
    public Vector3 start_box_rotation;

    [Column(12)]
    public int start_box_event;

    [Column(13)]
    public string end_box_name = "";

    [Column(14, Scale = 0.01f)]
    public Vector3 end_box_pos;

    [Column(17, Scale = 0.01f)]
    public Vector3 end_box_scale;

    [Column(20, Scale = 0.01f)]
    public Vector3 end_box_rotation;

    [Column(23)]
    public int end_box_open_delay;

    [Column(24), RowRef(ResourceType.FxInfoDataDB)]
    public int end_box_fx_1_name;

    [Column(25, Scale = 0.01f)]
    public Vector3 fx_1_pos;

    [Column(28, Scale = 0.01f)]
    public Vector3 fx_1_rotation;

    [Column(31), RowRef(ResourceType.FxInfoDataDB)]
    public int end_box_fx_2_name;

    [Column(32, Scale = 0.01f)]
    public Vector3 fx_2_pos;

    [Column(35, Scale = 0.01f)]
    public Vector3 fx_2_rotation;

    [Column(38), RowRef(ResourceType.MapObjectDataDB)]
    public int door_object_index;

    [Column(39)]
    public string door_name = "";

    [Column(40, Scale = 0.01f)]
    public Vector3 door_object_pos;

    [Column(43, Scale = 0.01f)]
    public Vector3 door_object_rotation;

    [Column(46, Scale = 0.01f)]
    public Vector3 door_object_scale;

    [Column(49, Enum = typeof(eCLEAR_TYPE))]
    public int clear_type;

    [Column(50), RowRef(ResourceType.MobDataDB)]
    public int clear_mob_index;

    [Column(51)]
    public int clear_event_index;

    [Column(52, Scale = 0.01f)]
    public Vector3 sector_box_pos;

    [Column(55, Scale = 0.01f)]
    public Vector3 sector_box_scale;

    [Column(58), RowRef(ResourceType.MapSpawnGroupDataDB)]
    public int ghost_spawn_group;

    /// <summary>Hundredths of a second from the start of the sector's timer.</summary>
    [Column(59)]
    public int ghost_spawn_time;

    /// <summary>
    /// Ten cells, 60 to 69. MapSectorDataManager.Remove reads them only up to the first id that is
    /// not above 0, so of 11, 12, 0, 14 it removes the waves 11 and 12.
    /// </summary>
    [Column(60, Count = 10, Name = "spawn_group_{0:00}"), RowRef(ResourceType.MapSpawnGroupDataDB)]
    public List<int> spawn_group = [];

    /// <summary>
    /// Builds a new ExcelData at each access, so keep the result when reading several columns.
    /// </summary>
    public ExcelData RawData => new(this);

    /// <summary>The row spread back over its columns.</summary>
    public sealed class ExcelData(MapSectorData row) : FlatRow(row);
}
