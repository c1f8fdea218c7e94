namespace Aldmere.Widgets;

public partial class Label
{
    /// <summary>A scale counts as settled, and gets glyphs of its own, once it has held for this many frames.</summary>
    private const int SettlingFrames = 2;

    private const float DensityTolerance = 0.001f;

    [NotCloned]
    private float rasterDensity;

    private float lastDensity;
    private int steadyFrames;
    private int lastLookedFrame = -1;
    private int glyphVersion;

    public LabelEffect Effect
    {
        get;
        set => Change(ref field, value);
    }

    public Color EffectColor
    {
        get;
        set => Change(ref field, value);
    } = Color.Black;

    /// <summary>How far right and down a shadow falls. An outline is as thick as the first number.</summary>
    public Vector2 EffectDistance
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    public bool ApplyGradient
    {
        get;
        set => Change(ref field, value);
    }

    public Color GradientTop
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    public Color GradientBottom
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    /// <summary>The caret and selection, while an input field edits through this label.</summary>
    [NotCloned]
    internal TextCursor? Cursor
    {
        get;
        set => Change(ref field, value);
    }

    protected internal override DrawStyle Style => new(GlyphCache.Texture);

    /// <summary>The name of the link at a world point, or null when no link is there.</summary>
    public string? GetUrlAtPosition(Vector3 worldPoint) =>
        GetUrlAtPosition(Transform.InverseTransformPoint(worldPoint).AsVector2());

    /// <summary>The name of the link at a point of the label's own space, or null when no link is there.</summary>
    public string? GetUrlAtPosition(Vector2 localPoint) =>
        PlaceText().CharacterUnder(localPoint) is { } index ? Layout.Text.StyleAt(index).Link : null;

    internal PlacedText PlaceText() => new(Layout, LocalBox, TextShare());

    /// <summary>The room that the shown text takes, in the label's own units, where its alignment puts it in its box.</summary>
    public Box PrintedBox
    {
        get
        {
            Box box = LocalBox;
            Vector2 size = Vector2.Min(PrintedSize, box.Size);
            Vector2 min = box.Min + ((box.Size - size) * TextShare());
            return new Box(min, min + size);
        }
    }

    // Where the text stands in the box, as shares of the room left beside it: (0, 0) at the bottom-left corner.
    private Vector2 TextShare()
    {
        Vector2 share = PivotOffset;
        if (Alignment != TextAlignment.Automatic)
            share.X = (Alignment - TextAlignment.Left) / 2f;

        if (VerticalAlignment != VerticalAlignment.Automatic)
            share.Y = (VerticalAlignment.Bottom - VerticalAlignment) / 2f;

        return share;
    }

    protected internal override void OnBeforeDraw(float pixelsPerUnit)
    {
        // A panel may look at a label more than once in a frame; only a new frame brings the scale nearer to settled.
        bool isNewFrame = Time.FrameCount != lastLookedFrame;
        lastLookedFrame = Time.FrameCount;
        if (!IsSameDensity(pixelsPerUnit, lastDensity))
            steadyFrames = 0;
        else if (isNewFrame)
            steadyFrames++;

        lastDensity = pixelsPerUnit;

        // Rasterising for every step of a scale tween would flood the cache, so the label's first guess is scale one.
        if (rasterDensity == 0f)
            rasterDensity = Root?.PixelsPerUnit ?? pixelsPerUnit;
        else if (steadyFrames >= SettlingFrames && pixelsPerUnit > 0f && !IsSameDensity(pixelsPerUnit, rasterDensity))
            Change(ref rasterDensity, pixelsPerUnit);

        Change(ref glyphVersion, GlyphCache.Version);

        // A scale that has not settled yet is looked at again in the next frames, though nothing else changes.
        if (pixelsPerUnit > 0f && !IsSameDensity(pixelsPerUnit, rasterDensity))
            MarkTreeChanged();
    }

    protected internal override void OnFill(WidgetGeometry geometry)
    {
        PlacedText placed = PlaceText();
        float density = MathF.Min(rasterDensity, GlyphCache.LargestSize / Layout.FontSize);
        var painter = new TextPainter(geometry, placed, density);
        Color tint = Color.WithAlpha(1f);
        float outline = Effect.HasFlag(LabelEffect.Outline) ? EffectDistance.X : 0f;

        if (Cursor is { } selection)
            painter.PaintSelection(selection);

        if (Effect.HasFlag(LabelEffect.Shadow))
            painter.PaintSilhouette(
                EffectColor,
                outline,
                new Vector2(outline > 0f ? 0f : EffectDistance.X, -EffectDistance.Y)
            );

        if (outline > 0f)
            painter.PaintSilhouette(EffectColor, outline, Vector2.Zero);

        painter.PaintLetters(
            tint,
            ApplyGradient ? GradientBottom : Color.White,
            ApplyGradient ? GradientTop : Color.White
        );
        if (Cursor is { IsCaretLit: true } cursor)
            painter.PaintCaret(cursor);
    }

    private static bool IsSameDensity(float first, float second) =>
        MathF.Abs(first - second) <= first * DensityTolerance;
}
