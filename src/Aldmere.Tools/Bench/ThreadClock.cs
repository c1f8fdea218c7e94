using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Aldmere;

/// <summary>
/// The processor time that the calling thread has run, where the system keeps it for each thread (Linux), and the
/// time passed elsewhere. A cost timed by it leaves out the time that other programs kept the thread from a processor,
/// so that a busy machine does not make a longer piece of work look dearer than a short one.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuClock = 3;
    private const long NanosecondsASecond = 1_000_000_000;
    private const double NanosecondsAMillisecond = 1_000_000;

    /// <summary>Nanoseconds since some moment fixed for the thread, to be taken from a later reading.</summary>
    public static long Nanoseconds()
    {
        if (OperatingSystem.IsLinux() && clock_gettime(ThreadCpuClock, out var now) == 0)
            return (now.Seconds * NanosecondsASecond) + now.Nanoseconds;

        return Stopwatch.GetElapsedTime(0).Ticks * (NanosecondsASecond / TimeSpan.TicksPerSecond);
    }

    /// <summary>The time that the thread has run since an earlier reading of <see cref="Nanoseconds"/>.</summary>
    public static TimeSpan Since(long nanoseconds) =>
        TimeSpan.FromTicks((Nanoseconds() - nanoseconds) / (NanosecondsASecond / TimeSpan.TicksPerSecond));

    /// <summary>The same reading in milliseconds.</summary>
    public static double Milliseconds() => Nanoseconds() / NanosecondsAMillisecond;

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct TimeSpec
    {
        public readonly long Seconds;
        public readonly long Nanoseconds;
    }
}
