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

    private sealed class Fixed(double value) : IBenchmark
    {
        public string Area => "fixed";

        public IEnumerable<(string Name, double Most)> Limits => [("share", 0.1)];

        public IEnumerable<(string Name, double Value)> Measure() => [("share", value), ("unlimited", 99)];
    }
}
