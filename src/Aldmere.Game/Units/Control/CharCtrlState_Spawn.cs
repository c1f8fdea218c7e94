namespace Aldmere;

/// <summary>A unit coming into the world: back on its own layer, then ready.</summary>
public class CharCtrlState_Spawn : CharCtrlState
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        Owner?.RestoreLayer();
        SetNextState();
    }

    public virtual void SetNextState() => SetNextState(typeof(CharCtrlState_Ready));
}
