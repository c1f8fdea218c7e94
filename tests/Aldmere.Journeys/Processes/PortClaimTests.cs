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
}
