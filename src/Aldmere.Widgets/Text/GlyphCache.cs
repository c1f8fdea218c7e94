using SkiaSharp;

namespace Aldmere.Widgets;

/// <summary>A glyph as it is rasterised: all lengths are screen pixels.</summary>
/// <param name="Shift">How far right of a whole pixel the glyph's origin lies.</param>
/// <param name="Outline">How much the glyph is widened on every side.</param>
internal readonly record struct GlyphKey(Typeface Typeface, ushort Id, float Size, float Shift, float Outline);

/// <summary>Where a rasterised glyph lies, in pixels from its origin, and in the cache's texture.</summary>
internal readonly record struct GlyphImage(Box Pixels, Box Uv);

/// <summary>
/// The one texture that all text is drawn from. Glyphs are added on first use. It starts small, since a few screens
/// of text fill only a little of it; when full it starts over at twice the size, up to the largest, and then starts
/// over at that size whenever it fills again.
/// </summary>
internal static class GlyphCache
{
    /// <summary>Larger text is drawn from glyphs of this size, scaled up.</summary>
    public const float LargestSize = 200f;

    private const int FirstSide = 1024;
    private const int LargestSide = 2048;
    private const int Margin = 1;
    private const int SolidSide = 4;

    private static readonly Dictionary<GlyphKey, GlyphImage> Images = [];
    private static readonly SKFont Rasteriser = new()
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
        Subpixel = true,
    };
    private static readonly SKPaint Ink = new()
    {
        IsAntialias = true,
        Color = SKColors.White,
        StrokeJoin = SKStrokeJoin.Round,
    };
    private static int shelfLeft;
    private static int shelfTop;
    private static int shelfHeight;

    static GlyphCache() => StartOver();

    public static Texture2D Texture { get; private set; } = Made(FirstSide);

    /// <summary>Changes when the cache starts over, which voids every image handed out before.</summary>
    public static int Version { get; private set; }

    /// <summary>A spot of plain white, for rules, carets and selections.</summary>
    public static Box SolidUv => Box.Around(new Vector2(SolidSide / 2f, Side - (SolidSide / 2f)) / Side, Vector2.Zero);

    private static int Side => Texture.Width;

    public static GlyphImage Get(in GlyphKey key)
    {
        if (!Images.TryGetValue(key, out GlyphImage image))
            Images[key] = image = Rasterise(key);

        return image;
    }

    private static GlyphImage Rasterise(in GlyphKey key)
    {
        Rasteriser.Typeface = key.Typeface.Outlines;
        Rasteriser.Size = key.Size;
        Ink.Style = key.Outline > 0f ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        Ink.StrokeWidth = key.Outline * 2f;

        ReadOnlySpan<ushort> glyph = [key.Id];
        Rasteriser.MeasureText(glyph, out SKRect ink, Ink);
        if (ink.IsEmpty || ink.Width > Side / 2 || ink.Height > Side / 2)
            return new GlyphImage(Box.Empty, default);

        ink.Offset(key.Shift, 0f);
        ink.Inflate(Margin, Margin);
        var area = SKRectI.Ceiling(ink, outwards: true);
        using var bitmap = new SKBitmap(new SKImageInfo(area.Width, area.Height, SKColorType.Alpha8));
        using var canvas = new SKCanvas(bitmap);
        using var builder = new SKTextBlobBuilder();
        builder.AddRun(glyph, Rasteriser);
        using SKTextBlob? blob = builder.Build();
        canvas.Clear();
        canvas.DrawText(blob, key.Shift - area.Left, -area.Top, Ink);

        (int x, int y) = Reserve(area.Width, area.Height);
        Texture.WriteCoverage(x, y, area.Width, area.Height, bitmap.GetPixelSpan());
        var uv = new Box(new Vector2(x, Side - y - area.Height) / Side, new Vector2(x + area.Width, Side - y) / Side);
        return new GlyphImage(new Box(area.Left, -area.Bottom, area.Right, -area.Top), uv);
    }

    private static (int X, int Y) Reserve(int width, int height)
    {
        if (shelfLeft + width > Side)
            (shelfLeft, shelfTop, shelfHeight) = (0, shelfTop + shelfHeight, 0);

        if (shelfTop + height > Side)
        {
            // The texture drawn from so far stays whole until the labels that drew from it are laid out anew.
            if (Side < LargestSide)
                Texture = Made(Side * 2);

            StartOver();
        }

        shelfLeft += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return (shelfLeft - width, shelfTop);
    }

    private static Texture2D Made(int side) => new(side, side) { Name = "Glyphs" };

    private static void StartOver()
    {
        Version++;
        Images.Clear();
        Texture.Clear();

        Span<byte> solid = stackalloc byte[SolidSide * SolidSide];
        solid.Fill(byte.MaxValue);
        Texture.WriteCoverage(0, 0, SolidSide, SolidSide, solid);
        (shelfLeft, shelfTop, shelfHeight) = (SolidSide + Margin, 0, SolidSide + Margin);
    }
}
