/*
 * Reads the hero's Targeting on each update and hands over to another state: Ready once targeting
 * has ended, a run for a ground point, or a chase with Attack1 for a unit.
 */
namespace Aldmere;

/// <summary>Turns the player's tap into an action: a run to the ground point, or a chase of the tapped unit.</summary>
public class PlayerCtrlState_Targeting : CharCtrlState_Targeting
{
    public PlayerUnit? OwnerPc => Owner as PlayerUnit;

    public override bool CanTarget() => HeroControl.CanTarget(OwnerPc, checkBlocked: false);

    public override bool CanSwitch2MoveState() => HeroControl.HasStick(OwnerPc);

    public override bool CanSkip() => true;

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (OwnerPc is not { } hero)
            return;

        var targeting = hero.Targeting;
        if (!targeting.IsTargeting)
        {
            SetNextState(typeof(CharCtrlState_Ready));
            return;
        }

        // A type with no case here sets no next state, so this state stays and looks again at the
        // next update.
        switch (targeting.TargetType)
        {
            case TargetingType.Ground:
                SetNextState(typeof(PlayerCtrlState_RunTargeting));
                break;
            case TargetingType.AI:
                hero.SetAttackTarget(targeting.TargetUnit);
                SetNextState(typeof(CharCtrlState_Chase), StateArgs<SkillNum>.Of(SkillNum.Attack1));
                break;
        }
    }
}
