using Aldmere.Engine;
using Microsoft.Data.Sqlite;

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
            errors.WriteLine(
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

        void Notice(string line)
        {
            output.WriteLine(line);
            output.Flush();
        }

        using var host = StartOrSay(options with { Log = Write, Notice = Notice }, errors, Write);
        if (host is null)
            return CannotStart;

        if (host.ClockAddress is { } clock)
            output.WriteLine(ClockPrefix + clock);

        if (host.SetAsideDatabase is { } setAside)
            errors.WriteLine(setAside);

        output.WriteLine(ReadyPrefix + host.Address);
        output.Flush();
        while (input.Read() >= 0)
        {
            // Whatever arrives on the input is ignored; its end is the signal to stop.
        }

        host.Log.Write("The input has ended, so the server stops.");
        return Stopped;
    }

    /// <summary>
    /// The server, or null when it cannot start for a reason outside it, which it says in one line on its errors and
    /// in its log: its port or the next, for HTTP, is taken, or its database is held by another program past the wait
    /// or cannot be opened, in which case the database is left as it is.
    /// </summary>
    private static ServerHost? StartOrSay(ServerOptions options, TextWriter errors, Action<string> log)
    {
        try
        {
            return ServerHost.Start(options);
        }
        catch (PortsTakenException error)
        {
            errors.WriteLine(PortsTakenLine(error.Ports));
            return null;
        }
        catch (DatabaseUnavailableException error)
        {
            return Refused(error.Message);
        }
        catch (SqliteException error) when (DatabaseCheck.IsBusy(error))
        {
            // Another program took the file again after the start had found it free, and held it past SQLite's wait.
            var file = Path.Combine(options.DataFolder ?? "", Database.FileName);
            return Refused(DatabaseCheck.HeldLine(file, error, SqliteWait));
        }

        ServerHost? Refused(string line)
        {
            log(line);
            errors.WriteLine(line);
            return null;
        }
    }

    /// <summary>How long SQLite waits for a file that another connection holds before a statement fails.</summary>
    private static readonly TimeSpan SqliteWait = TimeSpan.FromSeconds(30);

    private static string PortsTakenLine(IReadOnlyList<int> ports) =>
        ports is [var port]
            ? $"Port {port} or the next, {port + 1}, is already in use. Choose another with --port, or 0 to find free "
                + "ones."
            : $"Ports {string.Join(", ", ports)}, or the next of each, are already in use: the server drew each of "
                + "them and found none free. Choose a free one with --port.";
}
