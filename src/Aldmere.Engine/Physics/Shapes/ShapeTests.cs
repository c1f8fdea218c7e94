namespace Aldmere.Engine;

/// <summary>Distances and sweeps between any two convex shapes.</summary>
/// <remarks>A flat test looks from above: it compares the shapes' shadows on the ground.</remarks>
internal static class ShapeTests
{
    /// <summary>Shapes this close count as touching.</summary>
    public const float Contact = 1e-3f;

    private const int MaxSteps = 32;
    private const float Precision = 1e-6f;

    /// <summary>A sweep that closes on a surface more slowly than this, for each unit moved, runs along it.</summary>
    private const float Grazing = 1e-3f;

    public static bool Overlap(in ConvexShape one, in ConvexShape other) => Gap(one, other, out _) <= Contact;

    /// <summary>The space between two shapes, zero or less where they overlap.</summary>
    /// <param name="away">The direction from the other shape to the first; zero if their cores meet.</param>
    public static float Gap(in ConvexShape one, in ConvexShape other, out Vector3 away, bool flat = false)
    {
        var axes = new Vector3(1, flat ? 0 : 1, 1);
        var between = (one.Center - other.Center) * axes;
        var simplex = new Simplex(between);
        for (int step = 0; step < MaxSteps && !simplex.Nearest.Approximately(Vector3.Zero); step++)
        {
            var nearest = simplex.Nearest;
            var point = between + ((one.Farthest(-nearest) - other.Farthest(nearest)) * axes);
            bool isFinal = Vector3.Dot(nearest, nearest - point) <= Precision * nearest.LengthSquared();
            if (isFinal || !simplex.Add(point))
                break;
        }

        away = simplex.Nearest.Normalized;
        return simplex.Nearest.Length() - one.Radius - other.Radius;
    }

    /// <summary>Moves a shape along a unit direction until it touches another.</summary>
    /// <remarks>Shapes that overlap at the start are stopped only from going deeper.</remarks>
    public static bool Sweep(
        in ConvexShape mover,
        Vector3 direction,
        float maxDistance,
        in ConvexShape target,
        out float distance,
        out Vector3 normal,
        bool flat = false
    )
    {
        distance = 0;
        normal = Vector3.Zero;
        for (int step = 0; step < MaxSteps; step++)
        {
            float gap = Gap(mover.Moved(direction * distance), target, out var away, flat);
            if (step > 0 && gap <= Contact)
                return true;

            // Nothing of a convex shape lies beyond the plane that touches it, so it is safe to go up to that plane.
            normal = away;
            float approach = -Vector3.Dot(away, direction);
            if (approach < Grazing)
                return false;

            if (gap <= Contact)
                return true;

            distance += gap / approach;
            if (distance > maxDistance)
                return false;
        }

        return false;
    }

    /// <summary>The point of a shape that is nearest to another point; that point itself if it lies inside.</summary>
    public static Vector3 ClosestPoint(in ConvexShape shape, Vector3 point) =>
        Gap(ConvexShape.Sphere(point, 0), shape, out var away) is > 0 and var gap ? point - (away * gap) : point;
}
