namespace Aldmere;

/// <summary>The hero celebrates a won battle once, then is ready.</summary>
public class PlayerCtrlState_Victory : CharCtrlState
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        RunStateCommand(estateCode.VICTORY, false, 0);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (IsAnimationDone(checkLoop: true))
            SetNextState(typeof(CharCtrlState_Ready));
    }
}
