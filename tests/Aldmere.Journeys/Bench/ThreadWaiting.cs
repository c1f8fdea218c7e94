using System.Globalization;

namespace Aldmere.Journeys;

/// <summary>
/// How long one named thread of another process has stood ready to run while no processor was free, as Linux counts
/// it; zero elsewhere, and when the thread cannot be found or has ended.
/// </summary>
internal sealed class ThreadWaiting(string? schedulerFile)
{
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

    /// <summary>Nanoseconds that the thread has waited for a processor since it began.</summary>
    public long Read()
    {
        if (schedulerFile is null)
            return 0;

        try
        {
            // The file holds the time run, the time waited and the number of turns, apart by spaces.
            return long.Parse(File.ReadAllText(schedulerFile).Split(' ')[1], CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return 0;
        }
    }
}
