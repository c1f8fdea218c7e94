using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Aldmere.Widgets;

/// <summary>One font file of the system, ready for shaping and for drawing glyphs.</summary>
internal sealed class Typeface
{
    private static readonly Dictionary<(string Family, int Weight), Typeface> Loaded = [];

    private readonly HarfBuzzSharp.Font? shaper;

    private Typeface(SKTypeface outlines)
    {
        Outlines = outlines;

        // A system without any font still hands out a typeface, but one that has no file behind it.
        if (outlines.OpenStream(out int faceIndex) is not { } file)
            return;

        using Blob blob = file.ToHarfBuzzBlob();
        using var face = new Face(blob, faceIndex);
        UnitsPerEm = face.UnitsPerEm;
        shaper = new HarfBuzzSharp.Font(face);
        shaper.SetScale(UnitsPerEm, UnitsPerEm);
        shaper.SetFunctionsOpenType();
    }

    public SKTypeface Outlines { get; }

    /// <summary>The unit in which shaped advances and offsets are given.</summary>
    public int UnitsPerEm { get; } = 1;

    public static Typeface Of(SKTypeface outlines)
    {
        var key = (outlines.FamilyName, outlines.FontWeight);
        if (!Loaded.TryGetValue(key, out Typeface? typeface))
            Loaded[key] = typeface = new Typeface(outlines);

        return typeface;
    }

    public bool Covers(int codePoint) => shaper is not null && shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>Turns the buffer's characters into positioned glyphs.</summary>
    public void Shape(HarfBuzzSharp.Buffer buffer)
    {
        if (shaper is null)
            buffer.ClearContents();
        else
            shaper.Shape(buffer);
    }
}
