using Rectangle = System.Drawing.Rectangle;

namespace Aldmere.Engine;

/// <summary>
/// A texture whose pixels are held in memory, top row first. Any part may be rewritten at run time. A picture read
/// from a file and never rewritten lets go of its pixels once the graphics device holds them, and reads them from its
/// file again if they are asked for.
/// </summary>
public sealed partial class Texture2D(int width, int height) : Texture(width, height)
{
    private static Texture2D? white;

    private Color32[]? pixels = new Color32[width * height];
    private byte[]? file;
    private Rectangle changed;

    /// <summary>One white pixel, for drawing plain colour.</summary>
    public static Texture2D White => white ??= Painted(1, (_, _) => 1);

    /// <summary>Whether smaller copies are kept, so that the picture stays smooth when it is drawn small.</summary>
    public bool Mipmaps { get; set; }

    /// <summary>The pixels with their colour multiplied by their alpha, which is how they are drawn.</summary>
    public ReadOnlySpan<Color32> PremultipliedPixels => Pixels;

    /// <summary>Whether the pixels are in memory now, rather than only in the picture's file.</summary>
    public bool HoldsPixels => pixels is not null;

    private Color32[] Pixels => pixels ??= ReadAgain();

    /// <summary>
    /// For the graphics device, once it holds the whole picture: a picture read from a file and never rewritten lets
    /// go of its pixels, which are the most memory that the game holds.
    /// </summary>
    public void ReleasePixels()
    {
        if (file is not null)
            pixels = null;
    }

    /// <summary>A square white picture whose opacity is a function of the place, each axis from -1 to 1.</summary>
    public static Texture2D Painted(int size, Func<float, float, float> opacity)
    {
        var texture = new Texture2D(size, size) { Mipmaps = size > 1 };
        for (var i = 0; i < texture.Pixels.Length; i++)
        {
            var x = (i % size + 0.5f) / size * 2 - 1;
            var y = 1 - (i / size + 0.5f) / size * 2;
            var level = (byte)(Math.Clamp(opacity(x, y), 0, 1) * byte.MaxValue);
            texture.Pixels[i] = new(level, level, level, level);
        }

        return texture;
    }

    /// <summary>Replaces a rectangle, measured from the top left, with colours of straight alpha.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<Color32> colors)
    {
        MarkChanged(new(x, y, width, height));
        var pixels = Pixels;
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
                pixels[(y + row) * Width + x + column] = Premultiply(colors[row * width + column]);
        }
    }

    /// <summary>Replaces a rectangle, measured from the top left, with white of the given opacities.</summary>
    public void WriteCoverage(int x, int y, int width, int height, ReadOnlySpan<byte> coverage)
    {
        MarkChanged(new(x, y, width, height));
        var pixels = Pixels;
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var level = coverage[row * width + column];
                pixels[(y + row) * Width + x + column] = new(level, level, level, level);
            }
        }
    }

    /// <summary>Makes every pixel transparent.</summary>
    public void Clear()
    {
        MarkChanged(new(0, 0, Width, Height));
        Array.Clear(Pixels);
    }

    /// <summary>For the graphics device: the area rewritten since the last call.</summary>
    public Rectangle TakeChangedArea()
    {
        var area = changed;
        changed = Rectangle.Empty;
        return area;
    }

    /// <summary>The colour at a place given from 0 to 1 across and down, blended from the four pixels there.</summary>
    public Color SampleBilinear(float across, float down)
    {
        var pixels = Pixels;
        var x = Math.Clamp(across * Width, 0, Width - 1);
        var y = Math.Clamp(down * Height, 0, Height - 1);
        var blend = Color.Lerp(Row((int)y), Row(Math.Min((int)y + 1, Height - 1)), y % 1);
        return blend.A > 0 ? new(blend.R / blend.A, blend.G / blend.A, blend.B / blend.A, blend.A) : blend;

        Color Row(int row) =>
            Color.Lerp(pixels[row * Width + (int)x], pixels[row * Width + Math.Min((int)x + 1, Width - 1)], x % 1);
    }

    private void MarkChanged(Rectangle area)
    {
        if (!new Rectangle(0, 0, Width, Height).Contains(area))
            throw new ArgumentOutOfRangeException(nameof(area), $"{area} lies outside the texture.");

        // A rewritten picture is no longer its file's, so it keeps its pixels from now on.
        pixels ??= ReadAgain();
        file = null;
        changed = changed.IsEmpty ? area : Rectangle.Union(changed, area);
        Drawing.NotePictureRewrite();
    }

    private static Color32 Premultiply(Color32 color)
    {
        return new(Scale(color.R), Scale(color.G), Scale(color.B), color.A);

        byte Scale(byte channel) => (byte)((channel * color.A + byte.MaxValue / 2) / byte.MaxValue);
    }
}
