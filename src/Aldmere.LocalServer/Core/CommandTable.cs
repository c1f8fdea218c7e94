namespace Aldmere.LocalServer;

/// <summary>The handlers of one zone, by command.</summary>
public sealed class CommandTable
{
    private readonly Dictionary<Protocol, Action<CommandContext>> handlers = [];

    /// <summary>Handles the command. A request's handler must answer it, with <see cref="CommandContext.Reply"/>.</summary>
    public void Add(Protocol protocol, Action<CommandContext> handler)
    {
        if (protocol.protocolType == Protocol.ProtocolType.ResponseOnly)
            throw new ArgumentException($"Command {protocol.Key} is only ever sent by the server.", nameof(protocol));

        if (!handlers.TryAdd(protocol, handler))
            throw new ArgumentException($"Command {protocol.Key} has a handler already.", nameof(protocol));
    }

    public Action<CommandContext>? Find(Protocol protocol) => handlers.GetValueOrDefault(protocol);
}
