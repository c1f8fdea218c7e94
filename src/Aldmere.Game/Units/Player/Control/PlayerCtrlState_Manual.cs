namespace Aldmere;

/// <summary>The hero waits for the player's hand: the stick, a tap or a button.</summary>
public class PlayerCtrlState_Manual : CharCtrlState_Manual
{
    public PlayerUnit? PcUnit => Owner as PlayerUnit;

    public override bool CanTarget() => HeroControl.CanTarget(PcUnit, checkBlocked: false);

    public override bool CanSwitch2MoveState() =>
        HeroControl.StallStickDir(PcUnit) is { } stall ? !stall.Equals(Vector3.Zero) : HeroControl.HasStick(PcUnit);
}
