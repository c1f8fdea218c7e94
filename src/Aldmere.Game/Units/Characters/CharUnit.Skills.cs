namespace Aldmere;

public partial class CharUnit
{
    /// <summary>A squared distance in hundredths of a unit, in whole units.</summary>
    private const float SquaredHundredths = 0.0001f;

    /// <summary>The unit's skills; a plain character has none, heroes and monsters give their own.</summary>
    public virtual SkillManager GetSkillMng() => new();

    public SkillPack? GetSkillPack(SkillNum type) => GetSkillMng().GetSkillPack(type);

    /// <summary>Whether the skill may be used now: a running move block allows only skills made for it.</summary>
    public virtual bool IsMoveBlockUseSkill(SkillNum skillNum)
    {
        if (GetSkillPack(skillNum) is not { } pack)
            return true;

        return !IsContainFunction(eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK) || pack.SkillActive?.move_block_use_check == true;
    }

    /// <summary>
    /// The unit plays one of its four skills and its attack target stands within that skill's band, centre to centre;
    /// with <paramref name="checkHitEvent"/> only while a hit of the skill is under way.
    /// </summary>
    public bool IsInSkillDistance(bool checkHitEvent)
    {
        if (AtkTarget.OrNull() is not { } target || IsDied() || GetCurrentState() is not { } state)
            return false;

        if (checkHitEvent && !IsContainEvent(typeof(OnHitEvent)))
            return false;

        var code = state.GetStateName();
        if (code is not (>= estateCode.SKILL1 and <= estateCode.SKILL4))
            return false;

        if (GetSkillPack(SkillManager.GetSKillNumFromStateCode(code))?.SkillActive is not { } row)
            return false;

        var squared = Vector3.DistanceSquared(GetPosition(), target.GetPosition());
        var least = row.skill_distance_min * SquaredHundredths * row.skill_distance_min;
        var most = row.skill_distance_max * SquaredHundredths * row.skill_distance_max;
        return squared >= least && squared <= most;
    }
}
