namespace Aldmere.Tools;

/// <summary>Measures figures for <c>./dev bench</c>. Every implementation is found and run by itself.</summary>
public interface IBenchmark
{
    /// <summary>What the figures' names begin with: "engine" gives "engine.scaling".</summary>
    string Area { get; }

    IEnumerable<(string Name, double Value)> Measure();
}
