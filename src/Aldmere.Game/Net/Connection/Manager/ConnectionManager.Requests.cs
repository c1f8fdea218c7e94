namespace Aldmere;

// Sending commands, and handing each message to its handlers and to the oldest request of its key.
public sealed partial class ConnectionManager
{
    private const string HoldPrefix = "network_";
    private const int ConnectionLostText = 59015;

    /// <summary>The keys of the commands that still await a reply.</summary>
    public IEnumerable<string> PendingKeys => responseQueue.PendingKeys;

    private bool IsLeavingSession => isTryGoToTitle || isTryApplicationQuit;

    /// <summary>The name under which a command in flight holds the network-wait overlay.</summary>
    public static string HoldOf(Protocol protocol) => HoldPrefix + protocol.Key;

    public async Task<Response> AsyncSend(Protocol protocol, ISFSObject param)
    {
        if (IsLeavingSession)
            throw new EmptyNetworkException();

        if (isReconnecting)
            await Await.Until(() => !isReconnecting || !IsAlive);

        if (IsConnected())
            return await AsyncSendRequest(protocol, param);

        throw !IsAlive || CanReconnect() ? new EmptyNetworkException() : ConnectionLost();
    }

    /// <summary>What a player is told when the connection has gone: the game starts again once it is read.</summary>
    private static ConnectException ConnectionLost() =>
        new(ResultCode.DISCONNECT, ConnectionLostText.ToText(eSTRING_TYPE.APK));

    /// <summary>The awaiter of a send-only command is never completed.</summary>
    public ResponseAwaiter AsyncSendRequest(Protocol protocol, ISFSObject param)
    {
        if (IsLeavingSession)
            throw new EmptyNetworkException();

        if (protocol.protocolType == Protocol.ProtocolType.ResponseOnly)
            throw new InvalidOperationException($"[응답만 할 수 있는 프로토콜] {protocol}");

        var awaiter = new ResponseAwaiter(param);
        var isAwaited = protocol.protocolType == Protocol.ProtocolType.Request;
        if (isAwaited)
            responseQueue.Enqueue(protocol.Key, awaiter);

        // Only a reply lowers the overlay, so a command that awaits none would hold it for good.
        if (protocol.isIndicator && isAwaited)
            UIManager.Instance.SetNetworkBlock(true, HoldOf(protocol), protocol.delayIndicator);

        if (sendingQueue.Admit(protocol, param))
            SendRequest(protocol, param);

        return awaiter;
    }

    public void SendRequest(Protocol protocol, ISFSObject param) => sfs2x?.Send(protocol.Key, param, protocol.useUDP);

    public bool HasResponseQueue(string key) => responseQueue.HasQueue(key);

    /// <summary>Abandons the requests of a key: their callers never resume, and late replies are dropped.</summary>
    public void ClearQueue(string key) => responseQueue.ClearQueue(key);

    internal void OnExtensionResponses(string cmd, ISFSObject parameters)
    {
        if (Protocol.GetByKey(cmd) is not { } protocol)
            return;

        var isRequest = protocol.protocolType == Protocol.ProtocolType.Request;
        var awaiter = isRequest ? responseQueue.Dequeue(cmd) : null;
        if (isRequest && awaiter is null)
            return;

        // A handler that throws must leave neither its caller waiting nor the overlay up.
        if (isRequest || protocol.fixedEventDict.ContainsValue(true))
        {
            try
            {
                Dispatch(protocol, parameters, awaiter);
            }
            catch (Exception exception)
            {
                Faults.Report(exception, $"the handling of command {cmd}");
            }
        }

        if (sendingQueue.Release(protocol) is { } next)
            SendRequest(next.protocol, next.param);

        if (protocol.isIndicator)
            UIManager.Instance.SetNetworkBlock(false, HoldOf(protocol));
    }

    private void Dispatch(Protocol protocol, ISFSObject parameters, ResponseAwaiter? awaiter)
    {
        try
        {
            var response = new Response(parameters, awaiter?.sendParam);

            // A handler may add or remove handlers of its own command, so they are listed first.
            using var handlers = ScratchList<Protocol.ResponseEvent>.Rent();
            foreach (var (handler, isOn) in protocol.fixedEventDict)
            {
                if (isOn)
                    handlers.Add(handler);
            }

            foreach (var handler in handlers)
                handler(response);

            awaiter?.Complete(response, null);
            CheckMission(response);
        }
        finally
        {
            awaiter?.Complete(new EmptyNetworkException());
        }
    }

    private void ClearQueues()
    {
        responseQueue.ReleaseConnectTask();
        FailPendingRequests();
    }

    /// <summary>No reply comes once the connection is gone; left queued, these would take later requests' replies.</summary>
    private void FailPendingRequests()
    {
        sendingQueue.Clear();
        while (
            UIManager.IsValid()
            && UIManager.Instance.NetworkBlockHolders.FirstOrDefault(hold => hold.StartsWith(HoldPrefix)) is { } hold
        )
            UIManager.Instance.SetNetworkBlock(false, hold);

        responseQueue.ReleaseExtensionTask();
    }
}
