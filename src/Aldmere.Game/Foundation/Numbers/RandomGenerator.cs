namespace Aldmere;

/// <summary>
/// Random numbers seeded from the clock: calls within one clock tick give the same number. Each draw is worked out
/// from its seed alone, so that a draw allocates nothing: every monster in a fight picks its line by it.
/// </summary>
public static class RandomGenerator
{
    private const int DoubleBits = 53;
    private const int SpareBits = 64 - DoubleBits;
    private const double UnitScale = 1.0 / (1UL << DoubleBits);

    public static double GetRandomNumber(double minimum, double maximum) =>
        minimum + ((maximum - minimum) * Unit(ClockSeed()));

    /// <summary>Both ends are included.</summary>
    public static int GetRandomNumber(int minimum, int maximum)
    {
        var excluded = maximum + 1L;
        ArgumentOutOfRangeException.ThrowIfLessThan(excluded, minimum);
        var span = (ulong)(excluded - minimum);
        return span == 0 ? minimum : (int)(minimum + (long)(SeedMix.Spread(ClockSeed()) % span));
    }

    /// <summary>The low 32 bits of the local clock in its 100-ns ticks.</summary>
    private static uint ClockSeed() => unchecked((uint)LocalTime.Now.Ticks);

    /// <summary>A draw from [0, 1), with as many bits as a double holds.</summary>
    private static double Unit(uint seed) => (SeedMix.Spread(seed) >> SpareBits) * UnitScale;
}
