using static Aldmere.GameConf;

namespace Aldmere;

/// <summary>
/// Dying: no display, on the layer of the dead, and the game told of it. The fall lasts until its clip has played
/// through or, by the game's clock, its deadline has passed, so that no clip can keep a unit from its death loop.
/// </summary>
public class CharCtrlState_BaseDeath : CharCtrlState_ReactionMove
{
    public const string DiedUnitEvent = "DiedUnit";

    /// <summary>The latest that the fall ends.</summary>
    public ClipDeadline Deadline { get; } = new();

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

    public override void OnEnter()
    {
        base.OnEnter();
        Deadline.Start(Owner, GetAniCode());
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        var isLate = Deadline.Tick();
        if (isLate || IsAnimationDone(checkLoop: true))
            SetNextState(LoopState);
    }

    /// <summary>Ends the fall at once: the unit lies dead in its loop.</summary>
    public void EndFall() => Owner?.AddCtrlStateImmediately(LoopState);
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
