using System.Globalization;
using System.Text;
using HarfBuzzSharp;

namespace Aldmere.Widgets;

/// <summary>A glyph chosen for some characters. Lengths are fractions of the font size.</summary>
/// <param name="Cluster">The index of the first character that the glyph stands for.</param>
internal readonly record struct ShapedGlyph(Typeface Typeface, ushort Id, int Cluster, float Advance, Vector2 Offset);

/// <summary>Splits text into runs of one font and has HarfBuzz shape each, left to right.</summary>
internal static class TextShaper
{
    private static readonly HarfBuzzSharp.Buffer Buffer = new();

    public static void Shape(ReadOnlySpan<char> text, FontChain fonts, List<ShapedGlyph> glyphs)
    {
        glyphs.Clear();
        Typeface? runFont = null;
        int runStart = 0;

        for (int index = 0; index < text.Length; )
        {
            Rune.DecodeFromUtf16(text[index..], out Rune rune, out int length);
            Typeface font = runFont is not null && IsMark(rune) ? runFont : fonts.For(rune.Value);
            if (runFont is not null && font != runFont)
            {
                ShapeRun(text[runStart..index], runStart, runFont, glyphs);
                runStart = index;
            }

            runFont = font;
            index += length;
        }

        if (runFont is not null)
            ShapeRun(text[runStart..], runStart, runFont, glyphs);
    }

    /// <summary>Accents and joiners must stay in the font of the letter that they belong to.</summary>
    private static bool IsMark(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;

    private static void ShapeRun(ReadOnlySpan<char> run, int start, Typeface font, List<ShapedGlyph> glyphs)
    {
        Buffer.ClearContents();
        Buffer.AddUtf16(run);
        Buffer.Direction = Direction.LeftToRight;
        Buffer.GuessSegmentProperties();
        font.Shape(Buffer);

        ReadOnlySpan<GlyphInfo> infos = Buffer.GetGlyphInfoSpan();
        ReadOnlySpan<GlyphPosition> positions = Buffer.GetGlyphPositionSpan();
        float unit = 1f / font.UnitsPerEm;
        for (int index = 0; index < infos.Length; index++)
        {
            int cluster = (int)infos[index].Cluster;
            GlyphPosition position = positions[index];
            float advance = char.IsControl(run[cluster]) ? 0f : position.XAdvance * unit;
            var offset = new Vector2(position.XOffset, position.YOffset) * unit;
            glyphs.Add(new ShapedGlyph(font, (ushort)infos[index].Codepoint, start + cluster, advance, offset));
        }
    }
}
