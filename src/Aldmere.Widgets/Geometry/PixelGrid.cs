namespace Aldmere.Widgets;

/// <summary>Rounds lengths to whole screen pixels.</summary>
internal static class PixelGrid
{
    /// <summary>A hair over one half, so that values on a half never flicker between two pixels.</summary>
    private const float RoundUpFrom = 0.51f;

    public static float Snap(float length, float pixelsPerUnit) =>
        MathF.Floor((length * pixelsPerUnit) + RoundUpFrom) / pixelsPerUnit;

    public static Vector2 Snap(Vector2 point, float pixelsPerUnit) =>
        new(Snap(point.X, pixelsPerUnit), Snap(point.Y, pixelsPerUnit));
}
