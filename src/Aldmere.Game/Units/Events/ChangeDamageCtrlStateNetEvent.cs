namespace Aldmere;

/// <summary>A hit the server worked out: knocks and pulls end where the server says, and only breakers pass armour.</summary>
public class ChangeDamageCtrlStateNetEvent : ChangeDamageCtrlStateEvent
{
    public override Vector3 GetMovingPosition(SkillHitResult1 hit)
    {
        var moves =
            hit.ReactionType
            is eTRIGGER_REACTION_TYPE.KNOCK_BACK
                or eTRIGGER_REACTION_TYPE.KNOCK_DOWN
                or eTRIGGER_REACTION_TYPE.KNOCK_BACK_MOVE
                or eTRIGGER_REACTION_TYPE.PULL;
        if (moves && TryGetParam(1, out CHitBoxTarget? target) && target is not null)
            return target.position;

        return base.GetMovingPosition(hit);
    }

    public override bool IsSuperArmor(SkillHitResult1 hit)
    {
        if (Owner is not { } owner || SuperArmour.IsBrokenBy(hit.HitTableData))
            return false;

        if (!Resists(owner))
            return false;

        SuperArmour.Soften(hit);
        return true;
    }
}
