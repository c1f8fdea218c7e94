namespace Aldmere;

/// <summary>
/// The base of every control state of a character. A control state never plays an animation itself: it asks for one
/// with <see cref="RunStateCommand"/> and watches the animation state to know when to leave.
/// </summary>
public class CharCtrlState : GameUnitCtrlState
{
    public CharUnit? Owner { get; private set; }

    public CharStatus? OwnerStatus { get; private set; }

    /// <summary>A deadline of the knock-down states; slow motion stretches it.</summary>
    public DateTime stateEndTime { get; set; }

    public override void Init(FiniteStateMachine<GameUnit> machine)
    {
        base.Init(machine);
        Owner = machine.Owner as CharUnit;
        OwnerStatus = Owner?.Status as CharStatus;
    }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        OwnerStatus = Owner?.Status as CharStatus;
    }

    /// <summary>Requests a state through the unit's own mapping.</summary>
    public override void SetNextState(Type type, params object?[]? nextParams)
    {
        if (Owner is { } owner)
            Machine?.SetNextState(owner.GetMappingCtrlState(type, nextParams), nextParams);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        StretchDeadline();
    }

    /// <summary>Asks the animation machine for a state code.</summary>
    public void RunStateCommand(estateCode name, bool isForce, float fadeTime) =>
        Owner?.AddEvent(
            typeof(ChangeStateEvent),
            StateArgs<Type, estateCode, bool, float>.Of(typeof(CharUnitState_Command), name, isForce, fadeTime)
        );

    public virtual void SetGround()
    {
        if (Owner is { } owner)
            owner.SetPosition(owner.GetPosition() with { Y = 0 });
    }

    public virtual bool CanSwitch2MoveState() => false;

    public virtual bool CanTarget() => false;

    public virtual bool CanSkip() => false;

    public virtual bool CanMove() => false;

    public virtual bool IsDownState() => false;

    public virtual bool IsPullState() => false;

    public virtual bool IsReserveNextCombo() => false;

    public virtual bool IsPreInputTime() => false;

    public virtual void SetPreCommand() { }

    /// <summary>The current animation state has played through.</summary>
    protected bool IsAnimationDone(bool checkLoop) => Owner?.GetCurrentState()?.IsCompletedAnim(checkLoop) == true;

    /// <summary>In slow motion a pending deadline moves later by what the slowed frame left out.</summary>
    private void StretchDeadline()
    {
        if (stateEndTime < ServerTime.UtcNow)
            return;

        var lost = Time.DeltaTime * (1 - Time.TimeScale);
        stateEndTime = stateEndTime.AddSeconds(lost);
    }
}
