namespace Aldmere;

/// <summary>Where a hit is cast from and which way it faces, and the side of its caster.</summary>
/// <param name="Side">The caster's side; a hit for enemies takes the other sides only.</param>
/// <param name="Origin">The place the shape is cast from, which its offset and its fan are measured from.</param>
/// <param name="Forward">The caster's facing on the ground.</param>
public readonly record struct HitCast(int Side, Vector3 Origin, Vector3 Forward);

/// <summary>One who may be hit, as the gathering reads it: a unit in a scene or a fighter in a room.</summary>
/// <param name="Who">The unit or fighter itself.</param>
/// <param name="Side">Its side.</param>
/// <param name="IsCaster">Whether it cast the hit.</param>
/// <param name="Position">Where it stands.</param>
/// <param name="Radius">How far from its centre it can be hit.</param>
/// <param name="Order">What decides between two that stand as near.</param>
public readonly record struct HitCandidate<T>(
    T Who,
    int Side,
    bool IsCaster,
    Vector3 Position,
    float Radius,
    long Order
);

/// <summary>
/// Who one hit moment strikes: those its row aims at (enemies, allies or the caster), inside its shape and fan, the
/// nearest to where it is cast from first, up to the row's count. A hit volume in a scene and a battle room on the
/// server both gather so; each leaves out beforehand who cannot be hit at all (the dead, the hidden, the dodging).
/// </summary>
public static class HitTargets
{
    /// <summary>How far from its centre a hero can be hit.</summary>
    public const float HeroRadius = 0.5f;

    private const float PerHundredth = 0.01f;

    /// <summary>How far from its centre a monster of a row can be hit: its row's radius.</summary>
    public static float RadiusOf(MobData? monster) =>
        monster is { radius: > 0 } row ? row.radius * PerHundredth : HeroRadius;

    /// <summary>Whether the row aims at one of this side, or at the caster.</summary>
    public static bool IsAimedAt(SkillHitDataData row, int casterSide, int side, bool isCaster) =>
        (eTAGET_TYPE)row.target_type switch
        {
            eTAGET_TYPE.ENEMY => side != casterSide,
            eTAGET_TYPE.ALLY => side == casterSide,
            eTAGET_TYPE.SELF => isCaster,
            _ => false,
        };

    /// <summary>
    /// Where a skill's hit is cast from: under the target for a skill aimed at a target (under the nearest enemy when
    /// it has none, else at the row's own place), else the caster's place.
    /// </summary>
    public static Vector3 OriginOf(SkillHitDataData row, SkillActiveData? skill, Vector3 caster, Vector3? target)
    {
        if (skill?.skill_type != eSKILL_TYPE.TARGET_HIT)
            return caster;

        var point = target ?? row.position;
        return new Vector3(point.X, 0, point.Z);
    }

    /// <summary>The candidates that the hit strikes, in the order it strikes them.</summary>
    public static List<T> Gather<T>(SkillHitDataData row, HitCast cast, IEnumerable<HitCandidate<T>> candidates)
    {
        var count = Math.Max(0, row.target_hit_count);
        return
        [
            .. candidates
                .Where(candidate => IsAimedAt(row, cast.Side, candidate.Side, candidate.IsCaster))
                .Where(candidate =>
                    HitShapes.Covers(row, cast.Origin, cast.Forward, candidate.Position, candidate.Radius)
                )
                .OrderBy(candidate => DistanceOnGround(candidate.Position, cast.Origin))
                .ThenBy(candidate => candidate.Order)
                .Take(count)
                .Select(candidate => candidate.Who),
        ];
    }

    private static float DistanceOnGround(Vector3 from, Vector3 to)
    {
        var way = from - to;
        return (way.X * way.X) + (way.Z * way.Z);
    }
}
