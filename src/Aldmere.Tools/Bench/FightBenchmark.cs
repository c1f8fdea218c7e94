namespace Aldmere.Tools;

/// <summary>
/// How the cost of a fight on a bare floor grows from thirty monsters to a hundred and twenty, which chase one hero
/// round a wall and bite it. The whole game's fight gives the other figures.
/// </summary>
public sealed class FightBenchmark : IBenchmark
{
    private const int Few = 30;
    private const int Many = 120;
    private const int Rounds = 3;
    private const float SettleSeconds = 3;
    private const float CloserBy = 1;

    public string Area => "fight";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        // The monsters' shadows and the battle's gold effects are the game's own content.
        BenchContent.Open();
        using var tables = new FightTables();

        // The sizes take turns, so that a busy spell of the machine does not fall on one alone.
        List<double> few = [];
        List<double> many = [];
        for (var round = 0; round < Rounds; round++)
        {
            few.Add(MeasureFight(Few).Milliseconds);
            many.Add(MeasureFight(Many).Milliseconds);
        }

        yield return ("scaling", many.Min() / few.Min());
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
