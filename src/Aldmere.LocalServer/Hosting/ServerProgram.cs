using Aldmere.Engine;

namespace Aldmere.LocalServer;

/// <summary>
/// The server as a program of its own: it says where it listens on one line, and runs until its input ends, which
/// happens when the game that started it ends, however that ends.
/// </summary>
public static class ServerProgram
{
    /// <summary>Begins the line that tells a parent where the server listens.</summary>
    public const string ReadyPrefix = "listening ";

    /// <summary>Begins the line, before the ready one, that tells where a stepped clock takes its orders.</summary>
    public const string ClockPrefix = "clock ";

    public const string LogFileName = "server.log";

    public const int Stopped = 0;

    /// <summary>The data folder is another's or cannot be written, or the port is taken; the errors say which.</summary>
    public const int CannotStart = 1;

    /// <param name="errors">Where a server that cannot start says why, in one line.</param>
    public static int Run(ServerOptions options, TextWriter output, TextReader input, TextWriter errors)
    {
        var folder = options.DataFolder ?? Directory.GetCurrentDirectory();
        using var folderLock = FolderLock.TryTake(folder, out var refusal, out var reason);
        if (folderLock is null)
        {
            Tell(
                errors,
                refusal switch
                {
                    FolderLock.Refusal.InUse =>
                        $"Another server is using the data folder {folder}. Stop it, or choose another with --data.",
                    FolderLock.Refusal.FileInTheWay =>
                        $"The data folder {folder} cannot be made, because {reason} is a file where a folder should "
                            + "be. Move or rename that file, or choose another folder with --data.",
                    _ => $"The data folder {folder} cannot be written ({reason}). Choose another with --data.",
                }
            );
            return CannotStart;
        }

        using var log = new LogFile(Path.Combine(folder, LogFileName));
        void Write(string line) => log.WriteLine($"{options.Clock.GetUtcNow():u} {line}");

        // The input is watched from the first: a parent that ends while the start waits for its database stops it.
        using var ending = WatchInput(input);
        var starting = options with { Log = Write, Notice = line => Tell(output, line), Ending = ending.Token };
        using var host = StartOrSay(starting, errors, Write, out var exitCode);
        if (host is null)
            return exitCode;

        if (host.ClockAddress is { } clock)
            Tell(output, ClockPrefix + clock);

        if (host.SetAsideDatabase is { } setAside)
            Tell(errors, setAside);

        Tell(output, ReadyPrefix + host.Address);
        ending.Token.WaitHandle.WaitOne();
        host.Log.Write("The input has ended, so the server stops.");
        return Stopped;
    }

    /// <summary>
    /// Cancelled once the input ends, which happens when the parent ends, however that ends. Whatever arrives on the
    /// input is ignored; an input that cannot be read has ended too.
    /// </summary>
    private static CancellationTokenSource WatchInput(TextReader input)
    {
        var ending = new CancellationTokenSource();
        var watch = new Thread(() =>
        {
            try
            {
                while (input.Read() >= 0) { }
            }
            catch (Exception error) when (error is IOException or ObjectDisposedException)
            {
                // An input closed under the reader has ended as surely as one read to its end.
            }

            try
            {
                ending.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // The program has already returned.
            }
        })
        {
            IsBackground = true,
            Name = "Server input",
        };
        watch.Start();
        return ending;
    }

    /// <summary>
    /// Writes a line where a parent may read it. An output that its reader has closed takes nothing more, and the
    /// server goes on without it: everything it says there is in its log too, and its input still stops it.
    /// </summary>
    private static void Tell(TextWriter writer, string line)
    {
        try
        {
            writer.WriteLine(line);
            writer.Flush();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // Nobody reads it any more.
        }
    }

    /// <summary>
    /// The server, or null when it cannot start for a reason outside it, which it says in one line on its errors and
    /// in its log: its port or the next, for HTTP, is taken, or its database is held by another program past the wait
    /// or cannot be opened, in which case the database is left as it is. A start whose parent ended while it waited
    /// for its database says so in its log alone, and has stopped rather than failed.
    /// </summary>
    /// <param name="exitCode">What the program ends with when the server did not start.</param>
    private static ServerHost? StartOrSay(
        ServerOptions options,
        TextWriter errors,
        Action<string> log,
        out int exitCode
    )
    {
        exitCode = CannotStart;
        try
        {
            return ServerHost.Start(options);
        }
        catch (PortsTakenException error)
        {
            Tell(errors, PortsTakenLine(error.Ports));
            return null;
        }
        catch (DatabaseUnavailableException error)
        {
            log(error.Message);
            Tell(errors, error.Message);
            return null;
        }
        catch (OperationCanceledException)
        {
            log(
                "The input ended while the start waited for the database, so the server stops; the file is left as "
                    + "it is."
            );
            exitCode = Stopped;
            return null;
        }
    }

    private static string PortsTakenLine(IReadOnlyList<int> ports) =>
        ports is [var port]
            ? $"Port {port} or the next, {port + 1}, is already in use. Choose another with --port, or 0 to find free "
                + "ones."
            : $"Ports {string.Join(", ", ports)}, or the next of each, are already in use: the server drew each of "
                + "them and found none free. Choose a free one with --port.";
}
