using System.Net;
using System.Net.Sockets;

namespace Aldmere.Wire;

/// <summary>What a <see cref="WireServer"/> tells its owner, always from inside <see cref="WireServer.Pump"/>.</summary>
public interface IWireHandler
{
    /// <summary>Must accept or refuse the login.</summary>
    void OnLogin(WirePeer peer, LoginRequest login);

    /// <summary>Only peers that are logged in get this far.</summary>
    void OnCommand(WirePeer peer, string command, ISFSObject parameters);

    void OnClosed(WirePeer peer);

    void Log(string line);
}

/// <summary>Listens on one port for TCP and UDP. A peer that breaks the rules is closed, and the others play on.</summary>
public sealed class WireServer : IDisposable
{
    private const int LargestFrame = 256 * 1024;

    /// <summary>The places of a server: enough for a town of players signed in, with room for greetings.</summary>
    public const int DefaultPlaces = 1024;

    /// <summary>
    /// Connections that one remote address may hold at once before they log in: enough for a crowd of players behind
    /// one address, and a small share of the server's, so that a flood of greetings from one place crowds out no one
    /// else. Every player of this machine comes from its loopback address, which has no such limit.
    /// </summary>
    private const int MostWaitingPerAddress = 128;
    private const int MostMessagesPerTurn = 64;
    private const int MostBindAttempts = 20;

    private static readonly TimeSpan HelloLimit = TimeSpan.FromSeconds(5);

    /// <summary>
    /// How long a connection may stay without logging in to a zone, counted from its acceptance: a client greets and
    /// logs in at once, so only a connection that holds a place for nothing waits this long. One whose login is being
    /// decided is let be until it is answered.
    /// </summary>
    private static readonly TimeSpan LoginLimit = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan IdleLimit = TimeSpan.FromMinutes(10);

    private readonly IWireHandler handler;
    private readonly TimeProvider clock;
    private readonly int places;
    private readonly Socket listener;
    private readonly Socket udp;
    private readonly List<WirePeer> peers = [];
    private readonly byte[] datagram = new byte[SessionTokens.LargestDatagram];

    /// <summary>The sockets that the last wait found with something to read; null when the pump did not wait.</summary>
    private HashSet<Socket>? readable;

    /// <param name="places">How many connections the server holds at once, logged in or not.</param>
    /// <exception cref="SocketException">The address is taken.</exception>
    public WireServer(IPEndPoint address, IWireHandler handler, TimeProvider? clock = null, int places = DefaultPlaces)
    {
        this.handler = handler;
        this.clock = clock ?? TimeProvider.System;
        this.places = places;
        (listener, udp) = Bind(address);
    }

