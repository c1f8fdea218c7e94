using System.Globalization;

namespace Aldmere;

/// <summary>
/// How long one thread, of this process or another, has stood ready to run while no processor was free, and how long
/// it has run, as Linux counts them; zero elsewhere, and when the thread cannot be found or has ended.
/// </summary>
internal sealed class ThreadWaiting(string? schedulerFile)
{
    // The file holds the time run, the time waited and the number of turns, apart by spaces.
    private const int Ran = 0;
    private const int Waited = 1;

    /// <summary>The waiting of the first thread of the process whose name starts with the given one.</summary>
    public static ThreadWaiting Of(int processId, string threadName)
    {
        var tasks = $"/proc/{processId}/task";
        if (!Directory.Exists(tasks))
            return new(null);

        foreach (var task in Directory.GetDirectories(tasks))
        {
            try
            {
                if (File.ReadAllText(Path.Combine(task, "comm")).StartsWith(threadName, StringComparison.Ordinal))
                    return new(Path.Combine(task, "schedstat"));
            }
            catch (IOException)
            {
                // A thread that ended meanwhile is not the one looked for.
            }
        }

        return new(null);
    }

    /// <summary>A thread of this process by the system's number for it.</summary>
    public static ThreadWaiting OfThread(int threadId) =>
        new(threadId == 0 ? null : $"/proc/self/task/{threadId.ToString(CultureInfo.InvariantCulture)}/schedstat");

    /// <summary>The calling thread, which others may then read.</summary>
    public static ThreadWaiting OfCallingThread() => OfThread(OwnThreadId());

    /// <summary>The system's number for the calling thread; 0 where it cannot be read.</summary>
    public static int OwnThreadId() =>
        new FileInfo("/proc/thread-self").LinkTarget?.Split('/')[^1] is { } id && int.TryParse(id, out var number)
            ? number
            : 0;

    /// <summary>Nanoseconds that the thread has waited for a processor since it began.</summary>
    public long Read() => Field(Waited);

    /// <summary>Nanoseconds that the thread has run on a processor since it began.</summary>
    public long Running() => Field(Ran);

    private long Field(int field)
    {
        if (schedulerFile is null)
            return 0;

        try
        {
            return long.Parse(File.ReadAllText(schedulerFile).Split(' ')[field], CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return 0;
        }
    }
}
