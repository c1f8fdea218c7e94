namespace Aldmere.Journeys;

/// <summary>
/// Moves the kill run's server clock on while a life plays, far faster than real time, as no journey of the run's
/// own process steps it: the server then sees at least the time that a life's game plays, and a won chapter is
/// timed within it.
/// </summary>
internal sealed class ClockWinder : IDisposable
{
    /// <summary>Server time per real time: above the pace at which a scripted game plays.</summary>
    private const int Pace = 100;

    private static readonly TimeSpan Turn = TimeSpan.FromMilliseconds(20);

    private readonly ServerProcess server;
    private readonly Thread thread;
    private volatile bool isStopping;

    public ClockWinder(ServerProcess server)
    {
        this.server = server;
        thread = new Thread(Wind) { IsBackground = true, Name = "Kill run clock" };
        thread.Start();
    }

    /// <summary>Stops winding before the server or the game is killed.</summary>
    public void Dispose()
    {
        isStopping = true;
        thread.Join();
    }

    private void Wind()
    {
        while (!isStopping)
        {
            Thread.Sleep(Turn);
            server.Clock?.Step(Turn * Pace);
        }
    }
}
