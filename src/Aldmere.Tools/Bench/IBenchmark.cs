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

/// <summary>
/// A benchmark some of whose figures come out the same however fast or busy the machine is, such as the bytes or the
/// draw calls of a frame: <c>./test</c> counts them in a short run and holds them to the bench's own bounds.
/// </summary>
public interface ICountedBenchmark : IBenchmark
{
    /// <summary>Those figures, from a run short enough for the tests of every change.</summary>
    IEnumerable<(string Name, double Value)> Count();
}
