namespace Aldmere.Engine;

/// <summary>The one source of random numbers, so that the same seed gives the same run.</summary>
public static class Rng
{
    private const int FloatSteps = 1 << 24;

    private static Random source = new(0);

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => source.Next(FloatSteps + 1) / (float)FloatSteps;

    public static Vector2 InsideUnitCircle => Direction() * MathF.Sqrt(Value);

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static Vector3 OnUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            return new Vector3(Direction() * MathF.Sqrt(1 - (z * z)), z);
        }
    }

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>From the first number up to, but without, the second; the first if they are equal.</summary>
    public static int Range(int from, int to) => from <= to ? source.Next(from, to) : source.Next(to, from) + 1;

    /// <summary>From the first number to the second, both included.</summary>
    public static float Range(float from, float to) => Mathf.Lerp(from, to, Value);

    private static Vector2 Direction()
    {
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        return new Vector2(cos, sin);
    }
}
