using Microsoft.AspNetCore.Routing;

namespace Aldmere.LocalServer;

/// <summary>What features register with, and the services that their handlers share.</summary>
public sealed class ServerSetup
{
    private readonly ServerOptions options;
    private readonly Database database;
    private readonly ServerLog log;
    private readonly Dictionary<string, IZone> zones = [];
    private readonly List<Action<IEndpointRouteBuilder>> routes = [];

    public ServerSetup(ServerOptions options, Database database, ServerLog log)
    {
        this.options = options;
        this.database = database;
        this.log = log;
        Tables = BuiltTables.In(options.ContentFolder);
        Timers = new(options.Clock, log);
        Calendar = new(Timers, log, options.TimeZoneHours, database, options.DataFolder);
        HeldWrites = new(database, Timers, log);
        OwedDuelResults = new(options.DataFolder, log);
        Posted = new(log);
        Places.Add(Rooms.PlaceOf);
        BossRuns = new(Places, Sessions, options.Clock);
    }

    public ServerOptions Options => options;

    public Database Database => database;

    public ServerLog Log => log;

    public TimeProvider Clock => options.Clock;

    /// <summary>The tables, bundles and pictures that the server offers.</summary>
    public BuiltTables Tables { get; }

    /// <summary>Work due at a time, on the message thread: the only place for a feature's timers and ticks.</summary>
    public ServerTimers Timers { get; }

    /// <summary>The server's days and weeks, and the resets that come with them.</summary>
    public ServerCalendar Calendar { get; }

    /// <summary>Where the server's own writes, such as a match's result, wait for a database that another program holds.</summary>
    public HeldWrites HeldWrites { get; }

    /// <summary>The duels' results that wait for a held database, kept where a restart finds them.</summary>
    public OwedDuelResults OwedDuelResults { get; }

    /// <summary>Where work done on other threads hands its result back to the message thread.</summary>
    public PostedWork Posted { get; }

    public SessionTable Sessions { get; } = new();

    /// <summary>Who has joined the game with which hero, and where in the town each one stands.</summary>
    public Lobby Lobby { get; } = new();

    /// <summary>The battle rooms of every mode, which the server's tick advances.</summary>
    public BattleRooms Rooms { get; } = new();

    /// <summary>The arena's open matches, which its room join and exit serve whatever their kind.</summary>
    public ArenaMatches Arena { get; } = new();

    /// <summary>Where each hero waits or fights, of which it is in one place at most.</summary>
    public HeroPlaces Places { get; } = new();

    /// <summary>The heroes in a run against a boss that the server keeps, as places of <see cref="Places"/>.</summary>
    public BossRunPlaces BossRuns { get; }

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
