using System.Globalization;

namespace Aldmere.Journeys;

/// <summary>
/// The processor time that a server's process has spent on its own work, read from each of its threads: all but the
/// runtime's compiler, which in the first seconds of play rewrites the methods that have grown hot. That work is done
/// once and is no cost of what the server serves, and how much of it falls after a warming of a few seconds depends on
/// how busy the machine is; counted, it made a room's share of a core rise and fall with the load. Linux only;
/// elsewhere, and when the threads cannot be read, the whole process's time.
/// </summary>
internal sealed class ServerWorkTime(int processId, Func<TimeSpan> wholeProcess)
{
    /// <summary>The start of the compiler thread's name, which the system cuts to fifteen characters.</summary>
    private const string CompilerThread = ".NET Tiered Com";

    private const double NanosecondsATick = 100;

    private Dictionary<int, long>? start;
    private TimeSpan wholeStart;

    public void Start()
    {
        start = Threads();
        wholeStart = wholeProcess();
    }

    /// <summary>The work since <see cref="Start"/>. A thread made meanwhile counts from nothing.</summary>
    public TimeSpan Spent()
    {
        if (start is null || Threads() is not { } now)
            return wholeProcess() - wholeStart;

        var nanoseconds = now.Sum(thread => thread.Value - start.GetValueOrDefault(thread.Key));
        return TimeSpan.FromTicks((long)(nanoseconds / NanosecondsATick));
    }

    /// <summary>Nanoseconds run by each thread but the compiler's, by its number; null where they cannot be read.</summary>
    private Dictionary<int, long>? Threads()
    {
        var tasks = $"/proc/{processId}/task";
        if (!Directory.Exists(tasks))
            return null;

        Dictionary<int, long> running = [];
        foreach (var task in Directory.GetDirectories(tasks))
        {
            try
            {
                if (File.ReadAllText(Path.Combine(task, "comm")).StartsWith(CompilerThread, StringComparison.Ordinal))
                    continue;

                var times = File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ');
                running[int.Parse(Path.GetFileName(task), CultureInfo.InvariantCulture)] = long.Parse(
                    times[0],
                    CultureInfo.InvariantCulture
                );
            }
            catch (IOException)
            {
                // A thread that ended meanwhile is read no more.
            }
        }

        return running;
    }
}
