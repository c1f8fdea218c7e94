/*
 * Moves the hero where the stick points and brackets the run for the server: OnEnter starts the
 * sender and OnExit ends it, for a networked hero only. SetParams can turn the run down before it
 * starts, by sending a dead or move-blocked hero to the ready state. CanMove and GetMoveDir both
 * ask HeroControl.StallStickDir first and use the ordinary stick only when it gives null.
 */
namespace Aldmere;

/// <summary>The hero runs under the stick; a networked hero streams the run to the server.</summary>
public class PlayerCtrlState_Run : CharCtrlState_Run
{
    public PlayerUnit? PcUnit => Owner as PlayerUnit;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (PcUnit is not { } hero)
            return;

        hero.Targeting.RemoveTarget();
        if (hero.IsDied())
        {
            SetNextState(typeof(CharCtrlState_Ready));
            return;
        }

        if (!hero.IsContainFunction(eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK))
            return;

        // A hero held in place may still turn where the stick points.
        var dir = GetMoveDir();
        if (!dir.Equals(Vector3.Zero))
            hero.SetRotation(dir);

        SetNextState(typeof(CharCtrlState_Ready));
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (PcUnit is not { } hero)
            return;

        hero.RemoveInterpolation();
        if (hero.IsHostNetwork())
            hero.NtRunSender?.StartMove();
    }

    public override void OnExit()
    {
        base.OnExit();
        if (PcUnit is not { } hero)
            return;

        if (hero.IsHostNetwork())
            hero.NtRunSender?.EndMove(false);

        if (hero.IsAvatar)
            hero.Targeting.RemoveTarget();
    }

    public override bool CanMove()
    {
        if (base.CanMove())
            return true;

        // A stall direction has the last word: a zero one stops the hero even if the ordinary
        // stick is held.
        if (HeroControl.StallStickDir(PcUnit) is { } stall)
            return !stall.Equals(Vector3.Zero);

        return HeroControl.HasStick(PcUnit);
    }

    public override Vector3 GetMoveDir() => HeroControl.StallStickDir(PcUnit) ?? HeroControl.StickDir(PcUnit);
}
