namespace Aldmere.Tools.Tests.Bench;

/// <summary>
/// The bench's figures that come out the same on any machine, counted in a short run of the bench's own scenes and
/// held to the bench's own bounds, so that a change that raises one fails here before it lands: the bytes that a
/// frame allocates, the draw calls and triangles of the most crowded frame, the same hit's difference between the
/// chapter and the server, and the seeded shares of fights won by holding attack. The times stay in the bench alone.
/// The tests run on the debug build, whose bytes differ a little from those of the bench's release build.
/// </summary>
public sealed class CountedFigureTests : BuiltTablesTest
{
    public static TheoryData<string> Areas() =>
        [.. Discovery.CreateAll<ICountedBenchmark>().Select(benchmark => benchmark.Area).Distinct()];

    [Theory]
    [MemberData(nameof(Areas))]
    public void An_area_s_counted_figures_stand_within_the_bench_s_bounds(string area)
    {
        List<string> figures = [];
        var problems = BenchCommand.Problems(
            Discovery.CreateAll<IBenchmark>().Where(benchmark => benchmark.Area == area),
            isCounted: true,
            figures.Add
        );

        Assert.True(problems.Count == 0, string.Join("\n", [.. problems, "", .. figures]));
        Assert.NotEmpty(figures);
    }
}
