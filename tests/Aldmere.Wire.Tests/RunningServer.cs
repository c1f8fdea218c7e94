/*
 * Hosts a real server for a test and serves as its handler: logins are accepted, commands go back
 * to their sender, and log lines are kept for WaitForLine. One background thread pumps the server
 * until Dispose, while the test's thread searches the log, so the list is read for a match and
 * added to under its own lock.
 */
using System.Net;

namespace Aldmere.Wire.Tests;

/// <summary>A server on a free loopback port, pumped on a thread of its own, that echoes every command.</summary>
internal sealed class RunningServer : IWireHandler, IDisposable
{
    private readonly List<string> lines = [];
    private readonly WireServer server;
    private readonly Thread pump;
    /// <summary>
    /// Set by the disposing thread and read by the pump, which must see the change without a lock.
    /// </summary>
    private volatile bool isStopping;

    public RunningServer(TimeProvider? clock = null, int places = WireServer.DefaultPlaces)
    {
        // Port 0 lets the system choose a free port, which Address then gives. The server must
        // exist before the thread starts, since Pump uses it at once.
        server = new(new(IPAddress.Loopback, 0), this, clock, places);
        pump = new(Pump) { IsBackground = true };
        pump.Start();
    }

    public IPEndPoint Address => server.Address;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Searches the whole log from its start at each turn, so a line written before the call is
    /// found too, and the earliest match wins.
    /// </summary>
    public string WaitForLine(Func<string, bool> isWanted)
    {
        string? found = null;
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    lock (lines)
                        found = lines.FirstOrDefault(isWanted);

                    return found is not null;
                },
                Patience
            ),
            $"The line never came; the log holds: {string.Join(" / ", lines)}"
        );
        return found!;
    }

    public void OnLogin(WirePeer peer, LoginRequest login) => peer.AcceptLogin(login.Zone);

    public void OnCommand(WirePeer peer, string command, ISFSObject parameters) => peer.Send(command, parameters);

    public void OnClosed(WirePeer peer) { }

    public void Log(string line)
    {
        lock (lines)
            lines.Add(line);
    }

    public void Dispose()
    {
        isStopping = true;
        // Waiting for the pump to leave its loop keeps the server from being disposed under a call
        // in progress.
        pump.Join();
        server.Dispose();
    }

    private void Pump()
    {
        while (!isStopping)
        {
            server.WaitForWork(TimeSpan.FromMilliseconds(20));
            server.Pump();
        }
    }
}
