namespace Aldmere;

public partial class CharUnit
{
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
}
