using static Aldmere.GameConf;

namespace Aldmere;

/// <summary>Dying: no display, on the layer of the dead, and the game told of it.</summary>
public class CharCtrlState_BaseDeath : CharCtrlState_ReactionMove
{
    public const string DiedUnitEvent = "DiedUnit";

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (Owner is not { } owner)
            return;

        owner.DestroyHUD();
        owner.ChangeLayer(layer_Death);
        owner.GetCurrentState()?.AniEventReceiver(null, AnimEvent.onInvisibleEnd);
        GameStateManager.SendEventMessage(DiedUnitEvent, owner);
        RunStateCommand(GetAniCode(), false, 0);
    }

    /// <summary>The state that follows the fall.</summary>
    protected virtual Type LoopState => typeof(CharCtrlState_Death_Loop);

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (IsAnimationDone(checkLoop: true))
            SetNextState(LoopState);
    }
}

public class CharCtrlState_Death : CharCtrlState_BaseDeath
{
    public override estateCode GetAniCode() => estateCode.DEATH;
}

/// <summary>Dying where it lay.</summary>
public class CharCtrlState_Down_Death : CharCtrlState_BaseDeath
{
    public override estateCode GetAniCode() => estateCode.KO_DEATH;

    protected override Type LoopState => typeof(CharCtrlState_Down_Death_Loop);
}
