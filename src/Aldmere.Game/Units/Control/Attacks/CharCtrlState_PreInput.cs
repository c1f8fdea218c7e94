namespace Aldmere;

/// <summary>A state that can hold a command entered meanwhile, to carry out once nothing else is queued.</summary>
public class CharCtrlState_PreInput : CharCtrlState_Move
{
    public bool IsPreInput { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        IsPreInput = false;
    }

    public override bool IsReserveNextCombo() => true;

    public override void SetPreCommand() => IsPreInput = true;

    public void ClearPreCommand() => IsPreInput = false;

    /// <summary>Carries out the held command; the hero's combo states say how.</summary>
    public virtual void RunPreCommand() { }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (Owner is { } owner && !owner.IsPreserveNextState() && IsReserveNextCombo() && IsPreInput)
            RunPreCommand();
    }
}
