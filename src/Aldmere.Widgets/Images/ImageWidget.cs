namespace Aldmere.Widgets;

/// <summary>How an image covers its widget.</summary>
public enum SpriteType
{
    /// <summary>Sliced when the image has a border, else simple.</summary>
    Automatic,
    Simple,
    Sliced,
    Tiled,
    Filled,
}

/// <summary>The way a filled image grows: rightward, upward, or clockwise from the top.</summary>
public enum FillDirection
{
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>The axes along which an image is mirrored.</summary>
[Flags]
public enum SpriteFlip
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}

/// <summary>A piece of a texture as a widget draws it.</summary>
/// <param name="Uv">Its <c>Min</c> is the image's bottom left corner.</param>
/// <param name="Size">The native size, in interface units.</param>
/// <param name="Border">Left, bottom, right and top, in interface units.</param>
public readonly record struct ImageSource(Texture? Texture, Box Uv, Vector2 Size, Vector4 Border);

/// <summary>What sprites and pictures share: the ways of drawing an image over a rectangle.</summary>
public abstract class ImageWidget : Widget
{
    public SpriteType Type
    {
        get;
        set => Change(ref field, value);
    }

    public FillDirection FillDirection
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The share that a filled image shows, held between 0 and 1.</summary>
    public float FillAmount
    {
        get;
        set => Change(ref field, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    } = 1f;

    /// <summary>Whether a filled image grows the other way.</summary>
    public bool Invert
    {
        get;
        set => Change(ref field, value);
    }

    public SpriteFlip Flip
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether the image keeps its proportions, centred in the rectangle.</summary>
    public bool KeepAspect
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The part of the rectangle, in fractions, that the image is fitted into.</summary>
    public Box DrawRegion
    {
        get;
        set => Change(ref field, value);
    } = new(Vector2.Zero, Vector2.One);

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

    public bool IsGrayScale
    {
        get;
        set => Change(ref field, value);
    }

    public bool IsBrightScale
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Left, bottom, right and top: the edges that slicing leaves unstretched, in interface units.</summary>
    public Vector4 Border => Source.Border;

    protected internal override DrawStyle Style =>
        new(
            Source.Texture,
            IsGrayScale ? Shading.Grey
                : IsBrightScale ? Shading.Bright
                : Shading.Normal
        );

    protected abstract ImageSource Source { get; }

    public override void MakePixelPerfect()
    {
        if (Source is { Texture: not null, Size: var size })
            SetDimensions((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
    }

    protected internal override void OnFill(WidgetGeometry geometry)
    {
        ImageSource source = Source;
        Box box = (KeepAspect ? Fitted(LocalBox, source.Size) : LocalBox).Part(DrawRegion);
        if (box.Size.X <= 0f || box.Size.Y <= 0f || source.Size.X <= 0f || source.Size.Y <= 0f)
            return;

        Color tint = Color with { A = 1f };
        (Color bottom, Color top) = ApplyGradient ? (tint * GradientBottom, tint * GradientTop) : (tint, tint);
        var painter = new ImagePainter(geometry, Flipped(source), box, bottom, top);
        switch (Type)
        {
            case SpriteType.Simple:
                painter.Stretch();
                break;
            case SpriteType.Tiled:
                painter.Tile();
                break;
            case SpriteType.Filled when FillDirection == FillDirection.Radial:
                painter.Sweep(FillAmount, clockwise: !Invert);
                break;
            case SpriteType.Filled:
                painter.Slice(box.Part(FilledPart()));
                break;
            default:
                painter.Slice(box);
                break;
        }
    }

    private static Box Fitted(Box room, Vector2 size) =>
        Box.Around(room.Center, size * MathF.Min(room.Size.X / size.X, room.Size.Y / size.Y));

    private Box FilledPart()
    {
        (float from, float to) = Invert ? (1f - FillAmount, 1f) : (0f, FillAmount);
        return FillDirection == FillDirection.Horizontal ? new Box(from, 0f, to, 1f) : new Box(0f, from, 1f, to);
    }

    private ImageSource Flipped(ImageSource source)
    {
        (Box uv, Vector4 border) = (source.Uv, source.Border);
        if (Flip.HasFlag(SpriteFlip.Horizontal))
            (uv, border) = (uv.Part(new Box(1f, 0f, 0f, 1f)), border with { X = border.Z, Z = border.X });

        if (Flip.HasFlag(SpriteFlip.Vertical))
            (uv, border) = (uv.Part(new Box(0f, 1f, 1f, 0f)), border with { Y = border.W, W = border.Y });

        return source with
        {
            Uv = uv,
            Border = border,
        };
    }
}
