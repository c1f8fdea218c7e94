namespace Aldmere;

/// <summary>
/// A hero's flinch. A knock-back that carries the hero along may be cut short: an automatic hero goes back to its
/// battle at once, and a player's hero may run or take a target.
/// </summary>
public class PlayerCtrlState_Damage : CharCtrlState_Damage
{
    public PlayerUnit? OwnerPc => Owner as PlayerUnit;

    private bool IsMovingKnockBack => HitInfo?.ReactionType == eTRIGGER_REACTION_TYPE.KNOCK_BACK_MOVE;

    private const float SecondsPerHundredth = 0.01f;

    /// <summary>
    /// A knock-back ends the clip the own hero was playing on the server too, which holds it for its damage clip
    /// instead: the hero's own skill gate flinches alike, so that its next blow waits for the flinch alone.
    /// </summary>
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (OwnerPc is not { } hero || HitInfo?.ReactionType != eTRIGGER_REACTION_TYPE.KNOCK_BACK)
            return;

        if (hero.GetAniData(estateCode.DAMAGE) is { } clip)
            hero.SkillGate.Flinch(PlayerUnit.GateNow, TimeSpan.FromSeconds(clip.ani_time * SecondsPerHundredth));
    }

    public override bool CanTarget() => IsMovingKnockBack && HeroControl.CanTarget(OwnerPc, checkBlocked: true);

    public override bool CanSkip() => IsMovingKnockBack;

    public override bool CanSwitch2MoveState()
    {
        if (!IsMovingKnockBack || OwnerPc is not { } hero)
            return false;

        if (hero.IsAuto && !HeroControl.IsTargeting(hero))
            return true;

        return HeroControl.HasStick(hero);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsMovingKnockBack || OwnerPc is not { IsAuto: true } hero || !CanSwitch2MoveState())
            return;

        if (!(HeroControl.IsInputAllowed(hero) && HeroControl.IsTargeting(hero)))
            SetNextState(typeof(CharCtrlState_Auto));
    }
}
