namespace Aldmere;

/// <summary>Automatic play picks the skill to close in with: the overdrive, a dodge, a ready skill or the combo.</summary>
public partial class PlayerCtrlState_SelectSkill : CharCtrlState_TargetSelect
{
    public PlayerUnit? OwnerPc => Owner as PlayerUnit;

    public override bool CanTarget() => HeroControl.CanTarget(OwnerPc, checkBlocked: false);

    public override bool CanSwitch2MoveState() => HeroControl.HasStick(OwnerPc);

    public override bool CanSkip() => true;

    public override void OnEnter()
    {
        base.OnEnter();
        if (Owner?.AtkTarget.OrNull() is not { } target || target.IsDied())
        {
            SetNextState(typeof(CharCtrlState_Ready), StateParams);
            return;
        }

        // None: a dodge has been queued, and its input event moves the hero on.
        var skill = SelectSkill();
        if (skill != SkillNum.None)
            SetNextState(typeof(CharCtrlState_Chase), StateArgs<SkillNum>.Of(skill));
    }

    /// <summary>The skill to chase the target for, or none while a queued dodge is about to start.</summary>
    public new SkillNum SelectSkill()
    {
        if (OwnerPc is not { } hero)
            return SkillNum.Attack1;

        if (hero.PcStatus.AutoBattleSkillCoolTime is { IsCool: false })
            return SkillNum.Attack1;

        if (hero.AtkTarget.OrNull() is { } target)
        {
            if (
                target.IsCurrentCtrlState(typeof(CharCtrlState_Spawn)) || target.IsContainEvent(typeof(InvincibleEvent))
            )
                return SkillNum.Attack1;

            switch (UseOverDriveSkill())
            {
                case SkillNum.OverDrive:
                    return SkillNum.OverDrive;
                case SkillNum.Survive:
                    return SkillNum.None;
            }

            if (!JustDodged() && ActiveSurviveSkill())
                return SkillNum.None;
        }

        return PickReadySkill(hero);
    }

    private bool JustDodged() => GetParamOrDefault<PrevCharCtrlData>()?.skill == SkillNum.Survive;

    /// <summary>A ready, affordable skill that the settings allow, at random; near a boss, one that reaches it.</summary>
    private SkillNum PickReadySkill(PlayerUnit hero)
    {
        List<SkillNum> candidates = [];
        foreach (var skill in hero.PcStatus.SkillCoolTimes.Keys)
        {
            if (skill is SkillNum.Survive or SkillNum.OverDrive or (>= SkillNum.Attack2 and <= SkillNum.Attack4))
                continue;

            if (AutoSkillManager.bUseAutoSkillSetting && !AutoSkillManager.AutoSkillSettings.GetValueOrDefault(skill))
                continue;

            if (hero.PcStatus.SkillCoolTimes[skill].IsCool && hero.IsEnoughSp(skill) && IsUseSkillMinDistance(skill))
                candidates.Add(skill);
        }

        if (candidates.Count == 0)
            return SkillNum.Attack1;

        if (hero.AtkTarget is MonsterUnit monster && monster.MobStatus.IsBossObject())
        {
            var reaching = candidates.FindAll(skill => IsUseSkillDistance(skill));
            if (reaching.Count > 0)
                candidates = reaching;
        }

        return candidates[Rng.Range(0, candidates.Count)];
    }
}
