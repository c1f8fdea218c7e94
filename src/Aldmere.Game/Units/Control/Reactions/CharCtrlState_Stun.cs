namespace Aldmere;

/// <summary>Stunned for a number of seconds, then ready.</summary>
public class CharCtrlState_Stun : CharCtrlState
{
    public CoolTime? Timer { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        RunStateCommand(estateCode.STUN, false, 0);
        SetTimer(GetParam<float>(0));
    }

    public void SetTimer(float seconds) => Timer = new CoolTime(seconds);

    public override void OnUpdate()
    {
        base.OnUpdate();
        Timer?.TimeUpdate();
        if (Timer is null || Timer.IsCool)
            SetNextState(typeof(CharCtrlState_Ready));
    }

    public override void OnExit()
    {
        Timer = null;
        base.OnExit();
    }
}
