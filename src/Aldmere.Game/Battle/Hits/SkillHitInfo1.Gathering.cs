using static Aldmere.GameConf;

namespace Aldmere;

// Keeping the list of units that the next hit may strike, from what enters, stays in and leaves the volume.
public sealed partial class SkillHitInfo1
{
    private const int FullCircle = 359;
    private const float DegreesPerHalfCircle = 180;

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
        (eTAGET_TYPE)(SkillHitData?.target_type ?? 0) switch
        {
            eTAGET_TYPE.ENEMY => CastingUnitType != unit.UnitType,
            eTAGET_TYPE.ALLY => CastingUnitType == unit.UnitType,
            eTAGET_TYPE.SELF => CastingUnit.OrNull() is { } caster && !caster.IsDied() && caster == unit,
            _ => false,
        };

    protected override void OnTriggerEnter(Collider other)
    {
        if (HitType == eHIT_TYPE.TRAP || !CheckLayer(other))
            return;

        if (IsPiercing && AddDamageCharList.Count > 0)
            return;

        if (GetCharUnit(other) is not { } unit || !IsTargetUnit(unit))
            return;

        if (HitShape == eHIT_SHAPE.CIRCULA && !IsInsideFan(other.Transform.Position))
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

    /// <summary>
    /// The fan of a round volume: the cosine between the caster's facing and the way from the volume to the unit must
    /// reach 1 - angle / 180, so 180 degrees admits the front half and 90 a cosine of a half or more.
    /// </summary>
    private bool IsInsideFan(Vector3 unitPosition)
    {
        var angle = SkillHitData?.angle ?? 0;
        if (angle > FullCircle)
            return true;

        var toVolume = Transform.Position - unitPosition;
        var d = toVolume.Normalized;
        return Vector3.Dot(d, ForwardDir) <= (angle / DegreesPerHalfCircle) - 1;
    }
}
