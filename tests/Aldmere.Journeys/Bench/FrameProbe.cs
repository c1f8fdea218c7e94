using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Aldmere.Journeys;

/// <summary>
/// What each measured frame's update was made of: when each phase of the frame ended and what it allocated, the
/// collections that fell in it, and how long the game's thread ran or stood waiting for a processor during the update. Asked
/// for with <c>ALDMERE_BENCH_PROBE=1</c>; its lines have more than a name and a value, so none is taken for a figure.
/// </summary>
internal sealed class FrameProbe : IDisposable
{
    private const string Switch = "ALDMERE_BENCH_PROBE";
    private const string SchedulerFile = "/proc/thread-self/schedstat";
    private const double SlowShare = 0.99;
    private const int Generations = 3;
    private const double NanosecondsAMillisecond = 1e6;

    private static readonly FramePhase[] Phases = Enum.GetValues<FramePhase>();

    private readonly Journey journey;
    private readonly Action[] hooks;
    private readonly List<ProbedFrame> frames = [];
    private readonly SafeFileHandle? scheduler = OpenScheduler();
    private readonly byte[] schedulerText = new byte[128];
    private Opened opened;
    private readonly long[] phaseEnds = new long[Phases.Length];
    private readonly long[] phaseBytes = new long[Phases.Length];
    private (long Running, long Waiting) updated;

    public FrameProbe(Journey journey)
    {
        this.journey = journey;
        hooks = [.. Phases.Select(phase => (Action)(() => EndPhase(phase)))];
        for (var i = 0; i < Phases.Length; i++)
            EngineLoop.Hook(Phases[i], hooks[i]);

        journey.Stepping += Begin;
        journey.Stepped += End;
    }

    public static bool IsWanted => Environment.GetEnvironmentVariable(Switch) is { Length: > 0 } and not "0";

    public void Dispose()
    {
        for (var i = 0; i < Phases.Length; i++)
            EngineLoop.Unhook(Phases[i], hooks[i]);

        journey.Stepping -= Begin;
        journey.Stepped -= End;
        scheduler?.Dispose();
    }

    /// <summary>The slowest frames one by one, and how the slow hundredth differs from the rest in collections.</summary>
    public IEnumerable<string> Lines(string area)
    {
        var byUpdate = frames.OrderBy(frame => frame.Update).ToList();
        var slowFrom = (int)(SlowShare * byUpdate.Count);
        var slow = byUpdate[slowFrom..];
        var others = byUpdate[..slowFrom];
        var median = byUpdate[byUpdate.Count / 2];
        yield return $"{area}.probe median {Describe(median)}";
        foreach (var frame in slow)
            yield return $"{area}.probe slow {Describe(frame)}";

        yield return $"{area}.probe collections in {slow.Count} slow frames {Collections(slow)}; "
            + $"in {others.Count} others {Collections(others)}";
        yield return $"{area}.probe waiting for a processor, ms a frame: median frame {Millis(median.Waiting):0.###}, "
            + $"slow frames {slow.Average(frame => Millis(frame.Waiting)):0.###}, "
            + $"all {frames.Average(frame => Millis(frame.Waiting)):0.###}";
        var bytes = Phases.Select((phase, i) => $"{phase} {frames.Average(frame => frame.PhaseBytes[i]):0}");
        yield return $"{area}.probe bytes a frame by phase: {string.Join(", ", bytes)}";
    }

    private static string Collections(List<ProbedFrame> group) =>
        string.Join(
            " ",
            Enumerable.Range(0, Generations).Select(g => $"gen{g} {group.Sum(frame => frame.Collections[g])}")
        );

    private static double Millis(long nanoseconds) => nanoseconds / NanosecondsAMillisecond;

