using System.Net.Sockets;

namespace Aldmere.Wire;

/// <summary>
/// One connection to a server. It starts no thread and raises its events only inside <see cref="ProcessEvents"/>.
/// </summary>
public sealed partial class WireClient : IDisposable
{
    private const int LargestFrame = 4 * 1024 * 1024;
    private const int ConnectMilliseconds = 10_000;

    private readonly Queue<(TimeSpan Due, Action Raise)> events = [];
    private Socket? socket;
    private Task<Exception?>? dialling;
    private FrameChannel? channel;
    private Socket? udp;
    private long connectDeadline;

    /// <summary>The attempt to connect has ended, with or without success.</summary>
    public event Action<bool>? Connection;

    /// <summary>The connection has ended, for a <see cref="ClientDisconnectionReason"/>.</summary>
    public event Action<string>? ConnectionLost;

    public event Action? Login;

    public event Action<LoginError>? LoginRefused;

    /// <summary>A reply or push has arrived under a command key.</summary>
    public event Action<string, ISFSObject>? ExtensionResponse;

    /// <summary>Where the client says why a connection ended.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>Also logs the key of every command, but never its values.</summary>
    public bool Debug { get; init; }

    public bool IsConnected { get; private set; }

    /// <summary>The 32 hexadecimal digits that the server gave this connection; empty before that.</summary>
    public string SessionToken { get; private set; } = "";

    public bool UdpInited => udp is not null;

    public bool UdpAvailable => IsConnected && socket is not null;

    public void Connect(string host, int port)
    {
        socket = new(SocketType.Stream, ProtocolType.Tcp);
        connectDeadline = Environment.TickCount64 + ConnectMilliseconds;
        dialling = Dial(socket, host, port);
    }

    public void Send(LoginRequest login) => Transmit(login.ToMessage());

    /// <summary>Sends a command. One that is meant for UDP goes over TCP until that channel is open.</summary>
    public void Send(string command, ISFSObject parameters, bool useUdp = false)
    {
        if (Debug)
            Log?.Invoke($"Sent {command}.");

        var message = new WireMessage(MessageKind.Extension, command, parameters);
        if (useUdp && udp is not null)
            udp.Send(SessionTokens.Datagram(SessionToken, message), SocketFlags.None, out _);
        else
            Transmit(message);
    }

    /// <summary>Opens the UDP channel, which has the same address and port as the connection.</summary>
    public void InitUDP()
    {
        if (udp is not null || channel is null)
            return;

        udp = new(SocketType.Dgram, ProtocolType.Udp);
        udp.Connect(channel.Socket.RemoteEndPoint!);
        udp.Blocking = false;
    }

    /// <summary>Raises the events of everything that has happened since the last call, in order.</summary>
    public void ProcessEvents()
    {
        if (!IsLockstep)
            Poll();

        var now = Clock();
        while (events.TryPeek(out var next) && next.Due <= now)
        {
            events.Dequeue();
            next.Raise();
        }
    }

    public void RemoveAllEventListeners() =>
        (Connection, ConnectionLost, Login, LoginRefused, ExtensionResponse) = (null, null, null, null, null);

    public void Disconnect()
    {
        End(ClientDisconnectionReason.MANUAL);
        IsConnected = false;
    }

    /// <summary>Drops the connection as if the network had failed.</summary>
    public void KillConnection() => End(ClientDisconnectionReason.UNKNOWN);

    public void Dispose() => Disconnect();

    /// <summary>
    /// Yields why the attempt failed instead of throwing it: a client may be dropped before it looks, and a fault
    /// that nobody observes would surface later, somewhere else.
    /// </summary>
    private static async Task<Exception?> Dial(Socket socket, string host, int port)
    {
        try
        {
            await socket.ConnectAsync(host, port).ConfigureAwait(false);
            return null;
        }
        catch (Exception error) when (error is SocketException or ArgumentException or ObjectDisposedException)
        {
            return error;
        }
    }

    private void Transmit(WireMessage message)
    {
        hasUnsettledSends = true;
        try
        {
            channel?.Send(message);
        }
        catch (Exception error) when (FrameChannel.IsFatal(error))
        {
            Fail(error);
        }
    }

    private void Fail(Exception error)
    {
        Log?.Invoke($"The connection ended: {error.Message}");
        End(ClientDisconnectionReason.UNKNOWN);
    }

    private void End(string reason)
    {
        if (socket is null)
            return;

        socket.Dispose();
        udp?.Dispose();
        (socket, udp, channel, dialling) = (null, null, null, null);
        Later(() =>
        {
            IsConnected = false;
            if (SessionToken == "")
                Connection?.Invoke(false);
            else
                ConnectionLost?.Invoke(reason);
        });
    }
}
