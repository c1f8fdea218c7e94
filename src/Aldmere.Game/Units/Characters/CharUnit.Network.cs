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

    /// <summary>Hands a message to every network state, in the machine's order.</summary>
    public void ReceiveNetworkMessage(object?[] nextParams)
    {
        if (NetFSM is not { } machine)
            return;

        var count = machine.CurrentStates.Count;
        for (var i = 0; i < count && i < machine.CurrentStates.Count; i++)
        {
            if (machine.CurrentStates[i] is NetworkEvent state)
                state.ReceiveMessage(nextParams);
        }
    }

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
