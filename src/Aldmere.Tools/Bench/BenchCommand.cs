using System.CommandLine;

namespace Aldmere.Tools;

/// <summary><c>./dev bench [AREA ...] [--counted]</c>: prints one <c>name value</c> a line.</summary>
public sealed class BenchCommand : IToolCommand
{
    public Command Create()
    {
        var benchmarks = Discovery.CreateAll<IBenchmark>().ToList();
        var areas = new Argument<string[]>("areas") { Description = "The areas to measure; all if none is given." };
        areas.AcceptOnlyFromAmong([.. benchmarks.Select(benchmark => benchmark.Area).Distinct()]);
        var counted = new Option<bool>("--counted")
        {
            Description = "Only the figures that do not depend on the machine's speed, in a short run.",
        };

        var command = new Command("bench", "Measures the figures that the game is held to.") { areas, counted };
        command.SetAction(parsed =>
        {
            string[] wanted = parsed.GetValue(areas) ?? [];
            return Run(
                benchmarks.Where(benchmark => wanted.Length == 0 || wanted.Contains(benchmark.Area)),
                parsed.GetValue(counted)
            );
        });
        return command;
    }

    /// <summary>
    /// Fails on any fault, since a figure measured on a broken run means nothing, and on a figure outside its bounds.
    /// Counted, it measures only the figures of each <see cref="ICountedBenchmark"/> that the machine does not sway.
    /// </summary>
    internal static int Run(IEnumerable<IBenchmark> benchmarks, bool isCounted = false)
    {
        var problems = Problems(benchmarks, isCounted, Console.WriteLine);
        foreach (string problem in problems)
            Console.Error.WriteLine(problem);

        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Measures the benchmarks, telling each figure as a line <c>area.name value</c> as it comes, and gives the faults
    /// met on the way and then the figures outside their bounds, each in a line of its own.
    /// </summary>
    internal static List<string> Problems(IEnumerable<IBenchmark> benchmarks, bool isCounted, Action<string> tell)
    {
        HashSet<string> faults = [];
        Action<Fault> keep = fault => faults.Add(fault.ToString());
        Faults.Reported += keep;
        List<string> outOfBounds = [];
        try
        {
            foreach (var benchmark in benchmarks)
            {
                EngineLoop.Reset();
                var figures =
                    !isCounted ? benchmark.Measure()
                    : benchmark is ICountedBenchmark counted ? counted.Count()
                    : [];
                foreach (var (name, value) in figures)
                {
                    tell($"{benchmark.Area}.{name} {value:0.###}");
                    outOfBounds.AddRange(OutOfBounds(benchmark, name, value));
                }
            }
        }
        finally
        {
            Faults.Reported -= keep;
        }

        return [.. faults, .. outOfBounds];
    }

    /// <summary>What is wrong with a figure against the bounds that its benchmark sets it; nothing within them.</summary>
    private static IEnumerable<string> OutOfBounds(IBenchmark benchmark, string name, double value)
    {
        foreach (var (_, most) in benchmark.Limits.Where(limit => limit.Name == name))
        {
            if (!(value <= most))
                yield return $"{benchmark.Area}.{name} is {value:0.###}, above its limit of {most:0.###}.";
        }

        foreach (var (_, least) in benchmark.Floors.Where(floor => floor.Name == name))
        {
            if (!(value >= least))
                yield return $"{benchmark.Area}.{name} is {value:0.###}, below its floor of {least:0.###}.";
        }
    }
}
