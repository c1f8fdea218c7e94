namespace Aldmere.Tools;

/// <summary>
/// Shapes of the ground of a place, as signed distances: below zero inside, above zero outside, in world units.
/// </summary>
public abstract record Area
{
    public abstract float Distance(Vector2 point);

    /// <summary>The distance to the nearest of several areas: that of all of them taken together.</summary>
    public static float Nearest(IEnumerable<Area> areas, Vector2 point) =>
        areas.Select(area => area.Distance(point)).DefaultIfEmpty(float.PositiveInfinity).Min();
}

/// <summary>A rectangle from one corner to the other, its corners rounded by a radius.</summary>
public sealed record RoundedRectangle(Vector2 Min, Vector2 Max, float Round) : Area
{
    public override float Distance(Vector2 point)
    {
        var centre = (Min + Max) / 2;
        var half = (Max - Min) / 2;
        var round = Math.Min(Round, Math.Min(half.X, half.Y));
        var q = Vector2.Abs(point - centre) - half + new Vector2(round);
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0) - round;
    }
}

/// <summary>A band of some width along a line of points.</summary>
public sealed record Strip(Vector2[] Points, float Width) : Area
{
    public override float Distance(Vector2 point)
    {
        var nearest = float.PositiveInfinity;
        for (var i = 0; i + 1 < Points.Length; i++)
            nearest = Math.Min(nearest, ToSegment(point, Points[i], Points[i + 1]));

        return nearest - Width / 2;
    }

    private static float ToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var share = Math.Clamp(Vector2.Dot(point - from, along) / Math.Max(along.LengthSquared(), 1e-6f), 0, 1);
        return Vector2.Distance(point, from + along * share);
    }
}

/// <summary>A disc about a centre.</summary>
public sealed record Disc(Vector2 Centre, float Radius) : Area
{
    public override float Distance(Vector2 point) => Vector2.Distance(point, Centre) - Radius;
}

/// <summary>Numbers that look random but are the same at every build: noise for colours, heights and scattering.</summary>
public static class Lay
{
    /// <summary>A number from 0 to 1 for a whole-numbered place and a seed.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177;
            h ^= h >> 16;
            return (h & 0xffffff) / (float)0x1000000;
        }
    }

    /// <summary>Smooth noise from 0 to 1 whose bumps are about a scale apart.</summary>
    public static float Noise(Vector2 point, float scale, int seed)
    {
        var p = point / scale;
        var (x, y) = ((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y));
        var (u, v) = (Smooth(p.X - x), Smooth(p.Y - y));
        var bottom = float.Lerp(Hash(x, y, seed), Hash(x + 1, y, seed), u);
        var top = float.Lerp(Hash(x, y + 1, seed), Hash(x + 1, y + 1, seed), u);
        return float.Lerp(bottom, top, v);

        static float Smooth(float t) => t * t * (3 - 2 * t);
    }

    /// <summary>From 0 at one edge to 1 at the other, easing at both.</summary>
    public static float Step(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
