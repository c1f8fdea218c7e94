using Microsoft.AspNetCore.Routing;

namespace Aldmere.LocalServer;

/// <summary>What features register with, and the services that their handlers share.</summary>
public sealed class ServerSetup(ServerOptions options, Database database, ServerLog log)
{
    private readonly Dictionary<string, IZone> zones = [];
    private readonly List<Action<IEndpointRouteBuilder>> routes = [];

    public ServerOptions Options => options;

    public Database Database => database;

    public ServerLog Log => log;

    public TimeProvider Clock => options.Clock;

    /// <summary>The tables, bundles and pictures that the server offers.</summary>
    public BuiltTables Tables { get; } = BuiltTables.In(options.ContentFolder);

    public SessionTable Sessions { get; } = new();

    /// <summary>Who has joined the game with which hero, and where in the town each one stands.</summary>
    public Lobby Lobby { get; } = new();

    internal IReadOnlyDictionary<string, IZone> Zones => zones;

    internal IReadOnlyList<Action<IEndpointRouteBuilder>> Routes => routes;

    public void AddZone(IZone zone) => zones.Add(zone.Name, zone);

    /// <summary>The handlers of a zone that another feature has added.</summary>
    public CommandTable CommandsOf(string zone) =>
        zones.TryGetValue(zone, out var found)
            ? found.Commands
            : throw new InvalidOperationException($"There is no zone {zone} yet.");

    public void AddRoutes(Action<IEndpointRouteBuilder> map) => routes.Add(map);
}
