namespace Aldmere.Widgets;

/// <summary>
/// Turns placed text into quads. They lie a whole number of pixels from the label's top left corner, which the panel
/// puts on the pixel grid, so each texel of a glyph lands on one pixel of the screen.
/// </summary>
/// <param name="density">Screen pixels per unit of the label.</param>
internal readonly struct TextPainter(WidgetGeometry geometry, PlacedText text, float density)
{
    /// <summary>Small letters are spaced evenly only if they can start at fractions of a pixel.</summary>
    private const float SubpixelSteps = 3f;

    private const float LargestSubpixelSize = 32f;
    private const float SizeSteps = 4f;
    private const float StrikeHeight = 0.3f;
    private const float StrikeThickness = 0.1f;

    /// <summary>
    /// How far a strike reaches past the text it crosses on either side. Without it a rule over one digit lies on
    /// the digit's own stroke, as wide and as high, in the same colour, and cannot be seen.
    /// </summary>
    private const float StrikeOverhang = 0.12f;

    private const float RuleThickness = 0.08f;
    private const float AscenderHeight = 0.75f;

    private TextLayout Layout => text.Layout;

    private Vector2 Corner => new(text.Box.Min.X, text.Box.Max.Y);

    public void PaintLetters(Color tint, Color bottom, Color top) =>
        Paint(new Brush(tint, bottom, top, IsTinted: true), 0f, Vector2.Zero);

    /// <summary>Paints the letters in one colour, widened and moved.</summary>
    public void PaintSilhouette(Color color, float outline, Vector2 offset) =>
        Paint(new Brush(color, Color.White, Color.White, IsTinted: false), outline, offset);

    public void PaintSelection(TextCursor cursor)
    {
        (int start, int end) = (Math.Min(cursor.Caret, cursor.Anchor), Math.Max(cursor.Caret, cursor.Anchor));
        for (int line = text.LineOf(start); start < end && line <= text.LineOf(end); line++)
        {
            Box row = text.LineBox(line);
            PaintSolid(
                new Box(text.EdgeOf(start, line), row.Min.Y, text.EdgeOf(end, line), row.Max.Y),
                cursor.SelectionColor
            );
        }
    }

    public void PaintCaret(TextCursor cursor)
    {
        int line = text.LineOf(cursor.Caret);
        var center = new Vector2(text.EdgeOf(cursor.Caret, line), text.LineBox(line).Center.Y);
        PaintSolid(Box.Around(center, new Vector2(RuleThickness, 1f) * Layout.FontSize), cursor.CaretColor);
    }

    private static float Step(float value, float steps) => MathF.Round(value * steps) / steps;

    private void Paint(in Brush brush, float outline, Vector2 offset)
    {
        for (int index = 0; index < Layout.Lines.Count; index++)
        {
            TextLine line = Layout.Lines[index];
            Box row = text.LineBox(index);
            Vector2 pen = Snap(new Vector2(row.Min.X, row.Max.Y - Layout.Baseline)) + PixelGrid.Snap(offset, density);
            CharacterStyle style = default;
            float? struckFrom = null;
            for (int glyph = line.Start; glyph < line.End; glyph++)
            {
                ShapedGlyph shaped = Layout.Glyphs[glyph];
                CharacterStyle previous = style;
                style = Layout.Text.StyleAt(shaped.Cluster);
                if (struckFrom is { } from && (!style.IsStruck || style.Color != previous.Color))
                {
                    PaintStrike(pen.Y, from, pen.X, brush.ColorOf(previous), brush);
                    struckFrom = null;
                }

                if (style.IsStruck && struckFrom is null)
                    struckFrom = pen.X;

                float advance = Layout.AdvanceOf(shaped);
                if (!char.IsControl(Layout.CharacterOf(glyph)))
                    PaintGlyph(shaped, pen, outline, brush.ColorOf(style), brush);

                pen.X += advance;
            }

            if (struckFrom is { } start)
                PaintStrike(pen.Y, start, pen.X, brush.ColorOf(style), brush);

            if (line.HasEllipsis)
                PaintGlyph(Layout.Ellipsis, pen, outline, brush.ColorOf(style), brush);
        }
    }

    private void PaintGlyph(in ShapedGlyph glyph, Vector2 pen, float outline, Color color, in Brush brush)
    {
        float size = Step(Layout.FontSize * density, SizeSteps);
        Vector2 exact = (pen + (glyph.Offset * Layout.FontSize) - Corner) * density;
        float x = Step(exact.X, size <= LargestSubpixelSize ? SubpixelSteps : 1f);
        var origin = new Vector2(MathF.Floor(x), MathF.Round(exact.Y));
        float shift = Step(x - origin.X, SubpixelSteps);

        GlyphImage image = GlyphCache.Get(
            new GlyphKey(glyph.Typeface, glyph.Id, size, shift, Step(outline * density, SizeSteps))
        );
        if (image.Pixels.IsEmpty)
            return;

        var box = new Box(
            Corner + ((origin + image.Pixels.Min) / density),
            Corner + ((origin + image.Pixels.Max) / density)
        );
        Color bottom = brush.ShadeAt(image.Pixels.Min.Y / (size * AscenderHeight));
        Color top = brush.ShadeAt(image.Pixels.Max.Y / (size * AscenderHeight));
        geometry.AddQuad(box, image.Uv, color * bottom, color * top);
    }

    /// <summary>One rule through a run of struck letters of one colour, a little longer than the run.</summary>
    private void PaintStrike(float baseline, float from, float to, Color color, in Brush brush)
    {
        if (!brush.IsTinted)
            return;

        float reach = StrikeOverhang * Layout.FontSize;
        var start = new Vector2(from - reach, baseline + (StrikeHeight * Layout.FontSize));
        var end = new Vector2(to + reach, start.Y + (StrikeThickness * Layout.FontSize));
        PaintSolid(new Box(start, end), color);
    }

    private void PaintSolid(Box box, Color color)
    {
        Vector2 min = Snap(box.Min);
        geometry.AddQuad(
            new Box(min, Vector2.Max(Snap(box.Max), min + new Vector2(1f / density))),
            GlyphCache.SolidUv,
            color,
            color
        );
    }

    private Vector2 Snap(Vector2 point) => Corner + PixelGrid.Snap(point - Corner, density);

    /// <summary>
    /// The colours of one pass. A tinted pass takes the colours of the markup, the others only their alpha.
    /// </summary>
    private readonly record struct Brush(Color Color, Color Bottom, Color Top, bool IsTinted)
    {
        public Color ColorOf(CharacterStyle style) =>
            IsTinted ? style.Color ?? Color : Color.WithAlpha(Color.A * (style.Color?.A ?? 1f));

        public Color ShadeAt(float height) => Color.Lerp(Bottom, Top, height);
    }
}
