using SkiaSharp;

namespace Aldmere.Host;

/// <summary>The pixels of one frame. As on the engine's screen, y counts from the bottom.</summary>
public sealed class Screenshot(int width, int height, Color32[] pixels)
{
    public int Width => width;

    public int Height => height;

    public Color32 this[int x, int y] => pixels[y * width + x];

    /// <summary>Every pixel, the bottom row first.</summary>
    internal Color32[] Pixels => pixels;

    /// <summary>Writes a PNG file, making its folder if need be.</summary>
    public unsafe void Save(string path)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        var rows = new Span<Color32>((void*)bitmap.GetPixels(), pixels.Length);
        for (var y = 0; y < height; y++)
            pixels.AsSpan(y * width, width).CopyTo(rows[((height - 1 - y) * width)..]);

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }
}
