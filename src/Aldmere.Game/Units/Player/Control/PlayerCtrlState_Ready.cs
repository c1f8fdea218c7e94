namespace Aldmere;

/// <summary>The hub of a hero's states: idles, and picks death, the player's target, automatic play or the hand.</summary>
public class PlayerCtrlState_Ready : CharCtrlState_Ready
{
    public PlayerUnit? OwnerPc => Owner as PlayerUnit;

    public override void RunMode()
    {
        if (OwnerPc is not { } hero)
        {
            base.RunMode();
            return;
        }

        if (hero.IsDied())
            SetNextState(typeof(CharCtrlState_Death));
        else if (hero.IsAvatar && HeroControl.IsTargeting(hero))
            SetNextState(typeof(CharCtrlState_Targeting));
        else if (hero.IsAuto)
            SetNextState(typeof(CharCtrlState_Auto), StateParams);
        else
            SetNextState(typeof(CharCtrlState_Manual));
    }
}
