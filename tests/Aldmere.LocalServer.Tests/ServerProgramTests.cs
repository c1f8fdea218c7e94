/*
 * Runs the server program with empty folders and checks its announced address, its exit code and
 * its log.
 */
namespace Aldmere.LocalServer.Tests;

public sealed class ServerProgramTests
{
    [Fact]
    public void TheProgramSaysWhereItListensAndStopsWhenItsInputEnds()
    {
        using var data = new TempFolder();
        using var content = new TempFolder();
        var options = new ServerOptions
        {
            DataFolder = data.Path,
            ContentFolder = content.Path,
            LoadTables = false,
        };
        using var program = new ProgramRun(options);

        var address = ProgramRun.AddressIn(program.NextLine()!);
        Assert.Equal(ServerAddress.Loopback, address.Host);
        // Asking for a guest grant makes a client enter the authentication zone, which leaves the
        // line looked for in the log below.
        RawClient.GuestGrant(address);

        // Stopped before the log is read, so the line about the ended input is there.
        Assert.Equal(0, program.Stop());
        var log = File.ReadAllText(Path.Combine(data.Path, ServerProgram.LogFileName));
        Assert.Contains($"entered {ConnectionManager.AuthZone}", log, StringComparison.Ordinal);
        Assert.Contains("input has ended", log, StringComparison.Ordinal);
    }
}
