namespace Aldmere;

/// <summary>Idles, and hands over at once: to death, to automatic play or to the player's hand.</summary>
public class CharCtrlState_Ready : CharCtrlState
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        var fade = TryGetParam(out float given) ? given : 0;
        RunStateCommand(estateCode.IDLE, false, fade);
        RunMode();
    }

    /// <summary>Chooses what follows; the request replaces this one, so the plain ready state is never entered.</summary>
    public virtual void RunMode()
    {
        if (Owner is not { } owner)
            return;

        if (owner.IsDied())
            SetNextState(typeof(CharCtrlState_Death));
        else if (owner.IsAuto)
            SetNextState(
                typeof(CharCtrlState_Auto),
                StateArgs<SkillNum>.Of(TryGetParam(0, out SkillNum skill) ? skill : SkillNum.None)
            );
        else
            SetNextState(typeof(CharCtrlState_Manual));
    }
}
