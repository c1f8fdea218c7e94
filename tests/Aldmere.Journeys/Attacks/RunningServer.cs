using System.Diagnostics;
using Aldmere.LocalServer;

namespace Aldmere.Journeys;

/// <summary>The built program's server, in a process of its own on free loopback ports, on the system's clock.</summary>
internal sealed class RunningServer : IDisposable
{
    private const string Program = "aldmere.dll";
    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(10);

    private readonly Process process;

    private RunningServer(Process process, ServerAddress address)
    {
        this.process = process;
        Address = address;
    }

    public ServerAddress Address { get; }

    public bool IsRunning => !process.HasExited;

    /// <summary>How long the server's message thread has waited for a processor, read as it goes on.</summary>
    public ThreadWaiting MessageThreadWaiting() => ThreadWaiting.Of(process.Id, ServerHost.MessageThreadName);

    /// <summary>The processor time that the server's process has taken so far.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>A reading of the server's own work, without the runtime's compiler; start it where a span begins.</summary>
    public ServerWorkTime WorkTime() => new(process.Id, () => ProcessorTime);

    public static RunningServer Start(string dataFolder)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (
            var argument in new[] { Path.Combine(AppContext.BaseDirectory, Program), "server", "--data", dataFolder }
        )
            info.ArgumentList.Add(argument);

        var process = Process.Start(info)!;
        var line = process.StandardOutput.ReadLine() ?? "";
        var address = line.StartsWith(ServerProgram.ReadyPrefix, StringComparison.Ordinal)
            ? ServerAddress.Parse(line[ServerProgram.ReadyPrefix.Length..])
            : null;
        return address is null
            ? throw new InvalidOperationException($"The server did not start: {line}")
            : new(process, address);
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.StandardInput.Close();
            if (!process.WaitForExit(StopLimit))
                process.Kill(entireProcessTree: true);
        }

        process.Dispose();
    }
}
