using System.Diagnostics;

namespace Aldmere.Journeys;

/// <summary>
/// A fixed piece of work that does the same every time, timed between the game's frames as the frames are timed: its
/// spread is what the machine alone adds, so a frame spread near it is the machine's and not the game's.
/// </summary>
internal sealed class BusyBaseline
{
    // A working set that fits a core's own cache, so that the work does not push the game's frame out of the shared
    // one.
    private const int Cells = 1 << 16;
    private const int Multiplier = 1_103_515_245;
    private const int Increment = 12_345;

    private readonly int[] cells = new int[Cells];
    private int steps;
    private int seed = 1;

    /// <summary>Sets the work to take about as long as the given median, on this machine as it is now.</summary>
    public void Calibrate(double targetMilliseconds)
    {
        steps = 1_000;
        var took = Run();
        while (took < targetMilliseconds / 2)
        {
            steps *= 2;
            took = Run();
        }

        steps = Math.Max(1, (int)(steps * targetMilliseconds / took));
    }

    /// <summary>How long each time that the work was done took, in milliseconds.</summary>
    public List<double> Milliseconds { get; } = [];

    /// <summary>Does the work once and keeps how long it took.</summary>
    public void Measure() => Milliseconds.Add(Run());

    private double Run()
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < steps; i++)
        {
            seed = (seed * Multiplier) + Increment;
            cells[(seed >>> 8) & (Cells - 1)] += seed;
        }

        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
