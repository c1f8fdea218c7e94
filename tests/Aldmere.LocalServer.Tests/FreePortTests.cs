using System.Net.Sockets;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A server given no port listens on a pair outside the ports that the system hands out to outgoing connections,
/// where no connection of a busy machine's programs can hold the second port of the pair; and no two pairs that
/// servers draw share a port, so that none drawn while another server is down holds half of that one's pair.
/// </summary>
public sealed class FreePortTests
{
    [Fact]
    public void AServerGivenNoPortListensOnAPairOfItsOwnOutsideTheOutgoingPorts()
    {
        using var content = new TempFolder();
        using var first = ServerHost.Start(new ServerOptions { ContentFolder = content.Path, LoadTables = false });
        using var second = ServerHost.Start(new ServerOptions { ContentFolder = content.Path, LoadTables = false });

        foreach (var server in new[] { first, second })
        {
            var port = server.Address.Port;
            Assert.InRange(port, FreePorts.Lowest, FreePorts.KeptLowest - 2);
            Assert.True(port % 2 == 0, $"the pair starts on the odd port {port}");
            Assert.True(IsTaken(port + 1), $"nothing listens on {port + 1}");
        }

        Assert.NotEqual(first.Address.Port, second.Address.Port);
    }

    /// <summary>Both parts' draws, many times over, each give a whole pair of their own part on an even port.</summary>
    [Fact]
    public void EveryDrawnPairStartsOnAnEvenPortOfItsPart()
    {
        const int Draws = 500;
        var parts = new (string Name, Func<int> Draw, int Lowest, int Above)[]
        {
            ("drawn", FreePorts.Draw, FreePorts.Lowest, FreePorts.KeptLowest),
            ("kept", FreePorts.DrawKept, FreePorts.KeptLowest, FreePorts.Highest),
        };
        foreach (var part in parts)
        {
            for (var draw = 0; draw < Draws; draw++)
            {
                var port = part.Draw();
                Assert.True(port % 2 == 0, $"the {part.Name} part gave a pair on the odd port {port}");
                Assert.InRange(port, part.Lowest, part.Above - 2);
            }
        }
    }

    /// <summary>
    /// The parts move beside the system's outgoing ports where those reach into the usual parts, into the wider gap,
    /// and stay where no gap is worth it.
    /// </summary>
    [Theory]
    [InlineData("32768\t60999\n", 20000, 26000, 32000, true)]
    [InlineData("49152 65535", 20000, 26000, 32000, true)]
    [InlineData("1024 65535", 20000, 26000, 32000, false)]
    [InlineData("28000 60999", 16000, 22000, 28000, true)]
    [InlineData("15000 65000", 3000, 9000, 15000, true)]
    [InlineData("10001 65535", 1024, 5512, 10000, true)]
    [InlineData("1024 25000", 25002, 31002, 37002, true)]
    [InlineData("2000 64999", 1028, 1514, 2000, true)]
    public void ThePartsLieOutsideTheOutgoingPorts(string range, int lowest, int keptLowest, int highest, bool isApart)
    {
        var outgoing = OutgoingPorts.Parse(range)!.Value;

        var parts = PortParts.Place(outgoing);

        Assert.Equal(new PortParts(lowest, keptLowest, highest), parts);
        var meets = outgoing.Lowest < parts.Highest && outgoing.Highest >= parts.Lowest;
        Assert.Equal(isApart, !meets);
    }

    [Theory]
    [InlineData("")]
    [InlineData("32768")]
    [InlineData("low high")]
    [InlineData("60999 32768")]
    public void ATextWithoutARangeGivesNone(string text) => Assert.Null(OutgoingPorts.Parse(text));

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
