using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// One command being handled: who sent what, the transaction it runs in, and what goes back. Messages are held until
/// the transaction has committed.
/// </summary>
public sealed class CommandContext
{
    private readonly List<(WirePeer To, Protocol Protocol, WireObject Values)> outgoing = [];

    internal CommandContext(Session session, Protocol protocol, ISFSObject parameters, SqliteTransaction data)
    {
        Session = session;
        Protocol = protocol;
        Parameters = parameters;
        Data = data;
    }

    public Session Session { get; }

    public WirePeer Peer => Session.Peer;

    public Protocol Protocol { get; }

    public ISFSObject Parameters { get; }

    public SqliteTransaction Data { get; }

    /// <summary>Whether the command has been answered; a request is answered exactly once.</summary>
    public bool HasReplied { get; private set; }

    internal IReadOnlyList<(WirePeer To, Protocol Protocol, WireObject Values)> Outgoing => outgoing;

    /// <summary>Answers the request; without a result code the answer is a success.</summary>
    public void Reply(WireObject values)
    {
        if (Protocol.protocolType != Protocol.ProtocolType.Request)
            throw new InvalidOperationException($"Command {Protocol.Key} awaits no reply.");

        if (HasReplied)
            throw new InvalidOperationException($"Command {Protocol.Key} was answered twice.");

        HasReplied = true;
        if (!values.ContainsKey(Response.ResultCodeKey))
            values.PutInt(Response.ResultCodeKey, ResultCode.SUCCESS.Key);

        outgoing.Add((Peer, Protocol, values));
    }

    public void Fail(ResultCode code) => Reply(new WireObject { [Response.ResultCodeKey] = code.Key });

    /// <summary>Sends a message that answers no request: a push, or what a send-only command gets back.</summary>
    public void Push(WirePeer to, Protocol protocol, WireObject values) => outgoing.Add((to, protocol, values));
}
