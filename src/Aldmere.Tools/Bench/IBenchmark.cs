namespace Aldmere.Tools;

/// <summary>Measures figures for <c>./dev bench</c>. Every implementation is found and run by itself.</summary>
public interface IBenchmark
{
    /// <summary>What the figures' names begin with: "engine" gives "engine.scaling".</summary>
    string Area { get; }

    IEnumerable<(string Name, double Value)> Measure();

    /// <summary>The most that a figure may come to; the bench fails when one of them is above.</summary>
    IEnumerable<(string Name, double Most)> Limits => [];

    /// <summary>The least that a figure may come to; the bench fails when one of them is below.</summary>
    IEnumerable<(string Name, double Least)> Floors => [];
}
