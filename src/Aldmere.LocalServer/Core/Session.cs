namespace Aldmere.LocalServer;

/// <summary>A connection that has logged in to a zone as an account.</summary>
public sealed class Session(WirePeer peer, string zone, long accountId)
{
    public WirePeer Peer => peer;

    public string Zone => zone;

    public long AccountId => accountId;
}

/// <summary>
/// The sessions of every zone. An account has at most one session per zone: a new login replaces the old one, since
/// a client that finds its login refused as a duplicate only tries again.
/// </summary>
public sealed class SessionTable
{
    private readonly Dictionary<WirePeer, Session> byPeer = [];
    private readonly Dictionary<(string Zone, long AccountId), Session> byAccount = [];

    public int Count => byPeer.Count;

    /// <summary>Raised when a session ends, because its connection closed or a newer login replaced it.</summary>
    public event Action<Session>? Ended;

    public Session? Find(WirePeer peer) => byPeer.GetValueOrDefault(peer);

    public Session? Find(string zone, long accountId) => byAccount.GetValueOrDefault((zone, accountId));

    /// <summary>Records the session, and gives the one of the same account and zone that it replaces.</summary>
    public Session? Attach(Session session)
    {
        var replaced = Find(session.Zone, session.AccountId);
        if (replaced is not null)
        {
            byPeer.Remove(replaced.Peer);
            Ended?.Invoke(replaced);
        }

        byPeer[session.Peer] = session;
        byAccount[(session.Zone, session.AccountId)] = session;
        return replaced;
    }

    public void Detach(WirePeer peer)
    {
        if (!byPeer.Remove(peer, out var session))
            return;

        if (Find(session.Zone, session.AccountId) == session)
            byAccount.Remove((session.Zone, session.AccountId));

        Ended?.Invoke(session);
    }
}
