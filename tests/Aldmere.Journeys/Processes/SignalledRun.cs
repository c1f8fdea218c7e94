using System.Diagnostics;
using System.Globalization;

namespace Aldmere.Journeys;

/// <summary>
/// A run that another process ends by a signal in the middle of a step, as one does that kills a journey from
/// outside: it notes the step, has the signal sent to itself, and waits for it.
/// </summary>
internal static class SignalledRun
{
    public const string Command = "signalled";

    /// <summary>The step that it notes before the signal comes.</summary>
    public const string Step = "the signal that ends this run";

    private static readonly TimeSpan SignalLimit = TimeSpan.FromMinutes(1);

    /// <summary>Sends itself the named signal, such as KILL or TERM; it returns only if the signal never ended it.</summary>
    public static int Run(string signal)
    {
        RunLog.Step($"waits for {Step}");
        var self = Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        using var sender = Process.Start("kill", [$"-{signal}", self]);
        Thread.Sleep(SignalLimit);
        Console.Error.WriteLine($"The signal {signal} did not end the run.");
        return Program.Failed;
    }
}
