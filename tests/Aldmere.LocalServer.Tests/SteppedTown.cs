using System.Net.Sockets;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A server on the built tables with a stepped clock, and the players who entered its town: the fixture of tests
/// that play a mode's rooms over the wire and move the server's time on.
/// </summary>
internal sealed class SteppedTown : BuiltTablesTest
{
    private Socket control;
    private readonly List<TownPlayer> players = [];
    private readonly Dictionary<TownPlayer, int> heroes = [];

    private readonly ManualClock clock = new();
    private readonly int timeZoneHours;

    /// <param name="files">Files that the server reads as it starts, by their paths in the content's output.</param>
    /// <param name="timeZoneHours">The server's time zone, in hours from UTC, whose midnights begin its days.</param>
    public SteppedTown(IReadOnlyDictionary<string, string>? files = null, int timeZoneHours = 0)
    {
        this.timeZoneHours = timeZoneHours;
        Server = new ServerFixture(Data.Path, stepped: clock, files: files, timeZoneHours: timeZoneHours);
        control = ClockOrders.Connect(Server.Host);
    }

    public TempFolder Data { get; } = new();

    public ServerFixture Server { get; private set; }

    /// <summary>The server's time.</summary>
    public DateTimeOffset Now => clock.GetUtcNow();

    /// <summary>
    /// Stops the server, as a crash does to what it keeps in memory, changes its data while it is down when told to,
    /// and starts it again on the same data and clock. Its players are gone with their connections.
    /// </summary>
    /// <param name="clockAt">Where the clock stands as it starts again, ahead or back, as a machine's clock set by hand.</param>
    public void Restart(Action<string>? whileDown = null, DateTimeOffset? clockAt = null)
    {
        // The server stops before it hears its players go, as a killed one never does.
        control.Dispose();
        Server.Dispose();
        foreach (var player in players)
            player.Dispose();

        players.Clear();
        whileDown?.Invoke(Data.Path);
        if (clockAt is { } moment)
            clock.Advance(moment - clock.GetUtcNow());

        Server = new ServerFixture(Data.Path, stepped: clock, timeZoneHours: timeZoneHours);
        control = ClockOrders.Connect(Server.Host);
        TakeUpWhatTheStartOwes();
    }

    /// <summary>
    /// Waits, as <see cref="ServerFixture.TakeUpWhatTheStartOwes"/> does, on this town's own control connection.
    /// </summary>
    private void TakeUpWhatTheStartOwes() => ClockOrders.Give(control, "step 0");

    /// <summary>A player whose hero of that name has entered the town, at the level given when there is one.</summary>
    public TownPlayer Player(string name, int? level = null)
    {
        var player = new TownPlayer(Server.Address, DeviceOf(name));
        var hero = player.EnterTown(name);
        if (level is { } raised)
            BesideTheServer.SetLevel(Data.Path, hero, raised);

        players.Add(player);
        heroes[player] = hero;
        return player;
    }

    /// <summary>The player of a hero who entered this town before, back in it on the same device, as after a restart.</summary>
    public TownPlayer Rejoin(string name, int hero)
    {
        var player = new TownPlayer(Server.Address, DeviceOf(name));
        player.Join(hero);
        players.Add(player);
        heroes[player] = hero;
        return player;
    }

    private static string DeviceOf(string name) => "device-stepped-" + name;

    /// <summary>The hero with which a player of this town entered it.</summary>
    public int HeroOf(TownPlayer player) => heroes[player];

    /// <summary>Moves the server's clock on, and lets every player take in what came.</summary>
    public void Wait(double seconds)
    {
        ClockOrders.Give(control, $"step {TimeSpan.FromSeconds(seconds).Ticks}");
        foreach (var player in players)
            player.Raw.Pump();
    }

    /// <summary>Moves the server's clock on by that much as one jump, which counts as no silence of the players.</summary>
    public void Jump(TimeSpan by)
    {
        ClockOrders.Jump(control, clock, by);
        foreach (var player in players)
            player.Raw.Pump();
    }

    public override void Dispose()
    {
        foreach (var player in players)
            player.Dispose();

        control.Dispose();
        Server.Dispose();

        Data.Dispose();
        base.Dispose();
    }
}
