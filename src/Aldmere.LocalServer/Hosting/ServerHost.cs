using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// A running local server: both zones on one port, HTTP on the next, and the database. Its messages and timers are
/// handled on one thread of its own: messages in the order in which they arrive, timers as they fall due.
/// </summary>
public sealed class ServerHost : IDisposable
{
    /// <summary>The name of the thread that handles the messages and timers, as the system shows it.</summary>
    public const string MessageThreadName = "Local server";

    private const int PortAttempts = 20;
    private static readonly TimeSpan LongestWait = TimeSpan.FromMilliseconds(100);

    private readonly Database database;
    private readonly WireServer wire;
    private readonly WebApplication web;
    private readonly ServerTimers timers;
    private readonly PostedWork posted;
    private readonly ClockControl? control;
    private readonly Thread pump;
    private volatile bool isStopping;

    private ServerHost(Database database, WireServer wire, WebApplication web, ServerSetup setup)
    {
        this.database = database;
        this.wire = wire;
        this.web = web;
        timers = setup.Timers;
        posted = setup.Posted;
        Log = setup.Log;
        Address = new(wire.Address.Address.ToString(), wire.Address.Port);
        if (setup.Options.SteppedClock is { } stepped)
        {
            control = new(stepped, timers, setup.Calendar, wire);
            wire.BeforeEachMessage = control.Serve;
            ClockAddress = new(control.Address.Address.ToString(), control.Address.Port);
        }

        pump = new Thread(Pump) { IsBackground = true, Name = MessageThreadName };
        pump.Start();
    }

    /// <summary>Where clients connect; HTTP is at <see cref="ServerAddress.WebRoot"/>.</summary>
    public ServerAddress Address { get; }

    public ServerLog Log { get; }

    /// <summary>The line that says the database was found damaged and set aside at start, or null.</summary>
    public string? SetAsideDatabase => database.SetAside;

    /// <summary>Where a stepped clock takes its orders, on loopback; null on the system clock.</summary>
    public ServerAddress? ClockAddress { get; }

    /// <summary>Opens the database, loads the tables, registers the features and starts listening.</summary>
    /// <exception cref="PortsTakenException">The port, or the one after it, is taken; or every pair drawn was.</exception>
    /// <exception cref="DatabaseUnavailableException">Another program holds the database, or it cannot be opened.</exception>
    /// <exception cref="OperationCanceledException">The start was told to stop while it waited for the database.</exception>
    public static ServerHost Start(ServerOptions options)
    {
        var log = new ServerLog(options.Log);
        var features = Discover();
        void Say(string line)
        {
            log.Write(line);
            options.Notice?.Invoke(line);
        }

        var busy = BusyDatabaseRules.Read(options.ContentFolder);
        var wait = new DatabaseWait(busy.Bound, Say, options.Ending);
        var database = new Database(
            options.DataFolder,
            features.SelectMany(feature => feature.Schema),
            options.Clock,
            wait
        );
        try
        {
            return Serve(options, database, features, log, busy.CommandBound);
        }
        catch (SqliteException error) when (DatabaseCheck.IsOutside(error))
        {
            var waited = database.StatementWait;
            database.Dispose();
            throw DatabaseCheck.Unavailable(database.FilePath ?? Database.FileName, error, waited);
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>Registers the features on the open database and starts listening.</summary>
    private static ServerHost Serve(
        ServerOptions options,
        Database database,
        List<IFeature> features,
        ServerLog log,
        TimeSpan commandWait
    )
    {
        if (database.SetAside is { } setAside)
            log.Write(setAside);
        var setup = new ServerSetup(options, database, log);
        setup.AddZone(new AuthZone(setup.Timers));
        setup.AddZone(new GameZone());

        // The tables come before the features: what a feature takes up again as it registers (a war under way, a
        // season's end, a listing due) is timed by their rules, which read as nothing until they are loaded.
        if (options.LoadTables && File.Exists(setup.Tables.HashListFile))
        {
            setup.Tables.LoadAll();
            log.Write($"Loaded the {setup.Tables.HashList.Count} tables of {options.ContentFolder}.");
        }

        foreach (var feature in features)
            feature.Register(setup);

        setup.Calendar.TakeUp();

        // Once it serves, a command that meets the file held is answered within a moment that the server is busy.
        database.StatementWait = commandWait;

        var router = new CommandRouter(database, setup.Sessions, setup.Zones, setup.Posted, log, options.Clock);
        var isDrawn = options.Port == 0;
        var tried = new List<int>();
        for (var attempt = 1; ; attempt++)
        {
            var port = isDrawn ? FreePorts.Draw() : options.Port;
            tried.Add(port);
            WireServer wire;
            try
            {
                wire = new WireServer(new(options.Address, port), router, options.Clock);
            }
            catch (SocketException) when (isDrawn && attempt < PortAttempts)
            {
                // Another server holds the drawn port, for its stream or its datagrams; draw another.
                continue;
            }
            catch (Exception error) when (PortsTakenException.IsTaken(error))
            {
                throw new PortsTakenException(tried, error);
            }

            try
            {
                var web = WebSide.Start(new(options.Address, wire.Address.Port + 1), setup);
                log.Write($"Listening at {wire.Address}, and for HTTP on the next port.");
                return new(database, wire, web, setup);
            }
            catch (IOException) when (isDrawn && attempt < PortAttempts)
            {
                // Another server holds the port after the drawn one; draw another pair.
                wire.Dispose();
            }
            catch (Exception error) when (PortsTakenException.IsTaken(error))
            {
                wire.Dispose();
                throw new PortsTakenException(tried, error);
            }
        }
    }

    public void Dispose()
    {
        isStopping = true;
        pump.Join();
        Task.Run(() => web.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        wire.Dispose();
        database.Dispose();
    }

    /// <summary>Every feature of the server, in a fixed order.</summary>
    public static List<IFeature> Discover() =>
        [
            .. typeof(IFeature)
                .Assembly.GetTypes()
                .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(IFeature)))
                .OrderBy(type => type.FullName, StringComparer.Ordinal)
                .Select(type => (IFeature)Activator.CreateInstance(type)!),
        ];

    /// <summary>How long the thread may wait for messages before a timer falls due; a stepped clock waits for orders.</summary>
    private TimeSpan UntilNextDue()
    {
        if (control is not null || timers.NextDue is not { } due)
            return LongestWait;

        var left = due - timers.Clock.GetUtcNow();
        return TimeSpan.FromTicks(Math.Clamp(left.Ticks, 0, LongestWait.Ticks));
    }

    private void Pump()
    {
        while (!isStopping)
        {
            try
            {
                wire.WaitForWork(UntilNextDue(), control?.Sockets);
                control?.Serve();
                wire.Pump();
                posted.RunAll();
                timers.RunDue(timers.Clock.GetUtcNow());
            }
            catch (Exception error)
            {
                // Nothing that one turn meets may end the loop, or every player would lose the server.
                Log.Write($"The message loop stumbled: {error}");
            }
        }
    }
}
