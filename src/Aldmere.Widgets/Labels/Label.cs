using System.Diagnostics.CodeAnalysis;

namespace Aldmere.Widgets;

/// <summary>A widget that shows text. Its sizes are right as soon as they are read, with or without a window.</summary>
public partial class Label : Widget
{
    private const int SmallestFontSize = 8;

    /// <summary>Down to this share of its size, shrinking text rather gets smaller than splits a word.</summary>
    private const float WholeWordScale = 0.6f;

    [NotCloned]
    private TextLayout? layout;

    [NotCloned]
    private bool isShaped;

    [NotCloned]
    private bool isArranged;

    private bool isFitting;
    private string text = "";

    [AllowNull]
    public virtual string Text
    {
        get => text;
        set => Reshape(ref text, value ?? "");
    }

    [AllowNull]
    public Font Font
    {
        get;
        set => Reshape(ref field, value ?? Font.Default);
    } = Font.Default;

    public bool Bold
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Whether the text's tags are read; see <see cref="Widgets.Markup"/>.</summary>
    public bool Markup
    {
        get;
        set => Reshape(ref field, value);
    } = true;

    public int FontSize
    {
        get;
        set => Rearrange(ref field, Math.Max(value, 1));
    } = 20;

    public LabelOverflow Overflow
    {
        get;
        set => Rearrange(ref field, value);
    }

    /// <summary>Whether clamped text ends in an ellipsis.</summary>
    public bool OverflowEllipsis
    {
        get;
        set => Rearrange(ref field, value);
    }

    /// <summary>The width at which a freely resizing label wraps; 0 for never.</summary>
    public int OverflowWidth
    {
        get;
        set => Rearrange(ref field, value);
    }

    /// <summary>The most lines that are shown; 0 for any number.</summary>
    public int MaxLines
    {
        get;
        set => Rearrange(ref field, value);
    }

    public bool MultiLine
    {
        get => MaxLines != 1;
        set =>
            MaxLines =
                value == MultiLine ? MaxLines
                : value ? 0
                : 1;
    }

    /// <summary>Extra room after each letter.</summary>
    public float SpacingX
    {
        get;
        set => Rearrange(ref field, value);
    }

    /// <summary>Extra room between lines.</summary>
    public float SpacingY
    {
        get;
        set => Rearrange(ref field, value);
    }

    public TextAlignment Alignment
    {
        get;
        set => Change(ref field, value);
    }

    public VerticalAlignment VerticalAlignment
    {
        get;
        set => Change(ref field, value);
    }

    public override int Width
    {
        get
        {
            ProcessText();
            return base.Width;
        }
    }

    public override int Height
    {
        get
        {
            ProcessText();
            return base.Height;
        }
    }

    /// <summary>The room that the shown text takes.</summary>
    public Vector2 PrintedSize => Layout.Size;

    /// <summary>The font size after shrinking.</summary>
    public int FinalFontSize => (int)Layout.FontSize;

    public int LineCount => Layout.Lines.Count;

    /// <summary>Whether some of the text is left out for want of room.</summary>
    public bool IsTruncated => Layout.IsCut;

    internal TextLayout Layout
    {
        get
        {
            ProcessText();
            return layout;
        }
    }

    /// <summary>Lays the text out now, if anything has changed.</summary>
    [MemberNotNull(nameof(layout))]
    public void ProcessText()
    {
        layout ??= new TextLayout();
        if (isArranged)
            return;

        if (!isShaped)
            layout.Shape(text, Markup, FontChain.Of(Font.Name, Bold || Font.IsBold));

        isShaped = true;
        isArranged = true;
        Arrange(layout);
    }

    /// <summary>Takes the size that the text has when nothing wraps or shrinks it.</summary>
    public override void MakePixelPerfect()
    {
        LabelOverflow overflow = Overflow;
        Overflow = overflow == LabelOverflow.ResizeHeight ? overflow : LabelOverflow.ResizeFreely;
        ProcessText();
        Overflow = overflow;
    }

    protected override void OnResized()
    {
        isArranged &= isFitting;
        base.OnResized();
    }

    private void Arrange(TextLayout lines)
    {
        var room = new TextFrame(
            base.Width,
            base.Height,
            MaxLines,
            new Vector2(SpacingX, SpacingY),
            OverflowEllipsis || Overflow == LabelOverflow.ShrinkContent
        );
        if (Overflow == LabelOverflow.ResizeFreely)
            room = room with { Width = OverflowWidth > 0 ? OverflowWidth : float.PositiveInfinity };

        if (Overflow is LabelOverflow.ResizeFreely or LabelOverflow.ResizeHeight)
            room = room with { Height = float.PositiveInfinity };

        lines.Arrange(FontSize, room);
        if (Overflow == LabelOverflow.ShrinkContent)
            Shrink(lines, room);
        else if (Overflow != LabelOverflow.ClampContent)
            FitTo(lines);
    }

    private void Shrink(TextLayout lines, TextFrame room)
    {
        for (int size = FontSize - 1; size >= SmallestFontSize; size--)
        {
            if (!lines.IsCut && !(lines.SplitsWord && size >= FontSize * WholeWordScale))
                return;

            lines.Arrange(size, room);
        }
    }

    private void FitTo(TextLayout lines)
    {
        int width = Overflow == LabelOverflow.ResizeFreely ? (int)lines.Size.X : base.Width;
        isFitting = true;
        SetDimensions(width, (int)MathF.Ceiling(MathF.Max(lines.Size.Y, lines.LineHeight)));
        isFitting = false;
    }

    private void Reshape<T>(ref T store, T value)
    {
        if (Change(ref store, value))
            (isShaped, isArranged) = (false, false);
    }

    private void Rearrange<T>(ref T store, T value) => isArranged &= !Change(ref store, value);
}
