namespace Aldmere;

/// <summary>A press of the attack button: a combo step now, the next step queued, or nothing while busy.</summary>
public class PlayerComboSkillInputEvent : PlayerSkillInputEvet
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (!CanAct() || OwnerPc is not { } hero)
            return;

        if (hero.GetCurrentCtrlState() is CharCtrlState { } control && control.IsPreInputTime())
        {
            control.SetPreCommand();
            return;
        }

        if (!IsReadyForNextState())
            return;

        var skill = TryGetParam(0, out SkillNum given) ? given : SkillNum.Attack1;
        if (!IsCool(skill))
            return;

        if (hero.IsHostNetwork())
        {
            SendComboSkill(skill);
            return;
        }

        if (hero.IsAuto)
            hero.AddCtrlState(
                HasLivingTarget(hero) ? typeof(CharCtrlState_Combo) : typeof(PlayerCtrlState_AutoCombo),
                skill
            );
        else
            hero.AddCtrlState(typeof(CharCtrlState_Combo), SkillNum.Attack1);

        PostInput();
    }

    public void SendComboSkill(SkillNum n)
    {
        if (IsDungeonFinished() || OwnerPc is not { } hero || !NetworkManager.IsValid())
            return;

        AddInputLockNetEvent(UseSkillMessage);
        Aim();
        NetworkManager.Instance.RequestUseSkill(hero, n, 0, 0, Facing());
    }

    private static bool HasLivingTarget(PlayerUnit hero) =>
        hero.Targeting is { TargetType: TargetingType.AI, TargetUnit: { } target }
        && target.OrNull() is not null
        && !target.IsDied();
}
