namespace Aldmere.LocalServer;

/// <summary>
/// Pushes from one player's command to other players. A push reaches a hero only while its account has joined the
/// game with that very hero; a hero that is away learns what changed from the lists that its client asks for later.
/// </summary>
public static class PlayerPushes
{
    extension(CommandContext context)
    {
        /// <summary>Pushes to the hero when it has joined the game; gives whether it had.</summary>
        public bool PushToHero(Lobby lobby, int heroId, Protocol protocol, WireObject values)
        {
            if (lobby.FindHero(heroId) is not { } member)
                return false;

            context.Push(member.Session.Peer, protocol, values);
            return true;
        }

        /// <summary>Pushes to each of the heroes that has joined, each with a record of its own.</summary>
        public void PushToHeroes(Lobby lobby, IEnumerable<int> heroIds, Protocol protocol, Func<WireObject> values)
        {
            foreach (var heroId in heroIds.Distinct())
                context.PushToHero(lobby, heroId, protocol, values());
        }

        /// <summary>Pushes to the hero's town room, the hero included, when it stands in one.</summary>
        public void PushToRoomOf(Lobby lobby, int heroId, Protocol protocol, Func<WireObject> values)
        {
            if (lobby.FindHero(heroId) is not { } member)
                return;

            foreach (var watcher in lobby.RoomMatesOf(member).Append(member))
                context.Push(watcher.Session.Peer, protocol, values());
        }
    }

    /// <summary>
    /// Sends at once to the hero when it has joined the game: for work that the server's timers run, once its
    /// transaction has committed, since no command is there to send after it.
    /// </summary>
    public static bool SendToHero(Lobby lobby, int heroId, Protocol protocol, WireObject values)
    {
        if (lobby.FindHero(heroId) is not { } member)
            return false;

        member.Session.Peer.Send(protocol.Key, values, protocol.useUDP);
        return true;
    }
}
