using System.IO.Pipes;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The server's program run as its parent runs it: its output read a line at a time through a pipe, its input a
/// pipe whose end stops it, and what it says on its errors kept. A program that throws, rather than ending with its
/// one line, fails the test that waits for its end, and says what it threw.
/// </summary>
internal sealed class ProgramRun : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan LookEvery = TimeSpan.FromMilliseconds(50);

    private readonly AnonymousPipeServerStream parentEnd = new(PipeDirection.Out);
    private readonly AnonymousPipeServerStream childEnd = new(PipeDirection.In);
    private readonly StreamReader input;
    private readonly StreamWriter output;
    private readonly StreamReader lines;
    private readonly StringWriter errors = new();
    private readonly Thread program;
    private ThreadWaiting? programThread;
    private int exitCode = -1;
    private Exception? thrown;

    /// <param name="isOutputClosed">Whether its output's reader is gone from the start, as a parent's may be.</param>
    public ProgramRun(ServerOptions options, bool isOutputClosed = false)
    {
        input = new(new AnonymousPipeClientStream(PipeDirection.In, parentEnd.ClientSafePipeHandle));
        output = new(new AnonymousPipeClientStream(PipeDirection.Out, childEnd.ClientSafePipeHandle));
        lines = new(childEnd);
        if (isOutputClosed)
        {
            lines.Dispose();
            childEnd.Dispose();
        }

        program = new Thread(() =>
        {
            Volatile.Write(ref programThread, ThreadWaiting.OfCallingThread());
            try
            {
                exitCode = ServerProgram.Run(options, output, input, TextWriter.Synchronized(errors));
            }
            catch (Exception error)
            {
                thrown = error;
            }

            try
            {
                output.Dispose();
            }
            catch (IOException)
            {
                // What it could not flush had no reader.
            }
        });
        program.Start();
    }

    /// <summary>The next line of its output, or null once it has ended.</summary>
    public string? NextLine()
    {
        var line = lines.ReadLineAsync();
        Assert.True(Within(Patience, () => line.Wait(LookEvery)), "the server said nothing more");
        return line.Result;
    }

    /// <summary>
    /// Whether the condition comes to hold within the patience given, less the time that a busy machine kept the
    /// program's thread or the caller's waiting for a processor meanwhile: a program that never gets there fails as
    /// soon on a busy machine as on a quiet one, and one that a busy machine slows does not.
    /// </summary>
    /// <param name="isOver">Looked at over and over; it may itself wait a little.</param>
    public bool Within(TimeSpan patience, Func<bool> isOver)
    {
        var started = TimeProvider.System.GetTimestamp();
        var caller = ThreadWaiting.OfCallingThread();
        var callerBefore = caller.Read();
        var programBefore = WaitedForAProcessor;
        while (!isOver())
        {
            var waited = Nanoseconds(caller.Read() - callerBefore) + (WaitedForAProcessor - programBefore);
            if (TimeProvider.System.GetElapsedTime(started) - waited > patience)
                return false;
        }

        return true;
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
        Assert.True(Within(Patience, () => program.Join(LookEvery)), "the server did not end");
        Assert.True(thrown is null, $"the server's program threw rather than end with one line: {thrown}");
        return exitCode;
    }

    /// <summary>How long its thread has stood ready to run while no processor was free, as Linux counts it.</summary>
    private TimeSpan WaitedForAProcessor => Nanoseconds(Volatile.Read(ref programThread)?.Read() ?? 0);

    private static TimeSpan Nanoseconds(long count) => TimeSpan.FromTicks(count / TimeSpan.NanosecondsPerTick);

    /// <summary>Whether it has returned, or thrown.</summary>
    public bool HasEnded => !program.IsAlive;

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
