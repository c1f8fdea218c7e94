namespace Aldmere.Tools;

/// <summary>
/// How the cost of a fight on a bare floor grows with the crowd of monsters that chase one hero round a wall and bite
/// it. The whole game's fight gives the other figures.
/// </summary>
public sealed class FightBenchmark : IBenchmark
{
    /// <summary>A crowd whose data still fits in a core's own cache.</summary>
    private const int SmallCrowd = 30;

    /// <summary>A crowd whose data no longer fits in a core's own cache.</summary>
    private const int Crowd = 120;

    private const int LargeCrowd = Crowd * 2;

    /// <summary>
    /// Twice the crowd costs twice as much while each monster's work stays the same; a monster that walked the whole
    /// crowd would make it four.
    /// </summary>
    private const double MostScaling = 2.5;

    private const int Rounds = 5;
    private const float SettleSeconds = 3;
    private const float CloserBy = 1;

    public string Area => "fight";

    public IEnumerable<(string Name, double Most)> Limits => [("scaling", MostScaling)];

    public IEnumerable<(string Name, double Value)> Measure()
    {
        // The monsters' shadows and the battle's gold effects are the game's own content.
        BenchContent.Open();
        using var tables = new FightTables();

        // The sizes take turns, so that a busy spell of the machine does not fall on one alone.
        int[] crowds = [SmallCrowd, Crowd, LargeCrowd];
        var costs = crowds.ToDictionary(crowd => crowd, _ => new List<double>());
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var crowd in crowds)
                costs[crowd].Add(MeasureFight(crowd).Milliseconds);
        }

        yield return ("scaling", costs[LargeCrowd].Min() / costs[Crowd].Min());
        yield return ("small_crowd_scaling", costs[Crowd].Min() / costs[SmallCrowd].Min());
    }

    private static FrameCost MeasureFight(int monsters)
    {
        EngineLoop.Reset();
        FightFloor.Build(monsters);
        var before = FightFloor.MeanDistance();
        EngineLoop.Run(SettleSeconds);
        if (FightFloor.MeanDistance() > before - CloserBy)
            throw new InvalidOperationException("The monsters have not closed in on the hero.");

        FrameMeter.WarmUp(EngineLoop.Step);
        var cost = FrameMeter.MeasureSteady(EngineLoop.Step);
        if (!FightFloor.IsFighting())
            throw new InvalidOperationException("A monster has died or stopped going for the hero.");

        return cost;
    }
}