    /// <summary>
    /// Binds TCP and UDP to one port. Given port 0, the system picks a free TCP port, which another program's UDP
    /// socket may hold; then both are let go and the system is asked again.
    /// </summary>
    private static (Socket Listener, Socket Udp) Bind(IPEndPoint address)
    {
        for (var attempt = 1; ; attempt++)
        {
            var listener = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { Blocking = false };
            var udp = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp) { Blocking = false };
            try
            {
                listener.Bind(address);
                listener.Listen();
                udp.Bind(listener.LocalEndPoint!);
                return (listener, udp);
            }
            catch (SocketException error)
            {
                listener.Dispose();
                udp.Dispose();
                var mayTryAnother = address.Port == 0 && error.SocketErrorCode == SocketError.AddressAlreadyInUse;
                if (!mayTryAnother || attempt == MostBindAttempts)
                    throw;
            }
        }
    }

    public IPEndPoint Address => (IPEndPoint)listener.LocalEndPoint!;

    /// <summary>
    /// Runs before every message that a peer sent is handled, so that orders which came before it on another
    /// channel of the owner's are followed first.
    /// </summary>
    public Action? BeforeEachMessage { get; set; }

    /// <summary>Grows whenever a peer is sent something or closed.</summary>
    public long Activity { get; internal set; }

    /// <summary>
    /// Blocks until there may be something to pump, and notes which peers sent something, so that the next pump reads
    /// only those. It runs on the thread that pumps.
    /// </summary>
    /// <param name="alsoReaders">Sockets of the owner's whose input also ends the wait.</param>
    public void WaitForWork(TimeSpan longest, IReadOnlyList<Socket>? alsoReaders = null)
    {
        List<Socket> readers = [listener, udp, .. peers.Select(peer => peer.Channel.Socket), .. alsoReaders ?? []];
        List<Socket> writers = [.. peers.Where(peer => peer.Channel.Backlog > 0).Select(peer => peer.Channel.Socket)];
        Socket.Select(readers, writers, null, longest);
        readable = [.. readers];
    }

    /// <summary>Handles whatever has arrived, without blocking.</summary>
    public void Pump()
    {
        AcceptPeers();
        for (var count = 0; count < MostMessagesPerTurn && udp.Poll(0, SelectMode.SelectRead); count++)
            Attempt(ReceiveDatagram);

        // Only the peers that sent something are read, so that a full server does not ask every socket each turn.
        foreach (var peer in peers)
        {
            if (readable?.Contains(peer.Channel.Socket) != false)
                peer.Guard(() => Serve(peer));

            CheckSilence(peer);
        }

        readable = null;

        // What the turn sent goes out together, a few calls to a peer, and a goodbye before its hang-up.
        foreach (var peer in peers)
            peer.Flush();

        while (peers.Find(peer => peer.IsClosed) is { } closed)
        {
            peers.Remove(closed);
            closed.Channel.Dispose();
            handler.OnClosed(closed);
        }
    }

    /// <summary>
    /// Counts every peer as heard just now: when the clock jumps ahead, no peer has been silent meanwhile, nor has one
    /// that has not logged in yet waited.
    /// </summary>
    public void HearAll()
    {
        var now = clock.GetTimestamp();
        foreach (var peer in peers)
        {
            peer.LastHeard = now;
            peer.WaitingSince = now;
        }
    }

    public void Dispose()
    {
        foreach (var peer in peers)
            peer.Channel.Dispose();

        listener.Dispose();
        udp.Dispose();
    }

    internal void SendDatagram(byte[] bytes, EndPoint to) => Attempt(() => udp.SendTo(bytes, to));

    internal void NoteClosed(WirePeer peer, string cause)
    {
        Activity++;
        handler.Log($"Closed {peer.Remote}: {cause}");
    }

    /// <summary>Runs a socket call whose failure concerns no peer in particular.</summary>
    private void Attempt(Action call)
    {
        try
        {
            call();
        }
        catch (SocketException error)
        {
            handler.Log($"A socket call failed: {error.Message}");
        }
    }

    private void AcceptPeers()
    {
        for (var count = 0; count < MostMessagesPerTurn && listener.Poll(0, SelectMode.SelectRead); count++)
            Attempt(AcceptPeer);
    }

    /// <summary>
    /// Takes a new connection. A remote address past its share of waiting connections is turned away; when every
    /// place is taken, the oldest connection that has not logged in gives way to the new one, and a logged-in
    /// player's place is never taken.
    /// </summary>
    private void AcceptPeer()
    {
        var now = clock.GetTimestamp();
        var peer = new WirePeer(this, new(listener.Accept(), LargestFrame)) { LastHeard = now, WaitingSince = now };
        peers.Add(peer);
        var address = peer.Remote.Address;
        var isLocal = address.Equals(IPAddress.Loopback) || address.Equals(IPAddress.IPv6Loopback);
        if (
            !isLocal
            && peers.Count(other => other.IsWaiting && other.Remote.Address.Equals(address)) > MostWaitingPerAddress
        )
        {
            peer.Close($"{address} holds too many connections.");
            return;
        }

        if (peers.Count(other => !other.IsClosed) <= places)
            return;

        var oldest = peers
            .Where(other => other != peer && other.IsWaiting && !other.IsLoginHeld)
            .MinBy(other => other.WaitingSince);
        if (oldest is null)
            peer.Close("There are too many connections.");
        else
            oldest.Close("Gave way to a newer connection, having held its place without logging in.");
    }

    private void Serve(WirePeer peer)
    {
        peer.Channel.Flush();
        for (
            var count = 0;
            count < MostMessagesPerTurn && !peer.IsClosed && peer.Channel.Receive() is { } message;
            count++
        )
            Handle(peer, message);
    }

    private void ReceiveDatagram()
    {
        EndPoint sender = Address;
        var bytes = datagram.AsMemory(..udp.ReceiveFrom(datagram, ref sender));
        var token = SessionTokens.TokenOf(bytes.Span);
        var peer = peers.Find(peer => peer.SessionToken == token);
        if (peer?.Remote.Address.Equals(((IPEndPoint)sender).Address) != true)
            return;

        // A datagram may be damaged on the way or forged: one that is not a well-formed command of a logged-in peer
        // is dropped, and the peer's connection carries on.
        if (peer.Zone is null || Decode(bytes) is not { } message)
        {
            handler.Log($"Dropped a datagram from {sender} that is not a command of a logged-in connection.");
            return;
        }

        peer.UdpAddress = sender;
        peer.Guard(() => Handle(peer, message));
    }

    private static WireMessage? Decode(ReadOnlyMemory<byte> datagram)
    {
        try
        {
            return SessionTokens.MessageOf(datagram);
        }
        catch (Exception error) when (error is InvalidDataException or InvalidCastException or OverflowException)
        {
            return null;
        }
    }

    private void Handle(WirePeer peer, WireMessage message)
    {
        BeforeEachMessage?.Invoke();
        peer.LastHeard = clock.GetTimestamp();
        switch (message.Kind)
        {
            case MessageKind.Hello when !peer.HasSaidHello && message.Name == WireMessage.Version:
                peer.HasSaidHello = true;
                peer.Transmit(new(MessageKind.Hello, peer.SessionToken));
                break;
            case MessageKind.Echo when peer.HasSaidHello:
                if (!peer.TryHoldEcho())
                    peer.Transmit(new(MessageKind.Echo));

                break;
            case MessageKind.Login when peer.Zone is not null:
                peer.RefuseLogin(new(LoginError.AlreadyLoggedIn, peer.Zone));
                break;
            case MessageKind.Login when peer.HasSaidHello:
                handler.OnLogin(peer, LoginRequest.Read(message));
                break;
            case MessageKind.Extension when peer.Zone is not null:
                handler.OnCommand(peer, message.Name, message.Values);
                break;
            default:
                throw new InvalidDataException($"A message of kind {message.Kind} is not allowed yet, or at all.");
        }
    }

    /// <summary>A peer that is silent too long, or that has not logged in soon after connecting, is sent away.</summary>
    private void CheckSilence(WirePeer peer)
    {
        var isSilent = clock.GetElapsedTime(peer.LastHeard) > (peer.HasSaidHello ? IdleLimit : HelloLimit);
        var isLateToLogIn =
            peer.Zone is null && !peer.IsLoginHeld && clock.GetElapsedTime(peer.WaitingSince) > LoginLimit;
        if (isSilent || isLateToLogIn)
            peer.Disconnect(ClientDisconnectionReason.IDLE);
    }
}
