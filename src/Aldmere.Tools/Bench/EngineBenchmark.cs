namespace Aldmere.Tools;

/// <summary>What a steady frame of the engine allocates, and how its cost grows with the world.</summary>
public sealed class EngineBenchmark : ICountedBenchmark
{
    private const int BasePlotsOnASide = 10;
    private const int Rounds = 3;

    /// <summary>
    /// The frames of a timed batch in the world of the normal size, some 0.8 ms of work, well within a turn that the
    /// system gives a thread among many; a larger world's batch has fewer frames.
    /// </summary>
    private const int BaseFramesABatch = 8;

    /// <summary>The batches timed for each world, some thousand frames of the normal world in all.</summary>
    private const int Batches = 120;

    /// <summary>A steady frame allocates nothing, so that the collector never has to run in play.</summary>
    private const double MostFrameBytes = 0;

    /// <summary>Four times the world may cost a little more than four times as much, for the caches it outgrows.</summary>
    private const double MostScaling = 4.6;

    public string Area => "engine";

    public IEnumerable<(string Name, double Most)> Limits =>
        [("alloc_bytes", MostFrameBytes), ("scaling", MostScaling)];

    public IEnumerable<(string Name, double Value)> Measure()
    {
        // The two sizes take turns, so that a busy spell of the machine does not fall on one alone.
        List<FrameCost> normal = [];
        List<FrameCost> fourfold = [];
        for (int round = 0; round < Rounds; round++)
        {
            normal.Add(MeasureWorld(BasePlotsOnASide));
            fourfold.Add(MeasureWorld(BasePlotsOnASide * 2));
        }

        double milliseconds = normal.Min(cost => cost.Milliseconds);
        yield return ("alloc_bytes", normal.Average(cost => cost.Bytes));
        yield return ("frame_ms", milliseconds);
        yield return ("scaling", fourfold.Min(cost => cost.Milliseconds) / milliseconds);
    }

    /// <summary>The bytes of a steady frame, which one world of the normal size shows.</summary>
    public IEnumerable<(string Name, double Value)> Count() => [("alloc_bytes", MeasureWorld(BasePlotsOnASide).Bytes)];

    private static FrameCost MeasureWorld(int plotsOnASide)
    {
        EngineLoop.Reset();
        var walkers = BenchWorld.Build(plotsOnASide);
        EngineLoop.Run(BenchWorld.LapSeconds * 2);
        FrameMeter.WarmUp(EngineLoop.Step);
        var cost = FrameMeter.MeasureSteady(EngineLoop.Step, Batches, FramesABatch(plotsOnASide));
        if (!walkers.TrueForAll(walker => walker.HasDoneEverything))
            throw new InvalidOperationException("A walker has not met its trigger, its pillar or its clip's event.");

        return cost;
    }

    /// <summary>
    /// As many frames as make a batch of the normal world's length, for a world's work grows with its plots. On a busy
    /// machine a batch that others break into runs on caches that they filled meanwhile, which costs a large world more
    /// than a small one; batches short beside a turn mostly run whole within one, so the quickest of either world's
    /// ran on warm caches, as on an idle machine.
    /// </summary>
    private static int FramesABatch(int plotsOnASide)
    {
        var plots = plotsOnASide * plotsOnASide;
        var basePlots = BasePlotsOnASide * BasePlotsOnASide;
        return Math.Max(1, BaseFramesABatch * basePlots / plots);
    }
}
