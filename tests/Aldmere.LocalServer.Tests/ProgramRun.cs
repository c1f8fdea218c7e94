using System.IO.Pipes;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The server's program run as its parent runs it: its output read a line at a time through a pipe, its input a
/// pipe whose end stops it, and what it says on its errors kept.
/// </summary>
internal sealed class ProgramRun : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly AnonymousPipeServerStream parentEnd = new(PipeDirection.Out);
    private readonly AnonymousPipeServerStream childEnd = new(PipeDirection.In);
    private readonly StreamReader input;
    private readonly StreamWriter output;
    private readonly StreamReader lines;
    private readonly StringWriter errors = new();
    private readonly Thread program;
    private int exitCode = -1;

    public ProgramRun(ServerOptions options)
    {
        input = new(new AnonymousPipeClientStream(PipeDirection.In, parentEnd.ClientSafePipeHandle));
        output = new(new AnonymousPipeClientStream(PipeDirection.Out, childEnd.ClientSafePipeHandle));
        lines = new(childEnd);
        program = new Thread(() =>
        {
            exitCode = ServerProgram.Run(options, output, input, TextWriter.Synchronized(errors));
            output.Dispose();
        });
        program.Start();
    }

    /// <summary>The next line of its output, or null once it has ended.</summary>
    public string? NextLine()
    {
        var line = lines.ReadLineAsync();
        Assert.True(line.Wait(Patience), "the server said nothing more");
        return line.Result;
    }

    /// <summary>Where it listens, read from its ready line.</summary>
    public static ServerAddress AddressIn(string readyLine)
    {
        Assert.StartsWith(ServerProgram.ReadyPrefix, readyLine, StringComparison.Ordinal);
        return ServerAddress.Parse(readyLine[ServerProgram.ReadyPrefix.Length..])!;
    }

    /// <summary>Ends its input, as a parent that ends does, and gives its exit code.</summary>
    public int Stop()
    {
        parentEnd.Dispose();
        return Ended();
    }

    /// <summary>Waits for it to end by itself and gives its exit code.</summary>
    public int Ended()
    {
        Assert.True(program.Join(Patience), "the server did not end");
        return exitCode;
    }

    /// <summary>What it wrote on its errors.</summary>
    public string Errors => errors.ToString();

    public void Dispose()
    {
        parentEnd.Dispose();
        program.Join(Patience);
        lines.Dispose();
        childEnd.Dispose();
        input.Dispose();
    }
}
