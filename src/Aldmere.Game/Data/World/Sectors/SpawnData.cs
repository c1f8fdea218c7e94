/*
 * Holds one monster entry of a spawn wave as a value. Equality is written by hand so that position
 * and rotation compare with a small tolerance, while the monster and animation ids must match
 * exactly.
 */
namespace Aldmere;

/// <summary>One monster of a wave, placed relative to the wave's box. The default value is an empty place.</summary>
public readonly record struct SpawnData(
    [Column(Name = "spawn_monster_index"), RowRef(ResourceType.MobDataDB)] int spawnMonsterIndex,
    [Column(Name = "spawn_monster_animation_index")] int spawnMonsterAnimationIndex,
    [Column(Name = "position", Scale = 0.01f)] Vector3 spawnPos,
    [Column(Name = "rotation", Scale = 0.01f)] Vector3 spawnRot
) : ISelfComparer<SpawnData>
{
    /// <summary>
    /// The limit applies to the squared distance, which saves a square root; it stands for a
    /// distance of about 0.00001.
    /// </summary>
    private const float SquaredTolerance = 9.99999944e-11f;

    public bool Equals(SpawnData other) =>
        spawnMonsterIndex == other.spawnMonsterIndex
        && spawnMonsterAnimationIndex == other.spawnMonsterAnimationIndex
        && Vector3.DistanceSquared(spawnPos, other.spawnPos) < SquaredTolerance
        && Vector3.DistanceSquared(spawnRot, other.spawnRot) < SquaredTolerance;

    public override int GetHashCode() =>
        HashCode.Combine(spawnMonsterIndex, spawnMonsterAnimationIndex, spawnPos, spawnRot);
}
