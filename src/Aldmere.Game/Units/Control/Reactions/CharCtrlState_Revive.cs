namespace Aldmere;

/// <summary>Back from the dead, on its own layer again, then ready.</summary>
public class CharCtrlState_Revive : CharCtrlState
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        Owner?.RestoreLayer();
        RunStateCommand(estateCode.REVIVAL, false, 0);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (IsAnimationDone(checkLoop: true))
            SetNextState(typeof(CharCtrlState_Ready));
    }
}
