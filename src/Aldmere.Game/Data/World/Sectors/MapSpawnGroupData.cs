namespace Aldmere;

/// <summary>One wave of up to ten monsters, and the waves that follow it.</summary>
public sealed class MapSpawnGroupData : TableRow
{
    [Column(0)]
    public int id;

    /// <summary>The monsters appear at random around the hero instead of at their own places.</summary>
    [Column(1)]
    public bool spawn_box_type_bool;

    /// <summary>The radius of the random placement, in hundredths of a unit.</summary>
    [Column(2)]
    public int spawn_check_radius;

    [Column(3, Scale = 0.01f)]
    public Vector3 spawn_box_pos;

    /// <summary>The wave has to be beaten to clear the sector.</summary>
    [Column(6)]
    public bool sector_clear_bool;

    /// <summary>The wave that starts once this one has appeared.</summary>
    [Column(7), RowRef(ResourceType.MapSpawnGroupDataDB)]
    public int call_spawn_after_finish;

    /// <summary>The waves that start once this one is beaten, after <see cref="die_mob_call_spawn"/>.</summary>
    [Column(8, Count = 3, Name = "after_spawn_group_{0:00}"), RowRef(ResourceType.MapSpawnGroupDataDB)]
    public List<int> after_spawn_group = [];

    [Column(11), RowRef(ResourceType.MapSpawnGroupDataDB)]
    public int die_mob_call_spawn;

    [Column(12)]
    public int die_mob_index;

    /// <summary>In hundredths of a second.</summary>
    [Column(13)]
    public int spawn_delay_time_value;

    [Column(14)]
    public bool spawn_boss_camera_bool;

    [Column(15, Scale = 0.01f)]
    public Vector3 spawn_boss_camera_offset;

    [Column(18, Scale = 0.01f)]
    public Vector3 spawn_boss_camera_rotation;

    [Column(21)]
    public int spawn_boss_camera_time;

    [Column(22, Count = 10, Name = "mob_spawn_group_{0:00}")]
    public List<SpawnData> mob_spawn_group = [];

    public ExcelData RawData => new(this);

    /// <summary>The row spread back over its columns.</summary>
    public sealed class ExcelData(MapSpawnGroupData row) : FlatRow(row);
}
