namespace Aldmere;

/// <summary>Random numbers seeded from the clock: calls within one clock tick give the same number.</summary>
public static class RandomGenerator
{
    public static double GetRandomNumber(double minimum, double maximum) =>
        minimum + (maximum - minimum) * SeededByClock().NextDouble();

    /// <summary>Both ends are included.</summary>
    public static int GetRandomNumber(int minimum, int maximum) =>
        (int)SeededByClock().NextInt64(minimum, maximum + 1L);

    private static Random SeededByClock() => new((int)LocalTime.Now.Ticks);
}
