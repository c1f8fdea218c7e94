/*
 * Plays one step of the basic attack chain and works out the next. The follow-up takes one of two
 * paths: RunPreCommand turns the hero and enters the next combo state locally, while
 * OnSendNextCombo turns it and asks the server for the skill. Both take the step from
 * GetNextCombo, and both let a held stick decide the facing before any target does. CanSkip and
 * IsPreInputTime limit when a tap may queue that step.
 */
namespace Aldmere;

/// <summary>
/// A step of the hero's basic chain. A tap inside the step queues the next one, which starts when this one has
/// played; a networked hero asks the server for it instead.
/// </summary>
public class PlayerCtrlState_Combo : PlayerCtrlState_BaseNetAttack
{
    private const int ComboLength = 4;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        // A target survives into the step only when it was dragged onto a unit.
        if (OwnerPc is { } hero && hero.Targeting.DragTargetType != TargetingType.AI)
            hero.Targeting.RemoveTarget();
    }

    public override bool CanTarget() =>
        Owner?.IsSkipAnimation() == true && HeroControl.CanTarget(OwnerPc, checkBlocked: false);

    public override bool CanSwitch2MoveState() =>
        GameUtility.IsManualControlEnabled(OwnerPc)
        && Owner?.IsSkipAnimation() == true
        && HeroControl.HasStick(OwnerPc);

    /// <summary>
    /// A tap counts only after the blow has landed, before a request has gone out, and while the
    /// chain has a step left.
    /// </summary>
    public override bool CanSkip() => Owner?.IsHit() == true && !IsSendPacket && IsPreInputTime();

    /// <summary>
    /// A current value of 2 gives 3 and passes; 3 gives 4 and does not, so the last step queues
    /// nothing further.
    /// </summary>
    public override bool IsPreInputTime() => (int)CurSkillNum + 1 < ComboLength;

    /// <summary>
    /// A networked hero never advances by itself here; its next step goes through OnSendNextCombo.
    /// </summary>
    public override bool IsReserveNextCombo() =>
        OwnerPc?.IsHostNetwork() != true && Owner?.IsCompletedAnim(true) == true;

    public SkillNum GetNextCombo() => CurSkillNum < 0 ? SkillNum.None : CurSkillNum + 1;

    public override void RunPreCommand()
    {
        SetRotation();
        SetNextState(typeof(CharCtrlState_Combo), StateArgs<SkillNum>.Of(GetNextCombo()));
    }

    /// <summary>The player steers the hero with the stick while it attacks.</summary>
    public bool IsRotation() => RotationDir() is not null;

    /// <summary>Faces the stick, else the player's target, and takes the skill's course from there.</summary>
    public void SetRotation()
    {
        if (OwnerPc is not { } hero)
            return;

        if (RotationDir() is { } dir)
        {
            hero.SetRotation(dir);
            SetSkillMoveDir();
            return;
        }

        // Without the stick, only the player's own hero turns, and only with a target set;
        // otherwise facing and course stay as they are.
        if (!hero.IsAvatar || !hero.Targeting.IsTargeting)
            return;

        var targeting = hero.Targeting;
        if (targeting.TargetType == TargetingType.Ground)
            hero.SetRotationToPos(targeting.TargetPoint);
        else if (targeting.TargetType == TargetingType.AI)
            hero.SetRotationToTarget(targeting.TargetUnit, false);

        SetSkillMoveDir();
    }

    public static bool IsDungeonFinished() => DungeonManager.IsValid() && DungeonManager.Instance.IsFinish;

    public override void OnSendNextCombo()
    {
        base.OnSendNextCombo();
        if (OwnerPc is not { } hero || IsDungeonFinished() || !NetworkManager.IsValid())
            return;

        if (hero.IsTargetingRotation())
            hero.SetMouseRotation();
        else if (hero.IsAutoTargetRotation())
            hero.SetAutoTargetRotation();

        // Read after the turn above, so that without a stick the request carries the facing the
        // hero has just taken.
        var facing = RotationDir() is { } dir ? Quaternion.LookRotation(dir).EulerAngles : hero.Transform.EulerAngles;
        var next = GetNextCombo();
        NetworkManager.Instance.RequestUseSkill(hero, next, 0, (int)next, HeroControl.Positive(facing));
    }

    private Vector3? RotationDir()
    {
        if (
            OwnerPc is not { IsBlockedManualMove: false, IsAvatar: true }
            || TouchInputManager.Instance is not { } touch
        )
            return null;

        // A stick at rest gives null, not a zero vector, so callers can fall back to the target or
        // the present facing.
        return touch.Dir.Equals(Vector3.Zero) ? null : touch.Dir;
    }
}
