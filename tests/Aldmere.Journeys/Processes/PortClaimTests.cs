using System.Net;
using System.Net.Sockets;
using Aldmere.Services;

namespace Aldmere.Journeys;

/// <summary>
/// A journey's server keeps its pair of ports for the whole machine while it lives, down between a stop and its
/// restart too, so that no other journey's server, in any process, draws the pair, or half of it, and leaves the
/// restart without it.
/// </summary>
public sealed class PortClaimTests
{
    [Fact]
    public void AServersPairStaysClaimedWhileItIsDownAndIsLetGoWithIt()
    {
        using var folder = new TempFolder();
        int port;
        using (var server = new ServerProcess(Path.Combine(folder.Path, "server")))
        {
            port = server.Address.Port;
            Assert.InRange(port, LocalServer.FreePorts.KeptLowest, LocalServer.FreePorts.Highest - 2);
            Assert.True(port % 2 == 0, $"the pair starts on the odd port {port}, the second of another's pair");

            server.Stop();
            Assert.Null(PortClaim.TryClaim(port));

            server.Restart();
            Assert.Equal(port, server.Address.Port);
            Assert.Null(PortClaim.TryClaim(port));
        }

        using var afterwards = PortClaim.TryClaim(port);
        Assert.NotNull(afterwards);
    }

    /// <summary>
    /// A pair that another program binds, either half of it, while the server is down: the server starts again on a
    /// fresh pair of the kept part rather than failing, claims it in place of the old one, and says where it went.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AServerWhosePairAnotherProgramTakesWhileItIsDownMovesToAFreshPair(int heldHalf)
    {
        using var folder = new TempFolder();
        using var server = new ServerProcess(Path.Combine(folder.Path, "server"));
        var port = server.Address.Port;
        var told = new List<ServerAddress>();
        server.Moved += told.Add;
        server.Stop();
        using var holder = new TcpListener(IPAddress.Loopback, port + heldHalf);
        holder.Start();

        server.Restart();

        var moved = server.Address.Port;
        Assert.True(server.IsRunning, "the server did not start again");
        Assert.NotEqual(port, moved);
        Assert.InRange(moved, LocalServer.FreePorts.KeptLowest, LocalServer.FreePorts.Highest - 2);
        Assert.True(moved % 2 == 0, $"the pair starts on the odd port {moved}");
        Assert.Equal([server.Address], told);
        Assert.Null(PortClaim.TryClaim(moved));
        using var oldClaim = PortClaim.TryClaim(port);
        Assert.NotNull(oldClaim);
    }
}
