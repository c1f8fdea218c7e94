namespace Aldmere;

// The hero's side of the network machine: the sender on the own hero, the receiver on the others, the input lock.
public partial class PlayerUnit
{
    public NetworkRunSender? NtRunSender { get; set; }

    public NetworkRunReceiver? NtRunReceiver { get; set; }

    /// <summary>A hero is driven by the network while its network machine holds a state.</summary>
    public override bool IsNetwork() => NetFSM?.CurrentStates.Count > 0;

    public bool IsNetworkMove() => NtRunSender is not null || NtRunReceiver is not null;

    public bool IsHostNetwork() => NtRunSender is not null;

    public bool IsGuestNetwork() => NtRunReceiver is not null;

    public void AddNetworkHostEvent()
    {
        if (NetFSM is null || NtRunSender is not null)
            return;

        NtRunSender = AddNetworkEventImmediately(typeof(NetworkRunSender)) as NetworkRunSender;
    }

    public void AddNetworkGuestEvent()
    {
        if (NetFSM is null || NtRunSender is not null)
            return;

        NtRunReceiver = AddNetworkEventImmediately(typeof(NetworkRunReceiver)) as NetworkRunReceiver;
    }

    /// <summary>Holds the input until the server's answer of that name comes, or a second has gone by.</summary>
    public void AddInputLockNetEvent(string waitMsg)
    {
        RemoveNetworkEventImmediately(typeof(NetworkInputLock));
        AddNetworkEventImmediately(typeof(NetworkInputLock), waitMsg);
    }

    public override void DestroyNetwork()
    {
        base.DestroyNetwork();
        NtRunSender = null;
        NtRunReceiver = null;
    }
}
