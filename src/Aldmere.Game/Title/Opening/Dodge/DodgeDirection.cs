using System.Globalization;

namespace Aldmere;

/// <summary>The random headings of the dodge game's bullets, and its times as the labels show them.</summary>
public static class DodgeDirection
{
    private const float ShortestLength = 0.00001f;
    private const float ZeroSquared = 1e-10f;
    private const float MillisecondsPerSecond = 1000;

    /// <summary>A heading of length one with each component drawn within its own range.</summary>
    public static Vector2 Draw(float minX, float maxX, float minY, float maxY)
    {
        Vector2 drawn;
        do
        {
            drawn = Normalised(new Vector2(Rng.Range(minX, maxX), Rng.Range(minY, maxY)));
        } while (drawn.LengthSquared() < ZeroSquared);

        return drawn;
    }

    /// <summary>Length one, or zero for a vector too short to have a heading.</summary>
    public static Vector2 Normalised(Vector2 v) => v.Length() <= ShortestLength ? Vector2.Zero : v / v.Length();

    /// <summary>A time in seconds as whole milliseconds, without separators.</summary>
    public static string Milliseconds(float seconds) =>
        ((int)(seconds * MillisecondsPerSecond)).ToString(CultureInfo.InvariantCulture);
}
