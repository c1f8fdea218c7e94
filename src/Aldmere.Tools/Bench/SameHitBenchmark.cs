namespace Aldmere.Tools;

/// <summary>
/// One hit rule for the chapter's client and the battle server: a thousand recorded hits between heroes of the built
/// classes, each worked out by a hit volume in a scene and by a battle room, and the largest difference in the
/// health they took; a hit that struck the target on one side only counts the whole damage of that side, and at
/// least 1.
/// </summary>
public sealed class SameHitBenchmark : ICountedBenchmark
{
    private const int Hits = 1000;
    private const int Seed = 41;

    public string Area => "battle";

    public IEnumerable<(string Name, double Most)> Limits => [("same_hit", 0)];

    /// <summary>The recorded hits are seeded, so the difference is counted the same on any machine.</summary>
    public IEnumerable<(string Name, double Value)> Count() => Measure();

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var paths = BenchContent.Open();
        Resources.MountFolder(paths.Assets);
        BuiltTables.In(paths.Output).LoadAll();
        var largest = 0;
        foreach (var hit in SameHits.Record(Hits, Seed))
        {
            var client = SameHits.OnClient(hit);
            var server = SameHits.OnServer(hit);
            var difference =
                client.Struck == server.Struck
                    ? Math.Abs(client.Damage - server.Damage)
                    : Math.Max(1, Math.Max(client.Damage, server.Damage));
            largest = Math.Max(largest, difference);
        }

        yield return ("same_hit", largest);
    }
}