    private static string Describe(ProbedFrame frame)
    {
        var phases = Phases
            .Select((phase, i) => (phase, frame.PhaseMilliseconds[i]))
            .Where(pair => pair.Item2 >= 0.05)
            .Select(pair => $"{pair.phase} {pair.Item2:0.00}");
        return $"#{frame.Number}: update {frame.Update.TotalMilliseconds:0.00} ms, "
            + $"ran {Millis(frame.Running):0.00}, waited {Millis(frame.Waiting):0.00}, "
            + $"collections {string.Join("/", frame.Collections)}, pause {frame.Pause.TotalMilliseconds:0.00}; "
            + $"phases {string.Join(", ", phases)}";
    }

    private static SafeFileHandle? OpenScheduler() =>
        File.Exists(SchedulerFile) ? File.OpenHandle(SchedulerFile, FileMode.Open, FileAccess.Read) : null;

    private void Begin()
    {
        var (running, waiting) = ReadScheduler();
        int[] collections = [.. Enumerable.Range(0, Generations).Select(GC.CollectionCount)];
        var pause = GC.GetTotalPauseDuration();
        opened = new(
            Stopwatch.GetTimestamp(),
            GC.GetAllocatedBytesForCurrentThread(),
            collections,
            pause,
            running,
            waiting
        );
        Array.Fill(phaseEnds, 0);
        Array.Fill(phaseBytes, 0);
    }

    /// <summary>The end of a phase; physics, which runs once a step, counts up to its last step.</summary>
    private void EndPhase(FramePhase phase)
    {
        phaseEnds[(int)phase] = Stopwatch.GetTimestamp();
        phaseBytes[(int)phase] = GC.GetAllocatedBytesForCurrentThread();
        if (phase == FramePhase.EndOfFrame)
            updated = ReadScheduler();
    }

    private void End()
    {
        var (running, waiting) = updated;
        var milliseconds = new double[Phases.Length];
        var bytes = new long[Phases.Length];
        var (lastEnd, lastBytes) = (opened.Start, opened.Bytes);
        for (var i = 0; i < Phases.Length; i++)
        {
            // A phase that did not run this frame, such as physics between its steps, took no time.
            if (phaseEnds[i] == 0)
                continue;

            milliseconds[i] = Stopwatch.GetElapsedTime(lastEnd, phaseEnds[i]).TotalMilliseconds;
            bytes[i] = phaseBytes[i] - lastBytes;
            (lastEnd, lastBytes) = (phaseEnds[i], phaseBytes[i]);
        }

        frames.Add(
            new(
                frames.Count,
                journey.LastFrame.Update,
                milliseconds,
                bytes,
                [.. Enumerable.Range(0, Generations).Select(g => GC.CollectionCount(g) - opened.Collections[g])],
                GC.GetTotalPauseDuration() - opened.Pause,
                running - opened.Running,
                waiting - opened.Waiting
            )
        );
    }

    /// <summary>Nanoseconds that this thread has run and has stood runnable without a processor, as Linux tells.</summary>
    private (long Running, long Waiting) ReadScheduler()
    {
        if (scheduler is null)
            return (0, 0);

        var length = RandomAccess.Read(scheduler, schedulerText, 0);
        var text = schedulerText.AsSpan(0, length);
        var running = ReadNumber(ref text);
        var waiting = ReadNumber(ref text);
        return (running, waiting);
    }

    private static long ReadNumber(ref Span<byte> text)
    {
        var at = 0;
        while (at < text.Length && text[at] == ' ')
            at++;

        long value = 0;
        for (; at < text.Length && text[at] is >= (byte)'0' and <= (byte)'9'; at++)
            value = (value * 10) + (text[at] - '0');

        text = text[at..];
        return value;
    }

    private readonly record struct Opened(
        long Start,
        long Bytes,
        int[] Collections,
        TimeSpan Pause,
        long Running,
        long Waiting
    );

    private sealed record ProbedFrame(
        int Number,
        TimeSpan Update,
        double[] PhaseMilliseconds,
        long[] PhaseBytes,
        int[] Collections,
        TimeSpan Pause,
        long Running,
        long Waiting
    );
}
