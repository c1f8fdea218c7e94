/*
 * Each step arms its own pre-command on entry and clears it on exit. RunPreCommand then queues
 * this same state with the following step, or hands over to CharCtrlState_Ready. A queued step
 * makes the inherited OnCompletedAnim wait instead of going to ready itself.
 */
namespace Aldmere;

/// <summary>A combo that taps itself: each step queues the next while the target stays in reach.</summary>
public class PlayerCtrlState_AutoCombo : PlayerCtrlState_Combo
{
    /// <summary>The step that would follow this one.</summary>
    public SkillNum NextSkillNum { get; private set; } = SkillNum.None;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        SetPreCommand();
        // Attack1 gives Attack2; after Attack4 the value leaves the range that RunPreCommand
        // accepts, so the chain ends there.
        NextSkillNum = CurSkillNum + 1;
        OwnerPc?.Targeting.RemoveTarget();
    }

    public override bool CanTarget() => HeroControl.CanTarget(OwnerPc, checkBlocked: true);

    public override bool CanSwitch2MoveState() => Owner?.IsSkipAnimation() == true && HeroControl.HasStick(OwnerPc);

    public override void OnExit()
    {
        base.OnExit();
        ClearPreCommand();
    }

    public override void RunPreCommand()
    {
        if (Owner is not { } owner)
            return;

        // Ready gets no previous step here, whether the target is gone or a skill can take over
        // during the last blow.
        if (owner.AtkTarget.OrNull() is not { } target || (IsUseSkill() && IsPlaying(estateCode.ATTACK4)))
        {
            SetNextState(typeof(CharCtrlState_Ready));
            return;
        }

        if (NextSkillNum is not (>= SkillNum.Attack2 and <= SkillNum.Attack4))
            return;

        // Boss objects skip the distance check; a target that is not a MonsterUnit never chains
        // here.
        if (target is MonsterUnit monster && (monster.MobStatus.IsBossObject() || IsUseSkillDistance(NextSkillNum)))
        {
            HeroControl.FaceFlat(owner, target);
            owner.AddCtrlState(typeof(PlayerCtrlState_AutoCombo), StateArgs<SkillNum>.Of(NextSkillNum));
            return;
        }

        // Out of reach, the step not yet played goes along to ready.
        SetNextState(typeof(CharCtrlState_Ready), new PrevCharCtrlData(NextSkillNum));
    }

    /// <summary>Some skill but the dodge is ready and affordable; the combo steps count.</summary>
    public bool IsUseSkill()
    {
        if (OwnerPc is not { } hero)
            return false;

        foreach (var (skill, coolTime) in hero.PcStatus.SkillCoolTimes)
        {
            if (skill != SkillNum.Survive && coolTime.IsCool && hero.IsEnoughSp(skill))
                return true;
        }

        return false;
    }
}
