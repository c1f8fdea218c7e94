/*
 * Ties one kind of object to ten numbered positions, and is reached from the obj_spawn columns of
 * CollectionDungeonData.
 */
namespace Aldmere;

/// <summary>The places at which one kind of object can appear.</summary>
public sealed class CollectionDungeonObjSpawnData : TableRow
{
    [Column(0)]
    public int id;

    /// <summary>
    /// Leads to the object's model, timing and yield, which are kept once there and not repeated
    /// for each place.
    /// </summary>
    [Column(1), RowRef(ResourceType.CollectionDungeonObjectDataDB)]
    public int obj_codename;

    [Column(2)]
    public int obj_spawn_count;

    /// <summary>
    /// Takes three columns, scaled by 0.01, so a stored 1250 reads as 12.5. Position n starts at
    /// column 3n, up to the tenth at 30.
    /// </summary>
    [Column(3, Scale = 0.01f)]
    public Vector3 spawn_pos_1;

    [Column(6, Scale = 0.01f)]
    public Vector3 spawn_pos_2;

    [Column(9, Scale = 0.01f)]
    public Vector3 spawn_pos_3;

    [Column(12, Scale = 0.01f)]
    public Vector3 spawn_pos_4;

    [Column(15, Scale = 0.01f)]
    public Vector3 spawn_pos_5;

    [Column(18, Scale = 0.01f)]
    public Vector3 spawn_pos_6;

    [Column(21, Scale = 0.01f)]
    public Vector3 spawn_pos_7;

    [Column(24, Scale = 0.01f)]
    public Vector3 spawn_pos_8;

    [Column(27, Scale = 0.01f)]
    public Vector3 spawn_pos_9;

    [Column(30, Scale = 0.01f)]
    public Vector3 spawn_pos_10;
}

/// <summary>Holds the rows of <see cref="CollectionDungeonObjSpawnData"/> by id.</summary>
public sealed class CollectionDungeonObjSpawnDataManager()
    : DataTable<CollectionDungeonObjSpawnDataManager, CollectionDungeonObjSpawnData>(
        ResourceType.CollectionDungeonObjSpawnDataDB,
        row => row.id
    );
