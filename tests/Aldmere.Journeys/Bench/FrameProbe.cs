/*
 * Times the game's thread through each step of a journey and turns the readings into report lines.
 * The constructor hooks into the engine's phases and the journey's events; from then on Begin
 * takes readings as a step opens, EndPhase stamps each phase, EndUpdate reads the counters once
 * the update is over, and End turns them into differences and stores one record. These share the
 * fields for the open frame, so they must run in that order and on the thread that built the
 * probe. Lines then sorts and compares the stored records, and Dispose takes the hooks off again.
 */
using System.Diagnostics;

namespace Aldmere.Journeys;

/// <summary>
/// What each measured frame's update was made of: when each phase ended and what it allocated, the collections and
/// compiling that fell in the frame, and how long the game's thread ran, or stood ready while no processor was free,
/// during the update, beside what the process's other threads ran meanwhile. Asked for with
/// <c>ALDMERE_BENCH_PROBE=1</c>; its lines have more than a name and a value, so none is taken for a figure.
/// </summary>
internal sealed class FrameProbe : IDisposable
{
    private const string Switch = "ALDMERE_BENCH_PROBE";
    private const string LoadFile = "/proc/loadavg";
    /// <summary>
    /// The cut between the slow frames and the rest: of 1000 sorted frames, indexes 990 to 999 are
    /// slow; of 50, only the last.
    /// </summary>
    private const double SlowShare = 0.99;
    private const int Generations = 3;
    private const double NanosecondsAMillisecond = 1e6;
    private const int ReportsLagMilliseconds = 2000;

    /// <summary>
    /// Ordered by enum value. EndPhase indexes by that value and End by position here, so the
    /// values must run from 0 without gaps, in the order the phases run.
    /// </summary>
    private static readonly FramePhase[] Phases = Enum.GetValues<FramePhase>();

    private readonly Journey journey;
    /// <summary>
    /// Kept so that Dispose can unhook the very delegates that were hooked; a lambda written anew
    /// there would not equal them.
    /// </summary>
    private readonly Action[] hooks;
    private readonly List<ProbedFrame> frames = [];
    private readonly ThreadTimes threadTimes = new();
    private readonly SiblingThreads siblings = new(ThreadTimes.OwnId());
    private readonly CompiledMethods compiledMethods = new();
    /// <summary>
    /// Read as the probe is built, so it must be built on the game's thread, or the compiled
    /// methods are looked up for another one.
    /// </summary>
    private readonly int ownThread = ThreadTimes.OwnId();
    private readonly string loadBefore = Load();
    private Opened opened;
    /// <summary>
    /// Reused from frame to frame; a zero means that the phase has not ended in this frame.
    /// </summary>
    private readonly long[] phaseEnds = new long[Phases.Length];
    private readonly long[] phaseBytes = new long[Phases.Length];
    private (long Running, long Waiting) updated;
    private long siblingsUpdated;
    private DateTime updatedAt;
    private (TimeSpan Time, long Methods) compiledUpdated;

    public FrameProbe(Journey journey)
    {
        this.journey = journey;
        hooks = [.. Phases.Select(phase => (Action)(() => EndPhase(phase)))];
        for (var i = 0; i < Phases.Length; i++)
            EngineLoop.Hook(Phases[i], hooks[i]);

        journey.Stepping += Begin;
        journey.Updated += EndUpdate;
        journey.Stepped += End;
    }

    /// <summary>
    /// Unset, empty and "0" mean no; any other value means yes, even "false".
    /// </summary>
    public static bool IsWanted => Environment.GetEnvironmentVariable(Switch) is { Length: > 0 } and not "0";

    public void Dispose()
    {
        for (var i = 0; i < Phases.Length; i++)
            EngineLoop.Unhook(Phases[i], hooks[i]);

        journey.Stepping -= Begin;
        journey.Updated -= EndUpdate;
        journey.Stepped -= End;
        threadTimes.Dispose();
        siblings.Dispose();
        compiledMethods.Dispose();
    }

