namespace Aldmere;

/// <summary>
/// Back from the dead, on its own layer again, then ready once the revival clip has played. A unit whose clips hold
/// no revival is ready at once: its animation would otherwise go on with whatever it played before the fall, a loop
/// among them, and never let the unit go.
/// </summary>
public class CharCtrlState_Revive : CharCtrlState
{
    private bool hasRevivalClip;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        Owner?.RestoreLayer();
        hasRevivalClip = Owner?.GetAniData(estateCode.REVIVAL) is not null;
        RunStateCommand(estateCode.REVIVAL, false, 0);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!hasRevivalClip || IsAnimationDone(checkLoop: true))
            SetNextState(typeof(CharCtrlState_Ready));
    }
}
