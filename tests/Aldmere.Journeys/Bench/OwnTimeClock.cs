using System.Diagnostics;

namespace Aldmere.Journeys;

/// <summary>
/// The time that a thread has had for its own work: the time passed since the clock was made, less what the machine
/// kept the thread waiting for a processor and what the collector held the process still meanwhile. Work paced by it
/// does on a busy machine what it does on an idle one, only later in the time passed, and falls behind only where it
/// is slow of itself. Made and read on the thread that it times; elsewhere than on Linux it is the time passed less
/// the collector's pauses.
/// </summary>
internal sealed class OwnTimeClock : IDisposable
{
    private const double NanosecondsASecond = 1_000_000_000;

    private readonly ThreadTimes times = new();
    private readonly Stopwatch passed = Stopwatch.StartNew();
    private readonly TimeSpan pausedAtStart = GC.GetTotalPauseDuration();
    private readonly long waitedAtStart;
    private double seconds;

    public OwnTimeClock() => waitedAtStart = times.Read().Waiting;

    /// <summary>
    /// The seconds had so far. A pause of the collector is counted once it has ended, all at once, so a reading never
    /// goes back from the one before.
    /// </summary>
    public double Seconds()
    {
        var waited = (times.Read().Waiting - waitedAtStart) / NanosecondsASecond;
        var paused = (GC.GetTotalPauseDuration() - pausedAtStart).TotalSeconds;
        seconds = Math.Max(seconds, passed.Elapsed.TotalSeconds - waited - paused);
        return seconds;
    }

    public void Dispose() => times.Dispose();
}
