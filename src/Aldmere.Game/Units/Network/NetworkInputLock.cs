namespace Aldmere;

/// <summary>Holds the hero's input until the server answers a request, or for a second at most.</summary>
public class NetworkInputLock : NetworkEvent
{
    private const float MostSeconds = 1;

    /// <summary>The name of the answer that lifts the lock.</summary>
    public string WaitMsg { get; private set; } = "";

    public CoolTime? WaitTimer { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        WaitMsg = GetParam<string>(0) ?? "";
        WaitTimer = new CoolTime(MostSeconds);
        PcUnit?.IsInputMode = false;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        WaitTimer?.TimeUpdate();
        if (WaitTimer?.IsCool != false)
            Remove();
    }

    public override void ReceiveMessage(object?[] nextParams)
    {
        if (nextParams is [string name, ..] && name == WaitMsg)
            Remove();
    }

    public override void OnExit()
    {
        PcUnit?.IsInputMode = true;
        base.OnExit();
    }
}
