namespace Aldmere.Journeys;

/// <summary>
/// Tells in words how a run's process ended, and what its logs held last: a process that a signal ends, or that hangs
/// until it is killed, prints nothing of its own, and its failure would otherwise say nothing.
/// </summary>
internal static class RunEnd
{
    // The runtime gives a process that a signal ended this much plus the signal's number, as the shell does.
    private const int SignalBase = 128;
    private const int HighestSignal = 64;

    private const int StepsTold = 15;
    private const int LogLinesTold = 40;

    /// <summary>How a process with this exit code ended.</summary>
    public static string HowItEnded(int exitCode) =>
        exitCode is > SignalBase and <= SignalBase + HighestSignal
            ? $"was ended by the signal {SignalName(exitCode - SignalBase)}"
            : $"ended with the exit code {exitCode}";

    /// <summary>
    /// The failure of a run that did not pass: how it ended and after how long, then what it printed; where it printed
    /// nothing, the last of its steps and of its game's log, which stay in the folder.
    /// </summary>
    public static string Report(string name, string how, TimeSpan ran, string printed, string logFolder)
    {
        var isSilent = string.IsNullOrWhiteSpace(printed);
        var lines = new List<string>
        {
            $"{name} {how} after {ran.TotalSeconds:0} s{(isSilent ? ", and printed nothing" : "")}; its logs are kept in {logFolder}",
        };
        if (!isSilent)
        {
            lines.Add(printed.TrimEnd());
            return string.Join('\n', lines);
        }

        lines.Add("its last steps:");
        lines.Add(Tail(Path.Combine(logFolder, RunLog.StepsFileName), StepsTold));
        lines.Add("the end of its game's log:");
        lines.Add(Tail(Path.Combine(logFolder, GameLog.FileName), LogLinesTold));
        return string.Join('\n', lines);
    }

    /// <summary>The last lines of a log, which its writer may still hold open; nothing where there is no such file.</summary>
    public static string Tail(string path, int count)
    {
        if (!File.Exists(path))
            return "";

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(file);
        var lines = reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return string.Join('\n', lines.TakeLast(count));
    }

    private static string SignalName(int signal) =>
        signal switch
        {
            1 => "SIGHUP",
            2 => "SIGINT",
            3 => "SIGQUIT",
            6 => "SIGABRT (a failed check in native code)",
            9 => "SIGKILL (sent by another process, or by the system)",
            11 => "SIGSEGV (a crash in native code)",
            15 => "SIGTERM",
            _ => $"{signal}",
        };
}
