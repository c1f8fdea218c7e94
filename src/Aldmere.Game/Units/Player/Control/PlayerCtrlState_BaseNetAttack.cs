namespace Aldmere;

/// <summary>
/// The end of a hero's skill or combo step. A networked hero does not chain by itself: it asks the server for the
/// queued step just before the animation ends, and waits for the answer.
/// </summary>
public class PlayerCtrlState_BaseNetAttack : PlayerCtrlState_BaseAttack
{
    public const string UseSkillMessage = "UseSkill";
    private const float SendWindow = 0.02f;

    /// <summary>The next combo step has been asked of the server.</summary>
    public bool IsSendPacket { get; set; }

    public override void SetParams(params object?[]? stateParams)
    {
        IsSendPacket = false;
        base.SetParams(stateParams);
    }

    /// <summary>The current animation has at most the send window left.</summary>
    public bool IsSendTime() =>
        Owner?.GetCurrentState() is { } state && state.GetTotalTime() - state.GetCurrentTime() <= SendWindow;

    public override void OnCompletedAnim()
    {
        if (OwnerPc is not { } hero)
        {
            base.OnCompletedAnim();
            return;
        }

        if (IsPreInput && hero.IsHostNetwork() && !IsSendPacket && IsSendTime() && !IsPlaying(estateCode.ATTACK4))
        {
            // Marked first: a step that the skill rule refuses before it is sent clears the mark again.
            IsSendPacket = true;
            OnSendNextCombo();
        }

        // A queued step that already follows, a step asked of the server, or a play still running: wait.
        if (IsSendPacket || hero.IsPreserveNextState() || !IsAnimationDone(checkLoop: true))
            return;

        if (GetParamOrDefault<ReservedCharCtrlData>() is { } reserved)
            SetNextState(typeof(CharCtrlState_Ready), reserved);
        else
            SetNextState(typeof(CharCtrlState_Ready), new PrevCharCtrlData(CurSkillNum));
    }

    /// <summary>Locks the hero's input until the server answers.</summary>
    public virtual void OnSendNextCombo() => OwnerPc?.AddInputLockNetEvent(UseSkillMessage);

    public override void OnExit()
    {
        base.OnExit();
        OwnerPc?.RemoveInterpolation();
    }

    protected bool IsPlaying(estateCode code) => Owner?.GetCurrentState()?.GetStateName() == code;
}
