namespace Aldmere.LocalServer;

/// <summary>
/// Pushes gathered while a change is made, to go out once it has committed: through the command that made it, or at
/// once from work that the server's timers run.
/// </summary>
public sealed class Outbox(Lobby lobby)
{
    private readonly List<(WirePeer To, Protocol Protocol, WireObject Values)> messages = [];

    /// <summary>To the hero, when it has joined the game.</summary>
    public void ToHero(int heroId, Protocol protocol, WireObject values)
    {
        if (lobby.FindHero(heroId) is { } member)
            messages.Add((member.Session.Peer, protocol, values));
    }

    public void ToHeroes(IEnumerable<int> heroIds, Protocol protocol, Func<WireObject> values)
    {
        foreach (var heroId in heroIds.Distinct())
            ToHero(heroId, protocol, values());
    }

    /// <summary>To the hero and those in its town room.</summary>
    public void ToRoomOf(int heroId, Protocol protocol, Func<WireObject> values)
    {
        if (lobby.FindHero(heroId) is not { } member)
            return;

        foreach (var watcher in lobby.RoomMatesOf(member).Append(member))
            messages.Add((watcher.Session.Peer, protocol, values()));
    }

    /// <summary>Hands the pushes to the command, which sends them after its transaction commits.</summary>
    public void SendWith(CommandContext context)
    {
        foreach (var (to, protocol, values) in messages)
            context.Push(to, protocol, values);
    }

    /// <summary>Sends the pushes now; only once the work's transaction has committed.</summary>
    public void SendNow()
    {
        foreach (var (to, protocol, values) in messages)
            to.Send(protocol.Key, values, protocol.useUDP);
    }
}
