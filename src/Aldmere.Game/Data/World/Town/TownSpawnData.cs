namespace Aldmere;

/// <summary>A place in town at which figures appear.</summary>
public sealed class TownSpawnData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1, Scale = 0.01f)]
    public Vector3 town_spawn_position;

    /// <summary>Half the side of the square around the place, in hundredths of a unit.</summary>
    [Column(4)]
    public int spawn_range;
}
