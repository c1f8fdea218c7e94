namespace Aldmere;

/// <summary>Where the five members of a group start a knights raid.</summary>
public sealed class KnightsRaidSpawnData : TableRow
{
    [Column(0)]
    public int ID;

    [Column(1, Count = 5, Name = "member_{0}")]
    public Placement[] CharacterSpawnInfos = [];

    [Column(31, Scale = 0.01f)]
    public float CharacterScale;

    /// <summary>The start of one member.</summary>
    public readonly record struct Placement(
        [Column(Scale = 0.01f)] Vector3 Position,
        [Column(Scale = 0.01f)] Vector3 EulerAngles
    );
}

/// <summary>Holds the rows of <see cref="KnightsRaidSpawnData"/> by id.</summary>
public sealed class KnightsRaidSpawnDataManager()
    : DataTable<KnightsRaidSpawnDataManager, KnightsRaidSpawnData>(ResourceType.MasinSpawnDataDB, row => row.ID);
