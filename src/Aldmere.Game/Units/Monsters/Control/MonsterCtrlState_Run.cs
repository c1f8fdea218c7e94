namespace Aldmere;

/// <summary>A monster that the server or a script sends to a point; held in place too long, it gives up the run.</summary>
public class MonsterCtrlState_Run : CharCtrlState_Run
{
    private const float ReFindPathTime = 0.5f;
    private const float CheckRadius = 0.3f;

    public Vector3 PrevPosition { get; private set; }

    public float WaitTime { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        PrevPosition = Owner?.GetPosition() ?? Vector3.Zero;
        WaitTime = 0;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (Owner is not { IsAuto: true } owner)
            return;

        var position = owner.GetPosition();
        if (Vector3.Distance(position, PrevPosition) < CheckRadius)
        {
            WaitTime += owner.DeltaTime();
            if (WaitTime > ReFindPathTime)
                SetNextState(typeof(CharCtrlState_Ready));

            return;
        }

        WaitTime = 0;
        PrevPosition = position;
    }
}