    /// <summary>The slowest hundredth of the frames one by one, and how they differ from the rest.</summary>
    public IEnumerable<string> Lines(string area)
    {
        // As an iterator, this runs only while its lines are read. Read them before Dispose, since
        // a disposed listener takes in no late reports of compiling. At least one frame must be
        // recorded, or the median has nothing to index.
        var byUpdate = frames.OrderBy(frame => frame.Update).ToList();
        var slowFrom = (int)(SlowShare * byUpdate.Count);
        var slow = byUpdate[slowFrom..];
        var others = byUpdate[..slowFrom];
        var median = byUpdate[byUpdate.Count / 2];
        yield return $"{area}.probe load {loadBefore} before the frames, {Load()} after";
        yield return $"{area}.probe median {Describe(median)}";
        foreach (var frame in slow)
            yield return $"{area}.probe slow {Describe(frame)}";

        // The frames in which the game's own thread ran longest, whatever the machine made them wait.
        foreach (var frame in frames.OrderBy(frame => frame.Running).Skip(slowFrom))
            yield return $"{area}.probe longest run {Describe(frame)}";

        // The runtime tells what it compiled a moment after; the frames are over, so waiting costs no figure.
        Thread.Sleep(ReportsLagMilliseconds);
        foreach (var frame in frames.Where(frame => frame.Compiled > 0))
        {
            var names = compiledMethods.Between(frame.Began, frame.Ended, ownThread);
            yield return $"{area}.probe compiled in #{frame.Number}, {frame.Compiling.TotalMilliseconds:0.00} ms: "
                + string.Join(", ", names);
        }

        yield return $"{area}.probe collections in {slow.Count} slow frames {Collections(slow)}; "
            + $"in {others.Count} others {Collections(others)}";
        yield return $"{area}.probe waiting for a processor, ms a frame: median frame {Millis(median.Waiting):0.###}, "
            + $"slow frames {slow.Average(frame => Millis(frame.Waiting)):0.###}, "
            + $"all {frames.Average(frame => Millis(frame.Waiting)):0.###}";
        // Sorted afresh, so its 99th percentile may come from another frame than the slowest
        // update. A 20 ms update that waited 5 ms counts as 15.
        var unwaited = frames.Select(frame => frame.Update.TotalMilliseconds - Millis(frame.Waiting)).Order().ToList();
        yield return $"{area}.probe update less its wait for a processor: p99 over p50 "
            + $"{unwaited[slowFrom] / unwaited[unwaited.Count / 2]:0.###}";
        // Cast to double so that the ratio keeps its fraction: 3,000,000 ns over 2,000,000 ns
        // gives 1.5, where whole numbers would give 1.
        var ran = frames.Select(frame => (double)frame.Running).Order().ToList();
        yield return $"{area}.probe the thread's own run time a frame: p99 over p50 "
            + $"{ran[slowFrom] / ran[ran.Count / 2]:0.###}";
        var busiest = siblings.ByName().Take(6).Select(thread => $"{thread.Name} {thread.Milliseconds:0}");
        yield return $"{area}.probe the process's other threads over the frames, ms: {string.Join(", ", busiest)}";
        var bytes = Phases.Select((phase, i) => $"{phase} {frames.Average(frame => frame.PhaseBytes[i]):0}");
        yield return $"{area}.probe bytes a frame by phase: {string.Join(", ", bytes)}";
    }

    /// <summary>
    /// The runtime counts a collection for its own generation and the younger ones too, so a single
    /// gen2 collection shows as 1 in all three.
    /// </summary>
    private static string Collections(List<ProbedFrame> group) =>
        string.Join(
            " ",
            Enumerable.Range(0, Generations).Select(g => $"gen{g} {group.Sum(frame => frame.Collections[g])}")
        );

    private static double Millis(long nanoseconds) => nanoseconds / NanosecondsAMillisecond;

    /// <summary>
    /// "Neither" is what remains of the update when the thread was not running nor ready to: 10 ms,
    /// with 7 run and 1 waited, leaves 2.
    /// </summary>
    private static string Describe(ProbedFrame frame)
    {
        // Phases under 0.05 ms are left out of the text only; their time is still taken off the
        // figure after the phases.
        var phases = Phases
            .Select((phase, i) => (phase, frame.PhaseMilliseconds[i]))
            .Where(pair => pair.Item2 >= 0.05)
            .Select(pair => $"{pair.phase} {pair.Item2:0.00}");
        return $"#{frame.Number}: update {frame.Update.TotalMilliseconds:0.00} ms, "
            + $"ran {Millis(frame.Running):0.00}, waited {Millis(frame.Waiting):0.00}, "
            + $"neither {frame.Update.TotalMilliseconds - Millis(frame.Running + frame.Waiting):0.00}, "
            + $"the process's other threads ran {Millis(frame.Others):0.00}, "
            + $"compiling {frame.Compiling.TotalMilliseconds:0.00} ({frame.Compiled} methods), "
            + $"collections {string.Join("/", frame.Collections)}, pause {frame.Pause.TotalMilliseconds:0.00}; "
            + $"phases {string.Join(", ", phases)}, after them {frame.AfterPhases:0.00}";
    }

