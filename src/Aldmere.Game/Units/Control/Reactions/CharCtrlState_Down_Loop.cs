namespace Aldmere;

/// <summary>The lying states that are not a reaction of their own.</summary>
public class CharCtrlState_BaseDown_Loop : CharCtrlState
{
    public override bool IsDownState() => true;

    public bool IsEndDownState() => ServerTime.UtcNow >= stateEndTime;
}

/// <summary>Lies until its deadline, then stands up. Without a new deadline it keeps the one it was last given.</summary>
public class CharCtrlState_Down_Loop : CharCtrlState_BaseDown_Loop
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (TryGetParam(0, out DateTime deadline))
            stateEndTime = deadline;

        RunStateCommand(estateCode.KO_LOOP, false, 0);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (IsEndDownState())
            SetNextState(typeof(CharCtrlState_StandUp));
    }
}

/// <summary>Gets up, then ready.</summary>
public class CharCtrlState_StandUp : CharCtrlState
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        RunStateCommand(estateCode.STANDUP, false, 0);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (IsAnimationDone(checkLoop: true))
            SetNextState(typeof(CharCtrlState_Ready));
    }
}
