namespace Aldmere;

/// <summary>
/// A hero's skill: it rolls the class passives that the skill sets off, starts the cool time and the skill camera,
/// keeps a dodge invincible, and tells the interface when the skill is over.
/// </summary>
public class PlayerCtrlState_Attack : PlayerCtrlState_BaseNetAttack
{
    public const string EndSkillAnimationEvent = "EndSkillAnimation";
    public const string SurviveHolder = "Survive";
    private const float PerTenThousand = 0.0001f;
    private const float SecondsPerMillisecond = 0.001f;
    private const int CameraPriority = 1;

    /// <summary>The cool time the server gave a hero that it drives.</summary>
    public float NetworkSkillCoolTime { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        // A refused skill leaves no trace: no cool time, no camera, and above all no invincibility.
        if (IsRefusedByMoveBlock || OwnerPc is not { } hero)
            return;

        var networkDriven = hero.IsNetwork();
        if (!networkDriven && CurSkillNum == SkillNum.Survive)
            hero.SetInvincible(true, SurviveHolder);

        if (hero.Targeting.DragTargetType != TargetingType.AI)
            hero.Targeting.RemoveTarget();

        if (networkDriven)
        {
            NetworkSkillCoolTime = TryGetParam(2, out float coolTime) ? coolTime : 0;
        }
        else
        {
            hero.RemoveEvent(typeof(InvisibleEvent));
            RollPassives(hero);
        }

        SetCooltime();
        SetDisplayCoolTime();
    }

    public override bool CanTarget() =>
        IsSkipAllowed() && GameUtility.IsManualControlEnabled(OwnerPc) && HeroControl.CanTarget(OwnerPc, false);

    public override bool CanSwitch2MoveState() => IsSkipAllowed() && HeroControl.HasStick(OwnerPc);

    public override bool CanSkip() => IsSkipAllowed();

    public override void OnExit()
    {
        base.OnExit();
        Owner?.SetInvincible(false, SurviveHolder);
        UIStateManager.SendEventMessage(EndSkillAnimationEvent, CurSkillNum);
    }

    /// <summary>Starts the skill's cool time, shortened or waived by the class passives and the world boss's box.</summary>
    public void SetCooltime()
    {
        if (OwnerPc is not { } hero)
            return;

        var time = CurSkillPack?.cool_Time ?? -1;
        if (hero.IsNetwork())
            time = NetworkSkillCoolTime;
        else
            time = LocalCoolTime(hero, time);

        hero.PcStatus.SetSkillCoolTime(CurSkillNum, time, 0, DungeonManager.UseUnscaledTime);
    }

    public void SetDisplayCoolTime()
    {
        if (OwnerPc is not { } hero || !GameMain.IsValid() || CurSkillPack?.AniData is not { } animation)
            return;

        GameMain.StartSkillCamera(
            hero,
            CurSkillPack.SkillActive,
            (estateCode)animation.statecode,
            CameraPriority,
            true
        );
    }

    private bool IsSkipAllowed() => !IsSendPacket && Owner?.IsSkipAnimation() == true;

    private float LocalCoolTime(PlayerUnit hero, float time)
    {
        var buffs = hero.PcStatus.PassiveAndBuffMng;
        var sp = CurSkillPack?.SP ?? 0;
        if (buffs?.ContainsKey(eOPTION_LIST.passive_magician_1) == true)
            time *= 1 - (buffs.GetValue(eOPTION_LIST.passive_magician_1) * PerTenThousand);

        if (buffs?.ContainsKey(eOPTION_LIST.passive_sage_2) == true)
        {
            if (Rng.Value < buffs.GetValue(eOPTION_LIST.passive_sage_2) * PerTenThousand)
            {
                hero.PcStatus.SetAddSp(sp);
                time = 0;
            }
        }

        if (!DungeonManager.IsDungeon(DungeonType.WorldBoss) || !VData.IsValid())
            return time;

        switch (VData.Instance.WorldBoss.BoxState)
        {
            case eBOX_EFFECT_TYPE.COOLTIME:
                return 0;
            case eBOX_EFFECT_TYPE.SP:
                hero.PcStatus.SetAddSp(sp);
                break;
        }

        return time;
    }

    /// <summary>The thief hides after a dodge; the paladin's armour and the creator's haste follow other skills.</summary>
    private void RollPassives(PlayerUnit hero)
    {
        if (hero.PcStatus.PassiveAndBuffMng is not { } buffs)
            return;

        if (CurSkillNum == SkillNum.Survive)
        {
            var hidden = DodgeVanish.SecondsOf(buffs, HitDice.Shared);
            if (hidden > 0)
            {
                DodgeVanish.Hide(buffs, hidden);
                hero.RemoveAddEvent(typeof(InvisibleEvent), hidden);
            }

            return;
        }

        if (buffs.ContainsKey(eOPTION_LIST.passive_paladin_1))
        {
            if (Rolls(buffs, eOPTION_LIST.passive_paladin_1, out var armoured))
                hero.RemoveAddEvent(typeof(SuperArmorEvent), armoured);

            return;
        }

        if (IsActiveOrOverDrive() && Rolls(buffs, eOPTION_LIST.passive_creator_3, out var saved))
            Hasten(hero, saved);
    }

    /// <summary>Takes the seconds off every running cool time of the four skills and the dodge.</summary>
    private static void Hasten(PlayerUnit hero, float seconds)
    {
        foreach (var (skill, coolTime) in hero.PcStatus.SkillCoolTimes)
        {
            if (SkillManager.IsSkill(skill) || SkillManager.IsSurvive(skill))
                coolTime.RemainingTime = MathF.Max(coolTime.RemainingTime - seconds, 0);
        }
    }

    private bool IsActiveOrOverDrive() =>
        CurSkillNum is >= SkillNum.Skill1 and <= SkillNum.Skill4 or SkillNum.OverDrive;

    /// <summary>Rolls a listed passive's chance; on success gives the seconds its constant holds for it.</summary>
    private static bool Rolls(PassiveAndBuffManager buffs, eOPTION_LIST option, out float seconds)
    {
        seconds = 0;
        if (!buffs.ContainsKey(option) || Rng.Value > buffs.GetValue(option) * PerTenThousand)
            return false;

        seconds = BasisType.PassiveValue1.GetLong((int)option) * SecondsPerMillisecond;
        return true;
    }
}
