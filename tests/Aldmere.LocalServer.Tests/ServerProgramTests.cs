using System.IO.Pipes;

namespace Aldmere.LocalServer.Tests;

public sealed class ServerProgramTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public void TheProgramSaysWhereItListensAndStopsWhenItsInputEnds()
    {
        using var data = new TempFolder();
        using var content = new TempFolder();
        using var parentEnd = new AnonymousPipeServerStream(PipeDirection.Out);
        using var input = new StreamReader(
            new AnonymousPipeClientStream(PipeDirection.In, parentEnd.ClientSafePipeHandle)
        );
        using var childEnd = new AnonymousPipeServerStream(PipeDirection.In);
        using var output = new StreamWriter(
            new AnonymousPipeClientStream(PipeDirection.Out, childEnd.ClientSafePipeHandle)
        );
        using var ready = new StreamReader(childEnd);
        var options = new ServerOptions
        {
            DataFolder = data.Path,
            ContentFolder = content.Path,
            LoadTables = false,
        };
        var exitCode = -1;
        var program = new Thread(() => exitCode = ServerProgram.Run(options, output, input, TextWriter.Null));
        program.Start();

        var line = ready.ReadLine()!;
        Assert.StartsWith(ServerProgram.ReadyPrefix, line, StringComparison.Ordinal);
        var address = ServerAddress.Parse(line[ServerProgram.ReadyPrefix.Length..])!;
        Assert.Equal(ServerAddress.Loopback, address.Host);
        RawClient.GuestGrant(address);

        parentEnd.Dispose();

        Assert.True(program.Join(Patience));
        Assert.Equal(0, exitCode);
        var log = File.ReadAllText(Path.Combine(data.Path, ServerProgram.LogFileName));
        Assert.Contains($"entered {ConnectionManager.AuthZone}", log, StringComparison.Ordinal);
        Assert.Contains("input has ended", log, StringComparison.Ordinal);
    }
}
