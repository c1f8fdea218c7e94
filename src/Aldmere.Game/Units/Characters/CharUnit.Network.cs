namespace Aldmere;

// The network machine: the states that send the unit's moves to the server, or follow what the server relays.
public partial class CharUnit
{
    public virtual void InitNetwork()
    {
        DestroyNetwork();
        NetFSM = new MultiFiniteStateMachine<GameUnit>(this);
    }

    public virtual void DestroyNetwork()
    {
        NetFSM?.Clear();
        NetFSM = null;
    }

    /// <summary>Hands a named message, such as the answer that an input lock waits for, to every network state.</summary>
    public void ReceiveNetworkMessage(object?[] nextParams)
    {
        for (int i = 0, count = NetworkStateCount; i < count; i++)
            NetworkStateAt(i)?.ReceiveMessage(nextParams);
    }

    /// <summary>Hands a relayed walk or stop to every network state, in the machine's order.</summary>
    public void ReceiveNetworkMove(in NetworkMove move)
    {
        for (int i = 0, count = NetworkStateCount; i < count; i++)
            NetworkStateAt(i)?.ReceiveMove(move);
    }

    /// <summary>How many network states a delivery visits: those present as it begins.</summary>
    private int NetworkStateCount => NetFSM?.CurrentStates.Count ?? 0;

    /// <summary>A network state by its place; none once states before it have been removed on the way.</summary>
    private NetworkEvent? NetworkStateAt(int i) =>
        NetFSM is { } machine && i < machine.CurrentStates.Count ? machine.CurrentStates[i] as NetworkEvent : null;

    public NetworkEvent? AddNetworkEvent(Type type, params object?[]? nextParams) =>
        NetFSM?.SetNextState(type, nextParams) as NetworkEvent;

    public NetworkEvent? AddNetworkEventImmediately(Type type, params object?[]? nextParams) =>
        NetFSM?.SetNextStateImmediately(type, nextParams) as NetworkEvent;

    public void RemoveNetworkEvent(Type type) => NetFSM?.SetRemoveState(type, false);

    public void RemoveNetworkEventImmediately(Type type) => NetFSM?.SetRemoveStateImmediately(type);

    public void UpdateNetwork() => NetFSM?.Update();

    public void LateUpdateNetwork() => NetFSM?.LateUpdate();

    public void DrawGizmosNetwork() => NetFSM?.DrawGizmos();

    protected override void Update()
    {
        base.Update();
        UpdateNetwork();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        LateUpdateNetwork();
    }
}