    /// <summary>The machine's load averages over 1, 5 and 15 minutes, where Linux tells them.</summary>
    private static string Load() =>
        File.Exists(LoadFile) ? string.Join(" ", File.ReadAllText(LoadFile).Split(' ').Take(3)) : "unknown";

    private void Begin()
    {
        // The own thread's times are read last here and first at the end, so that the probe's own reading stays out.
        var others = siblings.Running();
        int[] collections = [.. Enumerable.Range(0, Generations).Select(GC.CollectionCount)];
        var pause = GC.GetTotalPauseDuration();
        var compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var (running, waiting) = threadTimes.Read();
        // The array of collection counts is made before the allocated bytes are read here, so it
        // is not charged to the first phase.
        opened = new(
            DateTime.UtcNow,
            Stopwatch.GetTimestamp(),
            GC.GetAllocatedBytesForCurrentThread(),
            collections,
            pause,
            running,
            waiting,
            others,
            compiling,
            compiled
        );
        // Without this, a phase skipped in this frame would keep its end from an earlier one and
        // yield a negative time.
        Array.Fill(phaseEnds, 0);
        Array.Fill(phaseBytes, 0);
    }

    /// <summary>The end of a phase; physics, which runs once a step, counts up to its last step.</summary>
    private void EndPhase(FramePhase phase)
    {
        // A later call in the same frame overwrites the earlier one.
        phaseEnds[(int)phase] = Stopwatch.GetTimestamp();
        phaseBytes[(int)phase] = GC.GetAllocatedBytesForCurrentThread();
    }

    private void EndUpdate()
    {
        updatedAt = DateTime.UtcNow;
        updated = threadTimes.Read();
        compiledUpdated = (
            System.Runtime.JitInfo.GetCompilationTime(currentThread: true),
            System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true)
        );
        // Read last, after the thread's own times, so the other threads are watched over a
        // slightly wider span than the game's thread.
        siblingsUpdated = siblings.Running();
    }

    /// <summary>
    /// Needs EndUpdate's readings and the journey's LastFrame for this step. Collections and pauses
    /// are read only here, so those that fall between the update's end and the step's end count
    /// too.
    /// </summary>
    private void End()
    {
        var (running, waiting) = updated;
        var milliseconds = new double[Phases.Length];
        var bytes = new long[Phases.Length];
        // Each phase is measured from the end of the last one that ran. With ends at 2 ms, none
        // and 5 ms after the start, the phases get 2, 0 and 3.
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

        // What the update took beyond its last phase's end: 8 ms with phases adding up to 7.5
        // leaves 0.5.
        var afterPhases = journey.LastFrame.Update.TotalMilliseconds - milliseconds.Sum();
        frames.Add(
            new(
                frames.Count,
                opened.Began,
                updatedAt,
                journey.LastFrame.Update,
                milliseconds,
                bytes,
                [.. Enumerable.Range(0, Generations).Select(g => GC.CollectionCount(g) - opened.Collections[g])],
                GC.GetTotalPauseDuration() - opened.Pause,
                running - opened.Running,
                waiting - opened.Waiting,
                siblingsUpdated - opened.Others,
                compiledUpdated.Time - opened.Compiling,
                compiledUpdated.Methods - opened.Compiled,
                afterPhases
            )
        );
    }

    /// <summary>
    /// Mostly running totals, which mean something only when subtracted from a later reading.
    /// </summary>
    private readonly record struct Opened(
        DateTime Began,
        long Start,
        long Bytes,
        int[] Collections,
        TimeSpan Pause,
        long Running,
        long Waiting,
        long Others,
        TimeSpan Compiling,
        long Compiled
    );

    /// <summary>
    /// Running, Waiting and Others are in nanoseconds. Ended is the end of the update, not of the
    /// step. The arrays are made anew for each frame, so later frames leave them alone.
    /// </summary>
    private sealed record ProbedFrame(
        int Number,
        DateTime Began,
        DateTime Ended,
        TimeSpan Update,
        double[] PhaseMilliseconds,
        long[] PhaseBytes,
        int[] Collections,
        TimeSpan Pause,
        long Running,
        long Waiting,
        long Others,
        TimeSpan Compiling,
        long Compiled,
        double AfterPhases
    );
}
