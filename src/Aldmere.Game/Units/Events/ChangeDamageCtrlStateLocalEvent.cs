namespace Aldmere;

/// <summary>A hit worked out here: enemy hits pass an invincible unit by, and super armour turns knocks into flinches.</summary>
public class ChangeDamageCtrlStateLocalEvent : ChangeDamageCtrlStateEvent
{
    public override void SetDamageProcessing()
    {
        if (Owner?.IsInvincible.Value == true && hitResult?.HitTableData?.target_type == (int)eTAGET_TYPE.ENEMY)
            return;

        base.SetDamageProcessing();
    }

    /// <summary>A boss whose health has just fallen through a phase's share turns to that phase at once.</summary>
    public override bool CheckPhase()
    {
        if (
            Owner is not MonsterUnit { UnitType: GameUnitType.Monster } monster
            || !monster.MobStatus.CheckPhaseChange()
        )
            return false;

        monster.AddCtrlStateImmediately(typeof(CharCtrlState_PhaseChange), monster.MobStatus.CurPhase);
        return true;
    }

    public override bool IsSuperArmor(SkillHitResult1 hit)
    {
        if (Owner is not { } owner)
            return false;

        if (owner.GetCurrentState()?.GetStateName() == estateCode.OVERDRIVE)
            return true;

        if (BreaksArmour(hit))
            return false;

        if (!Resists(owner))
            return false;

        SuperArmour.Soften(hit);
        return true;
    }

    /// <summary>An armour-breaking hit becomes its plain kind and goes through.</summary>
    private static bool BreaksArmour(SkillHitResult1 hit)
    {
        var plain = hit.ReactionType switch
        {
            eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_PULL => eTRIGGER_REACTION_TYPE.PULL,
            eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_KNOCK_DOWN => eTRIGGER_REACTION_TYPE.KNOCK_DOWN,
            eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_KNOCK_BACK => eTRIGGER_REACTION_TYPE.KNOCK_BACK,
            _ => eTRIGGER_REACTION_TYPE.NONE,
        };
        if (plain == eTRIGGER_REACTION_TYPE.NONE)
            return false;

        hit.ReactionType = plain;
        return true;
    }
}
