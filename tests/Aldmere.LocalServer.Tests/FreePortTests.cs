using System.Globalization;
using System.Net.Sockets;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A server given no port listens on a pair below the ports that the system hands out to outgoing connections, where
/// no connection of a busy machine's programs can hold the second port of the pair.
/// </summary>
public sealed class FreePortTests
{
    // Where the system keeps the range of local ports that it hands out; the usual default starts at 32768.
    private const string OutgoingRangeFile = "/proc/sys/net/ipv4/ip_local_port_range";
    private const int UsualOutgoingLowest = 32768;

    [Fact]
    public void AServerGivenNoPortListensOnAPairBelowTheOutgoingPorts()
    {
        using var content = new TempFolder();
        using var first = ServerHost.Start(new ServerOptions { ContentFolder = content.Path, LoadTables = false });
        using var second = ServerHost.Start(new ServerOptions { ContentFolder = content.Path, LoadTables = false });

        foreach (var server in new[] { first, second })
        {
            Assert.InRange(server.Address.Port, FreePorts.Lowest, Math.Min(FreePorts.KeptLowest, OutgoingLowest()) - 2);
            Assert.True(IsTaken(server.Address.Port + 1), $"nothing listens on {server.Address.Port + 1}");
        }

        Assert.NotEqual(first.Address.Port, second.Address.Port);
    }

    private static int OutgoingLowest()
    {
        if (!File.Exists(OutgoingRangeFile))
            return UsualOutgoingLowest;

        var lowest = File.ReadAllText(OutgoingRangeFile)
            .Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries)[0];
        return int.Parse(lowest, CultureInfo.InvariantCulture);
    }

    // The server's HTTP side holds the port after its own.
    private static bool IsTaken(int port)
    {
        using var probe = new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            probe.Connect(System.Net.IPAddress.Loopback, port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
