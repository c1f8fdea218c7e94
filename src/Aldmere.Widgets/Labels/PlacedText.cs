namespace Aldmere.Widgets;

/// <summary>The caret and the selection in a label's text, as indexes of its characters.</summary>
internal readonly record struct TextCursor(
    int Caret,
    int Anchor,
    bool IsCaretLit,
    Color CaretColor,
    Color SelectionColor
);

/// <summary>Laid-out text inside a rectangle: it turns characters into places and back.</summary>
/// <param name="Share">How much of the spare room goes to the left of the text and below it.</param>
internal readonly record struct PlacedText(TextLayout Layout, Box Box, Vector2 Share)
{
    /// <summary>The room that a line's letters take. An empty text has one empty line.</summary>
    public Box LineBox(int line)
    {
        float width = line < Layout.Lines.Count ? Layout.Lines[line].Width : 0f;
        float height = MathF.Max(Layout.Size.Y, Layout.LineHeight);
        float left = Box.Min.X + ((Box.Size.X - width) * Share.X);
        float top = Box.Max.Y - ((Box.Size.Y - height) * (1f - Share.Y)) - (line * Layout.LineStep);
        return new Box(left, top - Layout.LineHeight, left + width, top);
    }

    /// <summary>The line that holds the caret when it stands before a character.</summary>
    public int LineOf(int character)
    {
        int line = 0;
        while (line + 1 < Layout.Lines.Count && Layout.ClusterOf(Layout.Lines[line + 1].Start) <= character)
            line++;

        return line;
    }

    /// <summary>The x of the left edge of a character, held within a line.</summary>
    public float EdgeOf(int character, int line)
    {
        float x = LineBox(line).Min.X;
        TextLine glyphs = line < Layout.Lines.Count ? Layout.Lines[line] : default;
        for (int glyph = glyphs.Start; glyph < glyphs.End && Layout.ClusterOf(glyph) < character; glyph++)
        {
            // A ligature stands for several characters, and the caret may be between them.
            int covered = Math.Max(Layout.ClusterOf(glyph + 1) - Layout.ClusterOf(glyph), 1);
            float passed = MathF.Min((character - Layout.ClusterOf(glyph)) / (float)covered, 1f);
            x += Layout.AdvanceOf(Layout.Glyphs[glyph]) * passed;
        }

        return x;
    }

    /// <summary>The character whose letter covers a point, if any.</summary>
    public int? CharacterUnder(Vector2 point) =>
        Layout.Lines.Count > 0 && LineBox(LineAt(point.Y)).Contains(point) ? Find(point, reach: 1f) : null;

    /// <summary>The place between characters that is nearest to a point.</summary>
    public int CaretAt(Vector2 point) => Layout.Lines.Count == 0 ? 0 : Find(point, reach: 0.5f);

    private int LineAt(float y) =>
        Math.Clamp((int)MathF.Floor((LineBox(0).Max.Y - y) / Layout.LineStep), 0, Layout.Lines.Count - 1);

    private int Find(Vector2 point, float reach)
    {
        int line = LineAt(point.Y);
        float x = LineBox(line).Min.X;
        int glyph = Layout.Lines[line].Start;
        for (; glyph < Layout.Lines[line].End; glyph++)
        {
            float advance = Layout.AdvanceOf(Layout.Glyphs[glyph]);
            if (advance > 0f && point.X < x + (advance * reach))
                break;

            x += advance;
        }

        return Layout.ClusterOf(glyph);
    }
}
