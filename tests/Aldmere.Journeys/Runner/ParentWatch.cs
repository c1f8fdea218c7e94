using System.ComponentModel;
using System.Diagnostics;

namespace Aldmere.Journeys;

/// <summary>
/// Ends this program, and every process that it started, once its input ends. The test host that starts it holds the
/// other end of that input while it lives, and the system closes it however the host ends, killed too, so an ended
/// host leaves no journey, game or server of its run behind.
/// </summary>
internal static class ParentWatch
{
    /// <summary>Given first on the command line, it has the program watch its input.</summary>
    public const string Option = "--while-input-open";

    public static void Start() => new Thread(WaitForTheEnd) { IsBackground = true, Name = "Parent watch" }.Start();

    private static void WaitForTheEnd()
    {
        using var input = Console.OpenStandardInput();
        var buffer = new byte[256];
        while (input.Read(buffer) > 0)
        {
            // Whatever arrives on the input is ignored; its end is the signal to stop.
        }

        Console.Error.WriteLine("The run's input has ended, so it ends with every process that it started.");
        EndChildren();
        Environment.Exit(Program.Failed);
    }

    /// <summary>Kills the processes that this one started, each with the processes that it started in turn.</summary>
    private static void EndChildren()
    {
        if (!OperatingSystem.IsLinux())
            return;

        foreach (var id in GameProcess.ChildrenOf(Environment.ProcessId))
        {
            try
            {
                using var child = Process.GetProcessById(id);
                child.Kill(entireProcessTree: true);
            }
            catch (Exception error) when (error is ArgumentException or InvalidOperationException or Win32Exception)
            {
                // It ended by itself meanwhile.
            }
        }
    }
}
