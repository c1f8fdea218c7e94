namespace Aldmere;

/// <summary>
/// A press of the attack or a skill button, or a skill that the automatic battle fires. All its work happens as it
/// is added: the press is taken now, queued into the running combo, or dropped; the event leaves at its first update.
/// </summary>
public class PlayerSkillInputEvet : CharEvent
{
    public const string UseSkillMessage = "UseSkill";
    private const float HalfAutoSeconds = 0.05f;
    private const int NoIndex = -1;

    public PlayerUnit? OwnerPc { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        OwnerPc = Owner as PlayerUnit;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Remove();
    }

    /// <summary>The main type of a skill's request: 1 for the four skills, 2 the dodge, 3 the overdrive.</summary>
    public static int GetMainSkillIndex(SkillNum n) =>
        n switch
        {
            >= SkillNum.Skill1 and <= SkillNum.Skill4 => 1,
            SkillNum.Survive => 2,
            SkillNum.OverDrive => 3,
            _ => NoIndex,
        };

    /// <summary>The index of a skill within its request type.</summary>
    public static int GetSubSkillIndex(SkillNum n) =>
        n switch
        {
            >= SkillNum.Skill1 and <= SkillNum.Skill4 => n - SkillNum.Skill1,
            SkillNum.Survive or SkillNum.OverDrive => 0,
            _ => NoIndex,
        };

    /// <summary>Whether the hero may start something new now.</summary>
    public bool IsReadyForNextState() => OwnerPc is { } hero && IsReadyForNextState(hero);

    /// <summary>Whether the hero may start something new now: it stands or runs, or its clip lets it break off.</summary>
    public static bool IsReadyForNextState(PlayerUnit hero)
    {
        if (hero.GetCurrentState() is not { } animation)
            return false;

        if (hero.GetCurrentCtrlState() is not CharCtrlState control)
            return false;

        if (animation.GetStateName() is estateCode.IDLE or estateCode.RUN || hero.CanChangeDamageAniFrom)
            return true;

        return control.CanSkip() || hero.IsSkipAnimation();
    }

    public bool IsCool(SkillNum n) => OwnerPc is { } hero && IsCool(hero, n);

    /// <summary>Whether the hero's cool time of the skill has run out.</summary>
    public static bool IsCool(PlayerUnit hero, SkillNum n) =>
        hero.PcStatus.SkillCoolTimes.TryGetValue(n, out var coolTime) && coolTime.IsCool;

    public bool IsExistSkill(SkillNum n) => OwnerPc?.GetSkillPack(n) is not null;

    /// <summary>A press by hand pauses the automatic battle for a moment.</summary>
    public void PostInput()
    {
        if (OwnerPc is { IsAuto: false } hero)
            hero.SetHalfAutoEvent(HalfAutoSeconds);
    }

    /// <summary>Locks the hero's input until the server answers, and stands it ready meanwhile.</summary>
    public void AddInputLockNetEvent(string waitMsg)
    {
        if (OwnerPc is not { } hero)
            return;

        hero.AddInputLockNetEvent(waitMsg);
        hero.AddCtrlStateImmediately(typeof(CharCtrlState_Ready));
    }

    public bool IsRotation() => GameUtility.HasMovementInput(OwnerPc);

    /// <summary>Faces the stick at once while the player pushes it.</summary>
    public void SetRotation()
    {
        if (IsRotation())
            OwnerPc!.SetRotation(TouchInputManager.Instance!.Dir);
    }

    /// <summary>Turns to the pointer's target, or to the nearest enemy, as the hero aims.</summary>
    protected void Aim()
    {
        if (OwnerPc is not { } hero)
            return;

        if (hero.IsTargetingRotation())
            hero.SetMouseRotation();
        else if (hero.IsAutoTargetRotation())
            hero.SetAutoTargetRotation();
    }

    /// <summary>Whether the hero is alive and takes the player's input.</summary>
    protected bool CanAct() => OwnerPc is { } hero && !hero.IsDied() && hero.IsInput;

    protected static bool IsDungeonFinished() => PlayerCtrlState_Combo.IsDungeonFinished();

    protected Vector3 Facing() => HeroControl.Positive(OwnerPc!.Transform.EulerAngles);
}
