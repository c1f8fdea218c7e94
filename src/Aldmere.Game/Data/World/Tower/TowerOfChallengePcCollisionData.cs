namespace Aldmere;

/// <summary>A box that holds the hero back in the tower, and the effect that shows it.</summary>
public sealed class TowerOfChallengePcCollisionData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1, Scale = 0.01f)]
    public Vector3 end_box_pos;

    [Column(4, Scale = 0.01f)]
    public Vector3 end_box_scale;

    [Column(7, Scale = 0.01f)]
    public Vector3 end_box_rotation;

    [Column(10), RowRef(ResourceType.FxInfoDataDB)]
    public int end_box_fx_1_name;

    [Column(11, Scale = 0.01f)]
    public Vector3 fx_1_pos;

    [Column(14, Scale = 0.01f)]
    public Vector3 fx_1_rotation;
}

/// <summary>Holds the rows of <see cref="TowerOfChallengePcCollisionData"/> by id.</summary>
public sealed class TowerOfChallengePcCollisionDataManager()
    : DataTable<TowerOfChallengePcCollisionDataManager, TowerOfChallengePcCollisionData>(
        ResourceType.TowerOfChallengePcCollisionDataDB,
        row => row.id
    );
