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
    /// <exception cref="IOException">The server ended before it was ready, as when the port is taken.</exception>
    public static ChildServer Start(string dataFolder, int port = 0)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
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
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (
                line.StartsWith(ServerProgram.ReadyPrefix, StringComparison.Ordinal)
                && ServerAddress.Parse(line[ServerProgram.ReadyPrefix.Length..]) is { } address
            )
                return new(process, address, waitsFor: null);

            if (port != 0 && line.StartsWith(DatabaseCheck.WaitingPrefix, StringComparison.Ordinal))
                return new(process, new(ServerAddress.Loopback, port), line);
        }

        process.Dispose();
        throw new IOException(
            $"The server ended before it was ready; see {Path.Combine(dataFolder, ServerProgram.LogFileName)}."
        );
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= OnParentExit;
        Stop();
        process.Dispose();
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
}
