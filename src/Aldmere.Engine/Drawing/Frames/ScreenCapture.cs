using SkiaSharp;

namespace Aldmere.Engine;

/// <summary>The picture of the window, for a game that keeps pictures of its screen.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// Draws what the cameras see now and gives its pixels, the bottom row first, set by the window. Without a
    /// window there is no picture to read.
    /// </summary>
    public static Func<(int Width, int Height, Color32[] Pixels)>? Reader { get; set; }

    /// <summary>The screen as a PNG file of 24-bit colour; none without a window.</summary>
    public static unsafe byte[]? ReadPng()
    {
        if (Reader?.Invoke() is not var (width, height, pixels) || pixels.Length < width * height)
            return null;

        using var bitmap = new SKBitmap(width, height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        var rows = new Span<Color32>((void*)bitmap.GetPixels(), width * height);
        for (var y = 0; y < height; y++)
            pixels.AsSpan(y * width, width).CopyTo(rows[((height - 1 - y) * width)..]);

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }
}
