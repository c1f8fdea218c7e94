namespace Aldmere.Widgets;

/// <summary>The room that a text gets and the way it is set.</summary>
internal readonly record struct TextFrame(float Width, float Height, int MaxLines, Vector2 Spacing, bool Ellipsis);

/// <summary>The glyphs from <paramref name="Start"/> up to <paramref name="End"/> that stand on one line.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, bool HasEllipsis = false);

/// <summary>A shaped text broken into lines. All lengths are in the label's units.</summary>
internal sealed class TextLayout
{
    private const float LineHeightRatio = 1.25f;
    private const float CapHeightRatio = 0.714f;
    private const float Tolerance = 0.01f;

    private readonly List<ShapedGlyph> ellipsis = new(1);
    private FontChain? fonts;
    private TextFrame frame;

    public StyledText Text { get; } = new();

    public List<ShapedGlyph> Glyphs { get; } = [];

    public List<TextLine> Lines { get; } = [];

    public float FontSize { get; private set; }

    /// <summary>Whether some of the text found no room.</summary>
    public bool IsCut { get; private set; }

    /// <summary>Whether a word was wider than a line and had to be split.</summary>
    public bool SplitsWord { get; private set; }

    public Vector2 Size { get; private set; }

    public float LineHeight => MathF.Ceiling(FontSize * LineHeightRatio);

    public float LineStep => LineHeight + frame.Spacing.Y;

    /// <summary>How far the baseline lies below the top of its line; capitals are centred in the line.</summary>
    public float Baseline => (LineHeight + (FontSize * CapHeightRatio)) / 2f;

    public ShapedGlyph Ellipsis => ellipsis[0];

    public void Shape(string text, bool readTags, FontChain chain)
    {
        fonts = chain;
        Text.Parse(text, readTags);
        TextShaper.Shape(Text.Characters, chain, Glyphs);
    }

    public float AdvanceOf(in ShapedGlyph glyph) =>
        glyph.Advance > 0f ? (glyph.Advance * FontSize) + frame.Spacing.X : 0f;

    public char CharacterOf(int glyph) => Text.Characters[Glyphs[glyph].Cluster];

    /// <summary>The index of the character at a glyph; the text's length past the last glyph.</summary>
    public int ClusterOf(int glyph) => glyph < Glyphs.Count ? Glyphs[glyph].Cluster : Text.Characters.Length;

    public void Arrange(float fontSize, TextFrame room)
    {
        FontSize = fontSize;
        frame = room;
        SplitsWord = false;
        Lines.Clear();

        int next = 0;
        int limit = LineLimit();
        while (next < Glyphs.Count && Lines.Count < limit)
            next = AddLine(next, isLast: Lines.Count == limit - 1);

        IsCut = next < Glyphs.Count;
        if (IsCut && room.Ellipsis)
            EndWithEllipsis();
        else if (!IsCut && Lines.Count < limit && Text.Characters is [.., '\n'])
            Lines.Add(new TextLine(next, next, 0f));

        Size = Measure();
    }

    /// <summary>The first line always counts as fitting, and the space around the letters may stick out.</summary>
    private int LineLimit()
    {
        float furtherLines = MathF.Floor((frame.Height - FontSize + Tolerance) / MathF.Max(LineStep, 1f));
        int byHeight = (int)Math.Clamp(furtherLines + 1f, 1f, short.MaxValue);
        return frame.MaxLines > 0 ? Math.Min(frame.MaxLines, byHeight) : byHeight;
    }

    /// <summary>
    /// Adds the line that begins at a glyph and returns the first glyph of the next. The last is filled up.
    /// </summary>
    private int AddLine(int start, bool isLast)
    {
        float width = 0f;
        int lastBreak = start;
        for (int index = start; index < Glyphs.Count; index++)
        {
            char character = CharacterOf(index);
            if (character == '\n')
                return EndLine(start, index) + 1;

            bool beginsCluster = index > start && BeginsCluster(index);
            if (beginsCluster && !isLast && LineBreaks.IsAllowedBetween(CharacterOf(index - 1), character))
                lastBreak = index;

            width += AdvanceOf(Glyphs[index]);
            if (beginsCluster && width > frame.Width + Tolerance && !LineBreaks.IsSpace(character))
            {
                SplitsWord |= lastBreak == start;
                return EndLine(start, lastBreak > start ? lastBreak : index);
            }
        }

        return EndLine(start, Glyphs.Count);
    }

    private int EndLine(int start, int end)
    {
        int printedEnd = end == Glyphs.Count ? end : WithoutTrailingSpaces(start, end);
        Lines.Add(new TextLine(start, end, WidthOf(start, printedEnd)));
        return end;
    }

    private void EndWithEllipsis()
    {
        TextShaper.Shape("…", fonts!, ellipsis);
        if (ellipsis.Count == 0)
            return;

        int start = Lines[^1].Start;
        int end = start;
        float width = AdvanceOf(Ellipsis);
        while (end < Glyphs.Count && CharacterOf(end) != '\n' && width + AdvanceOf(Glyphs[end]) <= frame.Width)
            width += AdvanceOf(Glyphs[end++]);

        while (end > start && end < Glyphs.Count && !BeginsCluster(end))
            end--;

        end = WithoutTrailingSpaces(start, end);
        Lines[^1] = new TextLine(start, end, WidthOf(start, end) + AdvanceOf(Ellipsis), HasEllipsis: true);
    }

    private bool BeginsCluster(int glyph) => Glyphs[glyph].Cluster != Glyphs[glyph - 1].Cluster;

    private int WithoutTrailingSpaces(int start, int end)
    {
        while (end > start && LineBreaks.IsSpace(CharacterOf(end - 1)))
            end--;

        return end;
    }

    private float WidthOf(int start, int end)
    {
        float width = 0f;
        for (int index = start; index < end; index++)
            width += AdvanceOf(Glyphs[index]);

        return width;
    }

    private Vector2 Measure()
    {
        float width = 0f;
        foreach (TextLine line in Lines)
            width = MathF.Max(width, line.Width);

        return Lines.Count == 0
            ? Vector2.Zero
            : new Vector2(MathF.Ceiling(width), (Lines.Count * LineStep) - frame.Spacing.Y);
    }
}
