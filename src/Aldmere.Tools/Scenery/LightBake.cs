using SkiaSharp;

namespace Aldmere.Tools;

/// <summary>
/// The light of a place, baked when it is built: the sun, which casts the shadows of its props onto the ground and onto
/// each other, and the sky, which reaches less far in under trees and between houses. Open, level ground gets the
/// light that it was drawn with before, so that the figures standing on it match it.
/// </summary>
public sealed class LightBake
{
    /// <summary>The width of ground that one texel of a lightmap covers.</summary>
    public const float Texel = 0.25f;

    /// <summary>A lightmap holds half the light, so that it can hold up to twice that of open ground.</summary>
    public const float Range = 2;

    /// <summary>
    /// Toward the sun: high in the south-west, on the left of the game's cameras, which look to the north-west, as the
    /// light that figures are drawn with comes from their left; so shadows fall to the right of what casts them.
    /// </summary>
    public static readonly Vector3 ToSun = Vector3.Normalize(new(-0.45f, 1, -0.45f));

    private const float SunShare = 0.32f;
    private const float SkyShare = 1 - SunShare;

    /// <summary>How dark the share of the sky that is hidden leaves a spot.</summary>
    private const float HiddenSkyDarkens = 0.3f;

    /// <summary>How far a spot looks for what hides its sky.</summary>
    private const float SkyReach = 2.5f;

    /// <summary>Half the width of the sun in the sky, in radians, which softens the edges of shadows.</summary>
    private const float SunSpread = 0.03f;

    private const float GroundLift = 0.05f;

    /// <summary>How far from a prop's surface its rays start, to be clear of the cubes that the surface marks.</summary>
    private const float PropLift = 0.35f;

    /// <summary>The share of the baked light that a prop takes; its own toon shading does the rest.</summary>
    private const float PropShare = 0.85f;

    /// <summary>Texels on each side that a lightmap is softened over, twice over.</summary>
    private const int SoftenRadius = 1;

    private const int SkyRayCount = 12;

    /// <summary>The sky is a little blue and the sun a little warm; together they make white.</summary>
    private static readonly Vector3 SkyTint = new(0.94f, 0.98f, 1.06f);

    private static readonly Vector3 SunTint = (Vector3.One - SkyShare * SkyTint) / SunShare;

    private static readonly Vector3[] SunRays = RaysAcrossTheSun();

    /// <summary>Directions over the sky about straight up, more of them near the top, as the sky's light falls.</summary>
    private static readonly Vector3[] SkyRays = RaysOverTheSky();

    private readonly Occupancy occupancy;

    /// <param name="occluders">The triangles that cast shadows, in the world.</param>
    public LightBake(IReadOnlyList<(Vector3 A, Vector3 B, Vector3 C)> occluders)
    {
        var corners = occluders.SelectMany(triangle => new[] { triangle.A, triangle.B, triangle.C }).ToList();
        var min = corners.Aggregate(corners.FirstOrDefault(), Vector3.Min) - Vector3.One;
        var max = corners.Aggregate(corners.FirstOrDefault(), Vector3.Max) + Vector3.One;
        occupancy = new(min, max);
        foreach (var (a, b, c) in occluders)
            occupancy.Fill(a, b, c);
    }

    /// <summary>
    /// The lightmap of a stretch of ground, from its corner with the least x and z over its size, with the ground's
    /// height and normal at each point. Its bottom row is the ground's least z, as lightmap coordinates count.
    /// </summary>
    public byte[] Lightmap(Vector2 corner, Vector2 size, Func<Vector2, (float Height, Vector3 Normal)> groundAt)
    {
        var (width, height) = ((int)MathF.Ceiling(size.X / Texel), (int)MathF.Ceiling(size.Y / Texel));
        var light = new Vector3[width * height];
        Parallel.For(
            0,
            height,
            row =>
            {
                for (var column = 0; column < width; column++)
                {
                    var spot = corner + new Vector2((column + 0.5f) / width, (row + 0.5f) / height) * size;
                    var (ground, normal) = groundAt(spot);
                    light[row * width + column] = OnGround(new(spot.X, ground, spot.Y), normal);
                }
            }
        );

        Soften(light, width, height);
        Soften(light, width, height);
        return PictureOf(light, width, height).ToPng();
    }

