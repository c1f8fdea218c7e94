namespace Aldmere.Tools.Tests.Bench;

/// <summary>The bench fails when a figure comes out above the most that it may be, and passes at or below it.</summary>
public sealed class BenchLimitTests
{
    [Theory]
    [InlineData(0.05, 0)]
    [InlineData(0.1, 0)]
    [InlineData(0.2, 1)]
    [InlineData(double.NaN, 1)]
    public void A_figure_above_its_limit_fails_the_bench(double measured, int exitCode) =>
        Assert.Equal(exitCode, BenchCommand.Run([new Fixed(measured)]));

    /// <summary>Counted, the bench measures only the counted figures, and holds them to the same bounds.</summary>
    [Theory]
    [InlineData(0.05, 0)]
    [InlineData(0.2, 1)]
    public void A_counted_figure_above_its_limit_fails_the_counted_bench(double counted, int exitCode) =>
        Assert.Equal(exitCode, BenchCommand.Run([new Counted(counted), new Fixed(99)], isCounted: true));

    /// <summary>Every figure that the game is held to below a bound is one that the bench fails above it.</summary>
    [Theory]
    [InlineData("engine", "alloc_bytes", 0)]
    [InlineData("engine", "scaling", 4.6)]
    [InlineData("fight", "scaling", 2.5)]
    [InlineData("fight", "peak_rss_mb", 650)]
    [InlineData("town", "peak_rss_mb", 650)]
    [InlineData("town", "alloc_bytes", 1000)]
    [InlineData("town", "draw_calls", 150)]
    [InlineData("fight", "triangles", 55_000)]
    [InlineData("screen", "alloc_bytes", 0)]
    [InlineData("screen", "draw_calls", 8)]
    [InlineData("battle", "rooms_core_share", 0.1)]
    [InlineData("battle", "rooms_growth", 1.2)]
    [InlineData("battle", "hold_attack_wins", 0.85)]
    [InlineData("client", "heap_growth_percent", 5)]
    [InlineData("still", "core_share", 0.15)]
    [InlineData("journey", "frame_ms", 2)]
    public void A_bounded_figure_has_its_limit(string area, string name, double most)
    {
        var limits = Discovery
            .CreateAll<IBenchmark>()
            .Where(benchmark => benchmark.Area == area)
            .SelectMany(benchmark => benchmark.Limits)
            .Where(limit => limit.Name == name)
            .Select(limit => limit.Most);

        Assert.Equal([most], limits);
    }

    private class Fixed(double value) : IBenchmark
    {
        public string Area => "fixed";

        public IEnumerable<(string Name, double Most)> Limits => [("share", 0.1)];

        public IEnumerable<(string Name, double Value)> Measure() => [("share", value), ("unlimited", 99)];
    }

    /// <summary>A benchmark whose whole measure would fail, and whose counted share is the one given.</summary>
    private sealed class Counted(double counted) : Fixed(99), ICountedBenchmark
    {
        public IEnumerable<(string Name, double Value)> Count() => [("share", counted)];
    }
}
