namespace Aldmere.Engine;

/// <summary>Works out the boxes by which things are culled.</summary>
internal static class Extent
{
    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;

        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }

        return Between(min, max);
    }

    /// <summary>The upright box around a box that has been moved, turned and scaled.</summary>
    public static Bounds Transformed(Bounds box, in Matrix4x4 m)
    {
        var size =
            Vector3.Abs(new(m.M11, m.M12, m.M13)) * box.Size.X
            + Vector3.Abs(new(m.M21, m.M22, m.M23)) * box.Size.Y
            + Vector3.Abs(new(m.M31, m.M32, m.M33)) * box.Size.Z;
        return new(Vector3.Transform(box.Center, m), size);
    }
}
