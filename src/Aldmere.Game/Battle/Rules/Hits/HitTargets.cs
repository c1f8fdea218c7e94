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
/// nearest to where it is cast from first, up to the row's count. An instant hit is cast from its caster or its
/// target; a bullet from where it flies at that moment, along its course; a trap from where it was laid. A hit volume
/// in a scene and a battle room on the server both gather so; each leaves out beforehand who cannot be hit at all
/// (the dead, the hidden, the dodging, one a piercing bullet still waits for).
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
    /// it has none, else at the row's own place), else the caster's place. A bullet starts and a trap is laid there.
    /// </summary>
    public static Vector3 OriginOf(SkillHitDataData row, SkillActiveData? skill, Vector3 caster, Vector3? target)
    {
        if (skill?.skill_type != eSKILL_TYPE.TARGET_HIT)
            return caster;

        var point = target ?? row.position;
        return new Vector3(point.X, 0, point.Z);
    }

    /// <summary>
    /// The way a bullet of the row flies: its course turned into the caster's frame (across, up, ahead), or straight
    /// ahead when the row sets none.
    /// </summary>
    public static Vector3 CourseOf(SkillHitDataData row, Vector3 forward)
    {
        var ahead = HitShapes.Ahead(forward);
        var course = row.bullet_angle_course;
        if (course.Equals(Vector3.Zero))
            return ahead;

        var way = (HitShapes.RightOf(ahead) * course.X) + (Vector3.UnitY * course.Y) + (ahead * course.Z);
        return way.Normalized;
    }

    /// <summary>Where a bullet of the row stands so many seconds after it left its start along its course.</summary>
    public static Vector3 BulletAt(SkillHitDataData row, Vector3 start, Vector3 course, float seconds) =>
        start + (course * (row.bullet_speed * PerHundredth * seconds));

    /// <summary>
    /// Where one copy of a trap is laid: the first where the hit is cast, each further copy one more step of the
    /// row's offset on, in the caster's frame.
    /// </summary>
    public static Vector3 TrapAt(SkillHitDataData row, Vector3 origin, Vector3 forward, int copy)
    {
        var ahead = HitShapes.Ahead(forward);
        var step = row.trap_offset_position * copy;
        return origin + (HitShapes.RightOf(ahead) * step.X) + (Vector3.UnitY * step.Y) + (ahead * step.Z);
    }

    /// <summary>How many copies of a trap one hit lays.</summary>
    public static int TrapCopies(SkillHitDataData row) => Math.Max(row.trap_offset_count, 1);

    /// <summary>How long after the hit one copy of a trap is laid, in seconds.</summary>
    public static float TrapDelay(SkillHitDataData row, int copy) => row.trap_offset_time * PerHundredth * copy;

    /// <summary>The candidates that the hit strikes, in the order it strikes them.</summary>
    public static List<T> Gather<T>(SkillHitDataData row, HitCast cast, IEnumerable<HitCandidate<T>> candidates)
    {
        List<T> struck = [];
        Gather(row, cast, [.. candidates], struck);
        return struck;
    }

    /// <summary>
    /// The candidates that the hit strikes, in the order it strikes them, added to a list that the caller keeps; it
    /// makes nothing new once its lists have grown, so that a scene may gather at every frame.
    /// </summary>
    public static void Gather<T>(
        SkillHitDataData row,
        HitCast cast,
        IReadOnlyList<HitCandidate<T>> candidates,
        List<T> struck
    )
    {
        var count = Math.Max(0, row.target_hit_count);
        var ranked = Ranking<T>.Scratch;
        ranked.Clear();
        for (var i = 0; i < candidates.Count; i++)
        {
            var candidate = candidates[i];
            if (!IsAimedAt(row, cast.Side, candidate.Side, candidate.IsCaster))
                continue;

            if (!HitShapes.Covers(row, cast.Origin, cast.Forward, candidate.Position, candidate.Radius))
                continue;

            Insert(
                ranked,
                new Ranked<T>(candidate.Who, DistanceOnGround(candidate.Position, cast.Origin), candidate.Order)
            );
        }

        for (var i = 0; i < ranked.Count && i < count; i++)
            struck.Add(ranked[i].Who);

        ranked.Clear();
    }

    /// <summary>Keeps the list nearest first, then by order, one of equal rank after those already in.</summary>
    private static void Insert<T>(List<Ranked<T>> ranked, Ranked<T> entry)
    {
        var at = ranked.Count;
        while (at > 0 && entry.IsBefore(ranked[at - 1]))
            at--;

        ranked.Insert(at, entry);
    }

    private static float DistanceOnGround(Vector3 from, Vector3 to)
    {
        var way = from - to;
        return (way.X * way.X) + (way.Z * way.Z);
    }

    private readonly record struct Ranked<T>(T Who, float Distance, long Order)
    {
        public bool IsBefore(Ranked<T> other) =>
            Distance < other.Distance || (Distance.Equals(other.Distance) && Order < other.Order);
    }

    /// <summary>The ranking's list, one to a thread, since a scene and the server's rooms may gather at once.</summary>
    private static class Ranking<T>
    {
        [ThreadStatic]
        private static List<Ranked<T>>? scratch;

        public static List<Ranked<T>> Scratch => scratch ??= [];
    }
}
