#pragma warning disable RS0030 // These readings are for profiling, which needs the machine's clock and not the game's.

using Stopwatch = System.Diagnostics.Stopwatch;

namespace Aldmere;

/// <summary>A stopwatch's reading in whole units.</summary>
public static class Utility
{
    public static long ElapsedNanoSeconds(this Stopwatch watch) => Elapsed(watch, 1_000_000_000);

    public static long ElapsedMicroSeconds(this Stopwatch watch) => Elapsed(watch, 1_000_000);

    public static long ElapsedMiliseconds(this Stopwatch watch) => Elapsed(watch, 1_000);

    public static long ElapsedSeconds(this Stopwatch watch) => Elapsed(watch, 1);

    // With a nanosecond timer, a 64-bit product would overflow after nine seconds.
    private static long Elapsed(Stopwatch watch, long unitsPerSecond) =>
        (long)((Int128)watch.ElapsedTicks * unitsPerSecond / Stopwatch.Frequency);
}
