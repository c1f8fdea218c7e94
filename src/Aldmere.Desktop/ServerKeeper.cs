using Aldmere.LocalServer;
using Aldmere.Services;

namespace Aldmere.Desktop;

/// <summary>
/// The game's own server, started again on the same ports whenever it ends while the game runs, so that the game
/// finds it where it was and signs in again by itself. Until it listens again, the game says that it cannot reach it.
/// The keeper chooses the ports itself, so that a server that waits for its database, which another program holds,
/// need not keep the game from its title: the game goes on, says that it cannot reach its server, and finds it there
/// once the file is free; a server that ends past its wait is started again, and waits again. Once the game is
/// ending, the server ends with it and is not started again.
/// </summary>
internal sealed class ServerKeeper : IDisposable
{
    private static readonly TimeSpan WatchInterval = TimeSpan.FromSeconds(1);

    private readonly string dataFolder;
    private readonly Lock guard = new();
    private readonly CancellationTokenSource ending = new();
    private readonly Timer watch;
    private ChildServer server;
    private bool isEnding;

    private ServerKeeper(string dataFolder, ChildServer server)
    {
        this.dataFolder = dataFolder;
        this.server = server;
        Address = server.Address;
        Tell(server, "listens");
        watch = new(_ => KeepRunning(), null, WatchInterval, WatchInterval);
    }

    /// <summary>Where the server listens, now and after every start again.</summary>
    public ServerAddress Address { get; }

    /// <inheritdoc cref="ChildServer.Start"/>
    public static ServerKeeper Start(string dataFolder, CancellationToken closed = default)
    {
        // Told of the game's end before the server is: a server that the game's end stops is not started again.
        var ending = new EndingWatch();
        var first = ChildServer.Start(dataFolder, FreePorts.DrawUnused() ?? 0, Said, closed);
        var keeper = new ServerKeeper(dataFolder, first);
        ending.Keeper = keeper;
        return keeper;
    }

    public void Dispose()
    {
        StopWatching();
        watch.Dispose();
        lock (guard)
            server.Dispose();

        ending.Dispose();
    }

    /// <summary>
    /// No server is started again from now on, and a start again under way is ended, so that the game's end never
    /// waits on a server that starts slowly or hangs in its start.
    /// </summary>
    private void StopWatching()
    {
        // Told twice, once by the game's end and once by the process's; a cancelled source is told no more.
        if (!ending.IsCancellationRequested)
            ending.Cancel();

        lock (guard)
            isEnding = true;
    }

    private void KeepRunning()
    {
        lock (guard)
        {
            // A look that waited on a start again, while the game's end began, starts none.
            if (isEnding || ending.IsCancellationRequested || !server.HasExited)
                return;

            EngineLog.Warning("The game's server has ended; it is started again.");
            try
            {
                var again = ChildServer.Start(dataFolder, Address.Port, Said, ending.Token);
                server.Dispose();
                server = again;
                Tell(again, "listens again");
            }
            catch (Exception error)
            {
                // Another program may hold the port for a moment, or the machine refuse a process for a while; the
                // next look tries again. A watch that failed must never end the game. A start that the game's end
                // cut short is no failure.
                if (!ending.IsCancellationRequested)
                    EngineLog.Warning($"The game's server could not start again: {error.Message}");
            }
        }
    }

    /// <summary>What the running server writes on its errors goes on to the game's, and to its log.</summary>
    private static void Said(string line)
    {
        Console.Error.WriteLine(line);
        EngineLog.Warning($"The game's server says: {line}");
    }

    private static void Tell(ChildServer started, string listens)
    {
        GameStartup.IsServerWaitingForItsSave = started.WaitsFor is not null;
        if (started.WaitsFor is { } line)
            EngineLog.Warning(
                $"The game's server waits for its database; it {listens} at {started.Address} once the file is free. {line}"
            );
        else
            EngineLog.Info($"The game's server {listens} at {started.Address}.");
    }

    /// <summary>Registered with the process's end before the first server's own stop, so that it runs first.</summary>
    private sealed class EndingWatch
    {
        public EndingWatch() => AppDomain.CurrentDomain.ProcessExit += (_, _) => Keeper?.StopWatching();

        public ServerKeeper? Keeper { get; set; }
    }
}
