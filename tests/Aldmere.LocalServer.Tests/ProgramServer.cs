using System.Net.Sockets;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A server started as the program starts one, in a process that has loaded no tables yet: the game's managers are
/// emptied first, and the server loads the checkout's built tables itself. Started again on the same data folder and
/// clock, it is a restart of the server as a player's game makes one.
/// </summary>
internal sealed class ProgramServer : IDisposable
{
    private readonly ManualClock clock;
    private Socket? control;

    public ProgramServer(string dataFolder, ManualClock clock)
    {
        this.clock = clock;
        foreach (var table in TableRegistry.All)
            table.ClearData();

        Host = ServerHost.Start(
            new ServerOptions
            {
                ContentFolder = Checkout.PathOf("artifacts/content"),
                DataFolder = dataFolder,
                SteppedClock = clock,
            }
        );
    }

    public ServerHost Host { get; }

    public ServerAddress Address => Host.Address;

    /// <summary>Moves the clock on by that much, answered once every timer due on the way has run.</summary>
    public void Jump(TimeSpan by)
    {
        control ??= ClockOrders.Connect(Host);
        ClockOrders.Jump(control, clock, by);
    }

    /// <summary>Stops the server and leaves the managers as empty as the next process finds them.</summary>
    public void Dispose()
    {
        control?.Dispose();
        Host.Dispose();
        foreach (var table in TableRegistry.All)
            table.ClearData();
    }
}
