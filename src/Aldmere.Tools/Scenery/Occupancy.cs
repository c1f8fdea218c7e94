namespace Aldmere.Tools;

/// <summary>
/// Which small cubes of a place the surfaces of its props pass through, for rays that look for what stands in their
/// way. Cubes a quarter of a metre wide are fine enough for shadows that are softened anyway.
/// </summary>
internal sealed class Occupancy
{
    private const float Size = 0.25f;

    /// <summary>A ray looks at a point this much of a cube apart, so that it cannot slip through a surface.</summary>
    private const float StepShare = 0.7f;

    private readonly Vector3 min;
    private readonly (int X, int Y, int Z) count;
    private readonly ulong[] bits;

    public Occupancy(Vector3 min, Vector3 max)
    {
        this.min = min;
        var cubes = (max - min) / Size;
        count = ((int)MathF.Ceiling(cubes.X) + 1, (int)MathF.Ceiling(cubes.Y) + 1, (int)MathF.Ceiling(cubes.Z) + 1);
        bits = new ulong[((long)count.X * count.Y * count.Z + 63) / 64];
    }

    /// <summary>The top of the cubes: a ray above it meets nothing more.</summary>
    public float Top => min.Y + count.Y * Size;

    /// <summary>Marks the cubes that a triangle passes through, from points on it closer together than a cube.</summary>
    public void Fill(Vector3 a, Vector3 b, Vector3 c)
    {
        var longest = MathF.Max(Vector3.Distance(a, b), MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a)));
        var steps = Math.Max(1, (int)MathF.Ceiling(longest / (Size * 0.5f)));
        for (var i = 0; i <= steps; i++)
        {
            for (var j = 0; i + j <= steps; j++)
                Mark(a + (b - a) * (i / (float)steps) + (c - a) * (j / (float)steps));
        }
    }

    /// <summary>Whether anything stands on a ray within its reach, or before it leaves the cubes.</summary>
    public bool Blocks(Vector3 from, Vector3 direction, float reach)
    {
        var step = Size * StepShare;
        var top = Top;
        for (var travelled = 0f; travelled < reach; travelled += step)
        {
            var point = from + direction * travelled;
            if (point.Y > top && direction.Y >= 0)
                return false;

            if (IsSolid(point))
                return true;
        }

        return false;
    }

    private void Mark(Vector3 point)
    {
        if (IndexOf(point) is { } index)
            bits[index >> 6] |= 1UL << (int)(index & 63);
    }

    private bool IsSolid(Vector3 point) =>
        IndexOf(point) is { } index && (bits[index >> 6] & (1UL << (int)(index & 63))) != 0;

    private long? IndexOf(Vector3 point)
    {
        var cube = (point - min) / Size;
        if (cube.X < 0 || cube.Y < 0 || cube.Z < 0)
            return null;

        var (x, y, z) = ((int)cube.X, (int)cube.Y, (int)cube.Z);
        if (x >= count.X || y >= count.Y || z >= count.Z)
            return null;

        return ((long)z * count.Y + y) * count.X + x;
    }
}