    /// <summary>The light on a point of the ground: sun by the slope and where it is not shaded, and the sky it sees.</summary>
    public Vector3 OnGround(Vector3 point, Vector3 normal)
    {
        var from = point + normal * GroundLift;
        var facing = Vector3.Dot(normal, ToSun) / ToSun.Y;
        var sun = facing <= 0 ? 0 : facing * SunSeen(from);
        return SkyShare * SkySeen(from, normal) * SkyTint + SunShare * sun * SunTint;
    }

    /// <summary>
    /// The light that a vertex of a prop takes into its colour. A side turned from the sun is left to the toon
    /// shading, which darkens it already.
    /// </summary>
    public Vector3 OnProp(Vector3 point, Vector3 normal)
    {
        var from = point + normal * PropLift;
        var sun = Vector3.Dot(normal, ToSun) <= 0 ? 1 : SunSeen(from);
        var light = SkyShare * SkySeen(from, normal) * SkyTint + SunShare * sun * SunTint;
        return Vector3.Lerp(Vector3.One, light, PropShare);
    }

    private float SunSeen(Vector3 from)
    {
        var seen = 0;
        foreach (var ray in SunRays)
        {
            if (!occupancy.Blocks(from, ray, float.PositiveInfinity))
                seen++;
        }

        return seen / (float)SunRays.Length;
    }

    /// <summary>The light of the sky that reaches a spot, less where props hide it.</summary>
    private float SkySeen(Vector3 from, Vector3 normal)
    {
        var turn = TurnUpTo(normal);
        var hidden = 0;
        foreach (var ray in SkyRays)
        {
            if (occupancy.Blocks(from, Vector3.Transform(ray, turn), SkyReach))
                hidden++;
        }

        return 1 - HiddenSkyDarkens * hidden / SkyRays.Length;
    }

    private static Quaternion TurnUpTo(Vector3 normal)
    {
        var axis = Vector3.Cross(Vector3.UnitY, normal);
        var sine = axis.Length();
        return sine < 1e-4f
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis / sine, MathF.Atan2(sine, Vector3.Dot(Vector3.UnitY, normal)));
    }

    private static Vector3[] RaysAcrossTheSun()
    {
        var side = Vector3.Normalize(Vector3.Cross(ToSun, Vector3.UnitY));
        var up = Vector3.Cross(side, ToSun);
        return
        [
            ToSun,
            Vector3.Normalize(ToSun + side * SunSpread),
            Vector3.Normalize(ToSun - side * SunSpread),
            Vector3.Normalize(ToSun + up * SunSpread),
            Vector3.Normalize(ToSun - up * SunSpread),
        ];
    }

    private static Vector3[] RaysOverTheSky()
    {
        var golden = MathF.PI * (3 - MathF.Sqrt(5));
        return
        [
            .. Enumerable
                .Range(0, SkyRayCount)
                .Select(ray =>
                {
                    var away = MathF.Sqrt((ray + 0.5f) / SkyRayCount);
                    var around = ray * golden;
                    return new Vector3(away * MathF.Cos(around), MathF.Sqrt(1 - away * away), away * MathF.Sin(around));
                }),
        ];
    }

    /// <summary>Averages each texel with its neighbours along rows, then along columns.</summary>
    private static void Soften(Vector3[] light, int width, int height)
    {
        var copy = (Vector3[])light.Clone();
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
                light[row * width + column] = MeanOf(copy, column, width, index => row * width + index);
        }

        copy = (Vector3[])light.Clone();
        for (var column = 0; column < width; column++)
        {
            for (var row = 0; row < height; row++)
                light[row * width + column] = MeanOf(copy, row, height, index => index * width + column);
        }
    }

    private static Vector3 MeanOf(Vector3[] light, int at, int length, Func<int, int> indexOf)
    {
        var sum = Vector3.Zero;
        for (var step = -SoftenRadius; step <= SoftenRadius; step++)
            sum += light[indexOf(Math.Clamp(at + step, 0, length - 1))];

        return sum / (2 * SoftenRadius + 1);
    }

    private static Raster PictureOf(Vector3[] light, int width, int height)
    {
        var picture = Raster.Empty(width, height);
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var held = Vector3.Clamp(light[row * width + column] / Range, Vector3.Zero, Vector3.One) * 255;
                picture.Pixels[(height - 1 - row) * width + column] = new SKColor(
                    (byte)MathF.Round(held.X),
                    (byte)MathF.Round(held.Y),
                    (byte)MathF.Round(held.Z)
                );
            }
        }

        return picture;
    }
}
