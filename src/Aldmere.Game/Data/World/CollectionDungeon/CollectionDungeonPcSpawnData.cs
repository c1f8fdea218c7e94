/*
 * Lists five entry places as positions and rotations, reached from the player_start columns of
 * CollectionDungeonData.
 */
namespace Aldmere;

/// <summary>The places at which heroes enter the gathering field.</summary>
public sealed class CollectionDungeonPcSpawnData : TableRow
{
    [Column(0)]
    public int id;

    /// <summary>
    /// The five positions come first, in columns 1 to 15, and the five rotations follow in 16 to
    /// 30, so a place's rotation lies fifteen columns after its position.
    /// </summary>
    [Column(1, Scale = 0.01f)]
    public Vector3 spawn1_pos;

    [Column(4, Scale = 0.01f)]
    public Vector3 spawn2_pos;

    [Column(7, Scale = 0.01f)]
    public Vector3 spawn3_pos;

    [Column(10, Scale = 0.01f)]
    public Vector3 spawn4_pos;

    [Column(13, Scale = 0.01f)]
    public Vector3 spawn5_pos;

    /// <summary>
    /// Scaled by 0.01 like the positions, so a stored 9000 reads as 90.
    /// </summary>
    [Column(16, Scale = 0.01f)]
    public Vector3 spawn1_rotation;

    [Column(19, Scale = 0.01f)]
    public Vector3 spawn2_rotation;

    [Column(22, Scale = 0.01f)]
    public Vector3 spawn3_rotation;

    [Column(25, Scale = 0.01f)]
    public Vector3 spawn4_rotation;

    [Column(28, Scale = 0.01f)]
    public Vector3 spawn5_rotation;
}

/// <summary>Holds the rows of <see cref="CollectionDungeonPcSpawnData"/> by id.</summary>
public sealed class CollectionDungeonPcSpawnDataManager()
    : DataTable<CollectionDungeonPcSpawnDataManager, CollectionDungeonPcSpawnData>(
        ResourceType.CollectionDungeonPcSpawnDataDB,
        row => row.id
    );
