using Aldmere.Host;

namespace Aldmere.Journeys;

/// <summary>
/// How many pixels a recorded draw's triangles cover in its view, counted once for each triangle that covers them and
/// left by culling, whatever the depth test then keeps: what the rasterizer shades at most for the draw.
/// </summary>
internal static class DrawnPixels
{
    /// <summary>A corner of a triangle in the view, in pixels.</summary>
    private readonly record struct Corner(Vector2 Pixel, float W);

    public static double Of(DrawnCall call)
    {
        var toView = call.Placement * call.View * call.Projection;
        var source = call.Mesh.Triangles.Slice(call.Indices.Start, call.Indices.Count);
        var half = new Vector2(call.Area.Width, call.Area.Height) / 2;
        var pixels = 0.0;
        Span<Vector2> inside = stackalloc Vector2[9];
        for (var corner = 0; corner + 2 < source.Length; corner += 3)
        {
            var a = Seen(source[corner]);
            var b = Seen(source[corner + 1]);
            var c = Seen(source[corner + 2]);

            // A triangle across the camera's plane is rare in a game's view, and left out.
            if (a.W <= 0 || b.W <= 0 || c.W <= 0)
                continue;

            var turn = Cross(b.Pixel - a.Pixel, c.Pixel - a.Pixel);
            var isFront = turn < 0;
            if ((call.Cull == Cull.Back && !isFront) || (call.Cull == Cull.Front && isFront))
                continue;

            pixels += Math.Abs(AreaInView(a.Pixel, b.Pixel, c.Pixel, half, inside));
        }

        return pixels;

        Corner Seen(int index)
        {
            var position =
                call.Bones.Count > 0 ? BareReplay.Posed(call.Mesh, index, call.Bones) : call.Mesh.Vertices[index];
            var clip = Vector4.Transform(
                new Vector4(position, 1),
                call.Bones.Count > 0 ? call.View * call.Projection : toView
            );
            return new(new Vector2(clip.X, clip.Y) / clip.W * half, clip.W);
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The area of a triangle's part that lies in the view, which runs from -half to half.</summary>
    private static float AreaInView(Vector2 a, Vector2 b, Vector2 c, Vector2 half, Span<Vector2> polygon)
    {
        polygon[0] = a;
        polygon[1] = b;
        polygon[2] = c;
        var count = 3;
        count = Clip(polygon, count, point => half.X - point.X);
        count = Clip(polygon, count, point => half.X + point.X);
        count = Clip(polygon, count, point => half.Y - point.Y);
        count = Clip(polygon, count, point => half.Y + point.Y);
        var area = 0f;
        for (var i = 1; i + 1 < count; i++)
            area += Cross(polygon[i] - polygon[0], polygon[i + 1] - polygon[0]);

        return area / 2;
    }

    /// <summary>Keeps the part of a convex polygon where the distance is not negative.</summary>
    private static int Clip(Span<Vector2> polygon, int count, Func<Vector2, float> distance)
    {
        Span<Vector2> kept = stackalloc Vector2[9];
        var keptCount = 0;
        for (var i = 0; i < count; i++)
        {
            var from = polygon[i];
            var to = polygon[(i + 1) % count];
            var (near, far) = (distance(from), distance(to));
            if (near >= 0)
                kept[keptCount++] = from;

            if ((near >= 0) != (far >= 0))
                kept[keptCount++] = Vector2.Lerp(from, to, near / (near - far));
        }

        kept[..keptCount].CopyTo(polygon);
        return keptCount;
    }
}
