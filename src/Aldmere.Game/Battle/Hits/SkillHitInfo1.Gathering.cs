using static Aldmere.GameConf;

namespace Aldmere;

// Keeping the list of units that the next hit may strike, from what enters, stays in and leaves the volume.
public sealed partial class SkillHitInfo1
{
    /// <summary>Only heroes and monsters are hit.</summary>
    public static bool CheckLayer(Collider other) => other.GameObject.Layer is layer_Player or layer_Monster;

    /// <summary>The living unit that a collider belongs to; a dead one leaves the list.</summary>
    public CharUnit? GetCharUnit(Collider other)
    {
        if (other.GameObject.GetComponent<PathFindManager>()?.charUnit is not { } unit)
            return null;

        if (!unit.IsDied())
            return unit;

        AddDamageCharList.Remove(unit);
        return null;
    }

    public bool IsTargetUnit(CharUnit unit) =>
        SkillHitData is { } row
        && HitTargets.IsAimedAt(row, (int)CastingUnitType, (int)unit.UnitType, IsCaster(unit) && !unit.IsDied());

    /// <summary>
    /// An instant hit takes whom the shared rule finds in its shape at its moment, among the living units of the
    /// scene, as a battle room on the server finds them.
    /// </summary>
    public void GatherAtMoment()
    {
        if (SkillHitData is not { } row || !GameUnitManager.IsValid())
            return;

        var units = GameUnitManager.Instance;
        var order = 0L;
        List<HitCandidate<CharUnit>> candidates = [];
        foreach (var type in HitSides)
        {
            foreach (var unit in units.GetUnitList(type) ?? [])
            {
                if (unit is CharUnit alive && IsOpenToHits(alive))
                    candidates.Add(CandidateOf(alive, order++));
            }
        }

        var cast = new HitCast((int)CastingUnitType, Transform.Position, ForwardDir);
        AddDamageCharList.Clear();
        AddDamageCharList.AddRange(HitTargets.Gather(row, cast, candidates));
    }

    private static readonly GameUnitType[] HitSides = [GameUnitType.Player, GameUnitType.Monster];

    private static bool IsOpenToHits(CharUnit unit) =>
        unit.GameObject.Layer is layer_Player or layer_Monster && CanBeHit(unit);

    private HitCandidate<CharUnit> CandidateOf(CharUnit unit, long order) =>
        new(unit, (int)unit.UnitType, IsCaster(unit), unit.GetPosition(), HitRadiusOf(unit), order);

    /// <summary>A monster is hit within its row's radius, a hero within the hero's, wherever its colliders lie.</summary>
    private static float HitRadiusOf(CharUnit unit) =>
        unit is MonsterUnit monster ? HitTargets.RadiusOf(monster.MobStatus.TableInfo) : HitTargets.HeroRadius;

    private bool IsCaster(CharUnit unit) => CastingUnit.OrNull() is { } caster && caster == unit;

    protected override void OnTriggerEnter(Collider other)
    {
        if (HitType is eHIT_TYPE.TRAP or eHIT_TYPE.HITBOX || !CheckLayer(other))
            return;

        if (IsPiercing && AddDamageCharList.Count > 0)
            return;

        if (GetCharUnit(other) is not { } unit || !IsTargetUnit(unit))
            return;

        var angle = SkillHitData?.angle ?? 0;
        var place = other.Transform.Position;
        if (HitShape == eHIT_SHAPE.CIRCULA && !HitShapes.IsInsideFan(angle, Transform.Position, ForwardDir, place))
            return;

        if (HitShape is eHIT_SHAPE.CIRCULA or eHIT_SHAPE.QUADRANGLE && !AddDamageCharList.Contains(unit))
            AddDamageCharList.Add(unit);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (HitType == eHIT_TYPE.HITBOX || (HitType == eHIT_TYPE.BULLET && !IsPiercing))
            return;

        if (HitType == eHIT_TYPE.TRAP && TrapExplodeDelay > TrapArmingWindow)
            return;

        if (!CheckLayer(other) || GetCharUnit(other) is not { } unit || !IsTargetUnit(unit))
            return;

        if (HitShape is eHIT_SHAPE.CIRCULA or eHIT_SHAPE.QUADRANGLE && !AddDamageCharList.Contains(unit))
            AddDamageCharList.Add(unit);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (CheckLayer(other) && GetCharUnit(other) is { } unit)
            AddDamageCharList.Remove(unit);
    }
}
