namespace Aldmere.LocalServer;

/// <summary>Answers the keep-alive pings: the TCP one with the server's clock, the UDP one on its own channel.</summary>
public sealed class Pings : IFeature
{
    private const string ServerTimeKey = "st";

    public void Register(ServerSetup setup)
    {
        var game = setup.CommandsOf(ConnectionManager.GameZone);
        game.Add(
            Protocol.REQUEST_PING,
            context =>
                context.Push(
                    context.Peer,
                    Protocol.REQUEST_PING,
                    new() { [ServerTimeKey] = setup.Clock.GetUtcNow().ToUnixTimeMilliseconds() }
                )
        );
        game.Add(Protocol.SEND_UDP_PING, context => context.Push(context.Peer, Protocol.SEND_UDP_PING, new()));
    }
}
