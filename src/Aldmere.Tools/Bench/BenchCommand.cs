using System.CommandLine;

namespace Aldmere.Tools;

/// <summary><c>./dev bench [AREA ...]</c>: prints one <c>name value</c> a line.</summary>
public sealed class BenchCommand : IToolCommand
{
    public Command Create()
    {
        var benchmarks = Discovery.CreateAll<IBenchmark>().ToList();
        var areas = new Argument<string[]>("areas") { Description = "The areas to measure; all if none is given." };
        areas.AcceptOnlyFromAmong([.. benchmarks.Select(benchmark => benchmark.Area).Distinct()]);

        var command = new Command("bench", "Measures the figures that the game is held to.") { areas };
        command.SetAction(parsed =>
        {
            string[] wanted = parsed.GetValue(areas) ?? [];
            return Run(benchmarks.Where(benchmark => wanted.Length == 0 || wanted.Contains(benchmark.Area)));
        });
        return command;
    }

    /// <summary>
    /// Fails on any fault, since a figure measured on a broken run means nothing, and on a figure above its limit.
    /// </summary>
    internal static int Run(IEnumerable<IBenchmark> benchmarks)
    {
        HashSet<string> faults = [];
        Faults.Reported += fault => faults.Add(fault.ToString());
        List<string> overLimits = [];
        foreach (var benchmark in benchmarks)
        {
            EngineLoop.Reset();
            var limits = benchmark.Limits.ToDictionary(limit => limit.Name, limit => limit.Most);
            var floors = benchmark.Floors.ToDictionary(floor => floor.Name, floor => floor.Least);
            foreach (var (name, value) in benchmark.Measure())
            {
                Console.WriteLine($"{benchmark.Area}.{name} {value:0.###}");
                if (limits.TryGetValue(name, out var most) && !(value <= most))
                    overLimits.Add($"{benchmark.Area}.{name} is {value:0.###}, above its limit of {most:0.###}.");
                if (floors.TryGetValue(name, out var least) && !(value >= least))
                    overLimits.Add($"{benchmark.Area}.{name} is {value:0.###}, below its floor of {least:0.###}.");
            }
        }

        foreach (string fault in faults.Concat(overLimits))
            Console.Error.WriteLine(fault);

        return faults.Count == 0 && overLimits.Count == 0 ? 0 : 1;
    }
}
