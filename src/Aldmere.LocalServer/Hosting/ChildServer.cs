using System.Diagnostics;

namespace Aldmere.LocalServer;

/// <summary>
/// A local server in a child process of this program, on free loopback ports. It ends with its parent: when this
/// object is disposed, and also when the parent dies, since its input then closes.
/// </summary>
public sealed class ChildServer : IDisposable
{
    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(5);

    private readonly Process process;

    private ChildServer(Process process, ServerAddress address, string? waitsFor)
    {
        this.process = process;
        Address = address;
        WaitsFor = waitsFor;
        AppDomain.CurrentDomain.ProcessExit += OnParentExit;
    }

    public ServerAddress Address { get; }

    /// <summary>
    /// The server's line that says it waits for its database, which another program holds: it listens at
    /// <see cref="Address"/> once the file is free, or ends past its wait. Null for a server that listens.
    /// </summary>
    public string? WaitsFor { get; }

    /// <summary>Whether the server has ended, as a crash or a kill would end it.</summary>
    public bool HasExited => process.HasExited;

    /// <summary>
    /// Starts <c>aldmere server</c> and waits until it listens, or, given its port, until it says that it waits for
    /// its database: a parent that knows where it will listen need not wait with it.
    /// </summary>
    /// <param name="port">The port to listen on and the one after it for HTTP; 0 for free ones.</param>
    /// <param name="said">
    /// Told each line that the server writes on its errors while it runs, such as the one that says its damaged
    /// database was set aside.
    /// </param>
    /// <param name="ending">
    /// Once cancelled, a start still under way is ended and its server killed, so that a parent that is ending never
    /// waits on a server that starts slowly or hangs in its start.
    /// </param>
    /// <exception cref="IOException">
    /// The server ended before it was ready, as when the port is taken; the message is the server's own line that says
    /// why.
    /// </exception>
    public static ChildServer Start(
        string dataFolder,
        int port,
        Action<string> said,
        CancellationToken ending = default
    )
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in OwnProgramArguments())
            info.ArgumentList.Add(argument);

        info.ArgumentList.Add("server");
        info.ArgumentList.Add("--port");
        info.ArgumentList.Add($"{port}");
        info.ArgumentList.Add("--data");
        info.ArgumentList.Add(dataFolder);
        var process = Process.Start(info) ?? throw new IOException("The server could not be started.");
        var errors = new ErrorLines(process);
        using var killedAtTheEnd = ending.Register(() => KillStarting(process));
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (
                line.StartsWith(ServerProgram.ReadyPrefix, StringComparison.Ordinal)
                && ServerAddress.Parse(line[ServerProgram.ReadyPrefix.Length..]) is { } address
            )
            {
                errors.Forward(said);
                return new(process, address, waitsFor: null);
            }

            if (port != 0 && line.StartsWith(DatabaseCheck.WaitingPrefix, StringComparison.Ordinal))
            {
                errors.Forward(said);
                return new(process, new(ServerAddress.Loopback, port), line);
            }
        }

        process.WaitForExit();
        var why = errors.SaidSoFar();
        process.Dispose();
        throw new IOException(
            why.Count > 0
                ? string.Join(Environment.NewLine, why)
                : $"The server ended before it was ready; see {Path.Combine(dataFolder, ServerProgram.LogFileName)}."
        );
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= OnParentExit;
        Stop();
        process.Dispose();
    }

    private static void KillStarting(Process starting)
    {
        try
        {
            starting.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It has ended by itself.
        }
    }

    /// <summary>Under the shared runtime host, the program is the host and the first argument its assembly.</summary>
    private static IEnumerable<string> OwnProgramArguments()
    {
        var arguments = Environment.GetCommandLineArgs();
        var isHosted = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet";
        return isHosted ? [arguments[0]] : [];
    }

    private void OnParentExit(object? sender, EventArgs e) => Stop();

    private void Stop()
    {
        if (process.HasExited)
            return;

        process.StandardInput.Close();
        if (!process.WaitForExit(StopLimit))
            process.Kill(entireProcessTree: true);
    }

    /// <summary>
    /// What the server writes on its errors: kept until it is ready, since a server that cannot start says why there
    /// in one line, which becomes the parent's own; then handed on as it comes.
    /// </summary>
    private sealed class ErrorLines
    {
        private readonly Lock guard = new();
        private readonly List<string> kept = [];
        private Action<string>? said;

        public ErrorLines(Process process)
        {
            process.ErrorDataReceived += (_, e) => Take(e.Data);
            process.BeginErrorReadLine();
        }

        /// <summary>Hands on what was kept, and everything after it.</summary>
        public void Forward(Action<string> to)
        {
            lock (guard)
            {
                kept.ForEach(to);
                kept.Clear();
                said = to;
            }
        }

        /// <summary>The lines kept so far; those of a server that has ended are all there once it has been waited for.</summary>
        public List<string> SaidSoFar()
        {
            lock (guard)
                return [.. kept];
        }

        private void Take(string? line)
        {
            if (string.IsNullOrWhiteSpace(line))
                return;

            lock (guard)
            {
                if (said is null)
                    kept.Add(line);
                else
                    said(line);
            }
        }
    }
}
