using System.Net;

namespace Aldmere.Wire;

/// <summary>A client as the server sees it. Sending never throws: a peer that cannot be reached is closed.</summary>
public sealed class WirePeer
{
    private readonly WireServer server;
    private bool isLoginHeld;
    private int heldEchoes;

    internal WirePeer(WireServer server, FrameChannel channel)
    {
        this.server = server;
        Channel = channel;
        Remote = (IPEndPoint)channel.Socket.RemoteEndPoint!;
        Local = (IPEndPoint)channel.Socket.LocalEndPoint!;
    }

    public string SessionToken { get; } = SessionTokens.Create();

    public IPEndPoint Remote { get; }

    /// <summary>The server's own address, as this client reached it.</summary>
    public IPEndPoint Local { get; }

    /// <summary>The zone that the peer is logged in to, if any.</summary>
    public string? Zone { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>Open and not yet logged in to a zone.</summary>
    internal bool IsWaiting => !IsClosed && Zone is null;

    /// <summary>Whether the peer's login is being decided, away from the server's thread.</summary>
    internal bool IsLoginHeld => isLoginHeld;

    internal FrameChannel Channel { get; }

    internal bool HasSaidHello { get; set; }

    internal long LastHeard { get; set; }

    /// <summary>Since when, by the clock's time stamp, the connection has waited to log in.</summary>
    internal long WaitingSince { get; set; }

    /// <summary>Where the peer's last datagram came from.</summary>
    internal EndPoint? UdpAddress { get; set; }

    public void AcceptLogin(string zone)
    {
        Zone = zone;
        Transmit(new(MessageKind.Login, zone));
        ReleaseEchoes();
    }

    public void RefuseLogin(LoginError error)
    {
        Transmit(error.ToMessage());
        ReleaseEchoes();
    }

    /// <summary>
    /// Holds back the answers to the peer's echoes until its login is answered, for a login that is decided later:
    /// an echo's answer tells the client that all it sent before has been handled.
    /// </summary>
    public void HoldEchoesUntilLoginAnswered() => isLoginHeld = true;

    /// <summary>Keeps an echo to be answered after the login, while one is being decided.</summary>
    internal bool TryHoldEcho()
    {
        if (!isLoginHeld)
            return false;

        heldEchoes++;
        return true;
    }

    private void ReleaseEchoes()
    {
        isLoginHeld = false;
        for (; heldEchoes > 0; heldEchoes--)
            Transmit(new(MessageKind.Echo));
    }

    /// <summary>Sends a reply or push; over UDP only if asked to and the peer has used that channel.</summary>
    public void Send(string command, ISFSObject values, bool useUdp = false) =>
        Send(new WireMessage(MessageKind.Extension, command, values), useUdp);

    /// <summary>Sends a push that goes to many peers alike, whose bytes are made once for all of them.</summary>
    public void Send(WirePush push, bool useUdp = false) => Send(push.Message, useUdp);

    private void Send(WireMessage message, bool useUdp)
    {
        if (useUdp && UdpAddress is not null)
            server.SendDatagram(SessionTokens.Datagram(SessionToken, message), UdpAddress);
        else
            Transmit(message);
    }

    /// <summary>Tells the peer a <see cref="ClientDisconnectionReason"/> and hangs up.</summary>
    public void Disconnect(string reason)
    {
        Transmit(new(MessageKind.Goodbye, reason));
        Close($"Sent away ({reason}).");
    }

    /// <summary>Hangs up without a word to the peer; the cause goes to the log.</summary>
    public void Close(string cause)
    {
        if (IsClosed)
            return;

        IsClosed = true;
        server.NoteClosed(this, cause);
    }

    internal void Transmit(WireMessage message)
    {
        if (message.Kind != MessageKind.Echo)
            server.Activity++;

        Guard(() => Channel.Queue(message));
    }

    /// <summary>Sends what is queued for the peer; one that is closed gets a last try, for its goodbye.</summary>
    internal void Flush()
    {
        if (Channel.Backlog == 0)
            return;

        try
        {
            Channel.Flush();
        }
        catch (Exception error) when (FrameChannel.IsFatal(error))
        {
            Close(error.Message);
        }
    }

    internal void Guard(Action transfer)
    {
        try
        {
            if (!IsClosed)
                transfer();
        }
        catch (Exception error) when (FrameChannel.IsFatal(error))
        {
            Close(error.Message);
        }
    }
}
