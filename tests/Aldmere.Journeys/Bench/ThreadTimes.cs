using Microsoft.Win32.SafeHandles;

namespace Aldmere.Journeys;

/// <summary>
/// How long the calling thread has run on a processor, and how long it has stood ready to run while none was free, as
/// Linux counts them; zero elsewhere. Made and read on the thread that it measures, without garbage.
/// </summary>
internal sealed class ThreadTimes : IDisposable
{
    private const string SchedulerFile = "/proc/thread-self/schedstat";

    private readonly SafeFileHandle? scheduler = File.Exists(SchedulerFile)
        ? File.OpenHandle(SchedulerFile, FileMode.Open, FileAccess.Read)
        : null;

    private readonly byte[] text = new byte[128];

    /// <summary>Nanoseconds run, and nanoseconds spent waiting for a processor, since the thread began.</summary>
    public (long Running, long Waiting) Read()
    {
        if (scheduler is null)
            return (0, 0);

        // The scheduler's own count of time run lags by up to a tick; the thread's clock does not.
        var running = ThreadClock.Nanoseconds();
        var line = text.AsSpan(0, RandomAccess.Read(scheduler, text, 0));
        ReadNumber(ref line);
        return (running, ReadNumber(ref line));
    }

    public void Dispose() => scheduler?.Dispose();

    /// <summary>The system's number for the calling thread; 0 where it cannot be read.</summary>
    public static int OwnId() => ThreadWaiting.OwnThreadId();

    private static long ReadNumber(ref Span<byte> line)
    {
        var at = 0;
        while (at < line.Length && line[at] == ' ')
            at++;

        long value = 0;
        for (; at < line.Length && line[at] is >= (byte)'0' and <= (byte)'9'; at++)
            value = (value * 10) + (line[at] - '0');

        line = line[at..];
        return value;
    }
}
