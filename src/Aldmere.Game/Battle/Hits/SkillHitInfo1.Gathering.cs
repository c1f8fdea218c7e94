using static Aldmere.GameConf;

namespace Aldmere;

// Gathering the units that a hit moment strikes, by the shared rule that a battle room on the server gathers by.
public sealed partial class SkillHitInfo1
{
    private static readonly GameUnitType[] HitSides = [GameUnitType.Player, GameUnitType.Monster];

    /// <summary>
    /// The living units of the scene that a gathering weighs: one list serves every hit of the thread, since a hit is
    /// made anew for each blow and is done with the list as soon as it has gathered.
    /// </summary>
    [ThreadStatic]
    private static List<HitCandidate<CharUnit>>? candidates;

    /// <summary>Only heroes and monsters are hit.</summary>
    public static bool CheckLayer(Collider other) => other.GameObject.Layer is layer_Player or layer_Monster;

    public bool IsTargetUnit(CharUnit unit) =>
        SkillHitData is { } row
        && HitTargets.IsAimedAt(row, (int)CastingUnitType, (int)unit.UnitType, IsCaster(unit) && !unit.IsDied());

    /// <summary>
    /// An instant hit, or a trap where it was laid, takes whom the shared rule finds in its shape at its moment, among
    /// the living units of the scene, as a battle room on the server finds them.
    /// </summary>
    public void GatherAtMoment() => GatherFrom(new HitCast((int)CastingUnitType, Transform.Position, ForwardDir));

    /// <summary>
    /// The units that the hit cast so strikes now, by the shared rule, in place of those gathered before: an instant
    /// hit from its origin, a bullet from where it flies, a trap from where it lies. A piercing bullet leaves out those
    /// it still waits for.
    /// </summary>
    private void GatherFrom(HitCast cast)
    {
        AddDamageCharList.Clear();
        if (SkillHitData is not { } row || !GameUnitManager.IsValid())
            return;

        var units = GameUnitManager.Instance;
        var order = 0L;
        var gathered = candidates ??= [];
        gathered.Clear();
        foreach (var type in HitSides)
        {
            if (units.GetUnitList(type) is not { } list)
                continue;

            foreach (var unit in list)
            {
                if (unit is CharUnit alive && IsOpenToHits(alive) && !IsWaitedFor(alive))
                    gathered.Add(CandidateOf(alive, order++));
            }
        }

        HitTargets.Gather(row, cast, gathered, AddDamageCharList);
        gathered.Clear();
    }

    private static bool IsOpenToHits(CharUnit unit) =>
        unit.GameObject.Layer is layer_Player or layer_Monster && CanBeHit(unit);

    private HitCandidate<CharUnit> CandidateOf(CharUnit unit, long order) =>
        new(unit, (int)unit.UnitType, IsCaster(unit), unit.GetPosition(), HitRadiusOf(unit), order);

    /// <summary>A monster is hit within its row's radius, a hero within the hero's, wherever its colliders lie.</summary>
    private static float HitRadiusOf(CharUnit unit) =>
        unit is MonsterUnit monster ? HitTargets.RadiusOf(monster.MobStatus.TableInfo) : HitTargets.HeroRadius;

    private bool IsCaster(CharUnit unit) => CastingUnit.OrNull() is { } caster && caster == unit;
}
