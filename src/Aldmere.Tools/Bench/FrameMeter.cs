using System.Diagnostics;

namespace Aldmere.Tools;

/// <summary>What one call of an action costs, typically a frame.</summary>
public static class FrameMeter
{
    /// <summary>
    /// The frames that a warm-up plays at the least, however long they take, so that the pools have filled as much on
    /// a busy machine as on a quick one before any frame's bytes are counted.
    /// </summary>
    private const int LeastWarmFrames = 120;

    /// <summary>Repeats the action until the compiler has optimised it and its pools have filled.</summary>
    public static void WarmUp(Action frame, double seconds = 1)
    {
        var watch = Stopwatch.StartNew();
        for (var played = 0; played < LeastWarmFrames || watch.Elapsed.TotalSeconds < seconds; played++)
            frame();
    }

    /// <summary>
    /// The mean processor time and allocation over a number of calls, on the calling thread, so that the time that
    /// other programs held its processor is not counted.
    /// </summary>
    /// <remarks>
    /// The bytes are counted within the clock's readings, since the first reading loads the system's library, which
    /// allocates.
    /// </remarks>
    public static FrameCost Measure(Action frame, int count)
    {
        var start = ThreadClock.Milliseconds();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int done = 0; done < count; done++)
            frame();

        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        var elapsed = ThreadClock.Milliseconds() - start;
        return new FrameCost(elapsed / count, allocated / (double)count);
    }

    /// <summary>The time of the quickest batch, which other programs disturbed least, and the bytes of all.</summary>
    public static FrameCost MeasureSteady(Action frame, int batches = 30, int batchSize = 30)
    {
        List<FrameCost> costs = [.. Enumerable.Range(0, batches).Select(_ => Measure(frame, batchSize))];
        return new FrameCost(costs.Min(cost => cost.Milliseconds), costs.Average(cost => cost.Bytes));
    }
}

/// <summary>The time and the allocation of one frame.</summary>
public readonly record struct FrameCost(double Milliseconds, double Bytes);
