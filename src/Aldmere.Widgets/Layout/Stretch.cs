namespace Aldmere.Widgets;

/// <summary>Which sides a stretch sets.</summary>
public enum StretchStyle
{
    Horizontal,
    Vertical,
    Both,

    /// <summary>Covers the rectangle with the proportions of the initial size.</summary>
    FillKeepingRatio,

    /// <summary>Fits inside the rectangle with the proportions of the initial size.</summary>
    FitKeepingRatio,
}

/// <summary>Keeps the widget or the clipping panel on its object as large as a container or the screen.</summary>
public class Stretch : RectangleFollower
{
    public StretchStyle Style
    {
        get;
        set => Reconfigure(ref field, value);
    } = StretchStyle.Both;

    /// <summary>The size in fractions of the rectangle's.</summary>
    public Vector2 RelativeSize
    {
        get;
        set => Reconfigure(ref field, value);
    } = Vector2.One;

    /// <summary>The proportions that the ratio-keeping styles keep.</summary>
    public Vector2 InitialSize
    {
        get;
        set => Reconfigure(ref field, value);
    } = Vector2.One;

    /// <summary>Taken off the width and the height.</summary>
    public Vector2 BorderPadding
    {
        get;
        set => Reconfigure(ref field, value);
    }

    protected override void Follow(Box rectangle)
    {
        Vector2 room = rectangle.Size * RelativeSize;
        Vector2 scales = room / InitialSize;
        Vector2 size = Style switch
        {
            StretchStyle.FillKeepingRatio => InitialSize * MathF.Max(scales.X, scales.Y),
            StretchStyle.FitKeepingRatio => InitialSize * MathF.Min(scales.X, scales.Y),
            _ => room,
        };

        if (GetComponent<Widget>() is { } widget)
        {
            size = Keeping(widget.LocalBox.Size, size - BorderPadding);
            widget.SetDimensions(Mathf.RoundToInt(size.X), Mathf.RoundToInt(size.Y));
        }
        else if (GetComponent<Panel>() is { } panel)
        {
            panel.ClipSize = Keeping(panel.ClipSize, size - BorderPadding);
        }
    }

    private Vector2 Keeping(Vector2 old, Vector2 size) =>
        new(Style == StretchStyle.Vertical ? old.X : size.X, Style == StretchStyle.Horizontal ? old.Y : size.Y);
}
