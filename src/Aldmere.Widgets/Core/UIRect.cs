namespace Aldmere.Widgets;

/// <summary>Ties one edge of a rectangle to a line across another object's rectangle.</summary>
[Cloned]
public sealed class EdgeAnchor(float relative)
{
    public EdgeAnchor()
        : this(0f) { }

    /// <summary>A widget, a panel, the root (which stands for the screen) or any other object (a point).</summary>
    public Transform? Target
    {
        get;
        set
        {
            field = value;
            UIRect.AnchorsChanged();
        }
    }

    /// <summary>Where the line lies: 0 is the target's left or bottom edge, 1 its right or top edge.</summary>
    public float Relative { get; set; } = relative;

    /// <summary>The edge's distance from that line.</summary>
    public float Absolute { get; set; }
}

/// <summary>What widgets and panels share: a rectangle, an alpha that children inherit, and edge anchors.</summary>
public abstract class UIRect : Behaviour
{
    /// <summary>Grows whenever any edge anchor is given or gets a target, so that each rectangle looks again.</summary>
    private static int anchorsVersion;

    /// <summary>Grows whenever any edge anchor is given or gets a target.</summary>
    internal static int AnchorsVersion => anchorsVersion;

    private bool isUpdatingAnchors;

    [NotCloned]
    private int anchoredIn = -1;

    [NotCloned]
    private bool isAnchored;

    protected UIRect() => PanelLineage.Renew();

    public EdgeAnchor LeftAnchor
    {
        get;
        set => Anchor(ref field, value);
    } = new(0f);

    public EdgeAnchor RightAnchor
    {
        get;
        set => Anchor(ref field, value);
    } = new(1f);

    public EdgeAnchor BottomAnchor
    {
        get;
        set => Anchor(ref field, value);
    } = new(0f);

    public EdgeAnchor TopAnchor
    {
        get;
        set => Anchor(ref field, value);
    } = new(1f);

    public abstract float Alpha { get; set; }

    /// <summary>The rectangle in the object's own space.</summary>
    public abstract Box LocalBox { get; }

    /// <summary>The alpha that is seen: its own times that of every widget and panel above.</summary>
    public float FinalAlpha => InheritedAlpha(Transform);

    public bool IsAnchored
    {
        get
        {
            if (anchoredIn != anchorsVersion)
            {
                isAnchored =
                    (LeftAnchor.Target ?? RightAnchor.Target ?? BottomAnchor.Target ?? TopAnchor.Target) is not null;
                anchoredIn = anchorsVersion;
            }

            return isAnchored;
        }
    }

    public UIRoot? Root => GetComponentInParent<UIRoot>();

    /// <summary>How many corners a rectangle has, the length of what the corners are filled into.</summary>
    public const int CornerCount = 4;

    /// <summary>Bottom left, top left, top right and bottom right, in the object's own space.</summary>
    public Vector3[] LocalCorners
    {
        get
        {
            var corners = new Vector3[CornerCount];
            FillLocalCorners(corners);
            return corners;
        }
    }

    /// <summary>Bottom left, top left, top right and bottom right, in the world.</summary>
    public Vector3[] WorldCorners
    {
        get
        {
            var corners = new Vector3[CornerCount];
            FillWorldCorners(corners);
            return corners;
        }
    }

    /// <summary>The corners in the world, in the order of <see cref="WorldCorners"/>, without an array of their own.</summary>
    public void FillWorldCorners(Span<Vector3> corners)
    {
        FillLocalCorners(corners);
        foreach (ref var corner in corners[..CornerCount])
            corner = Transform.TransformPoint(corner);
    }

    private void FillLocalCorners(Span<Vector3> corners)
    {
        (Vector2 min, Vector2 max) = LocalBox;
        corners[0] = new(min, 0f);
        corners[1] = new(min.X, max.Y, 0f);
        corners[2] = new(max, 0f);
        corners[3] = new(max.X, min.Y, 0f);
    }

    public Vector3 WorldCenter => Transform.TransformPoint(new Vector3(LocalBox.Center, 0f));

    /// <summary>Ties all four edges to the same edges of a target, or frees them when there is none.</summary>
    public void SetAnchor(Transform? target, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        LeftAnchor = new EdgeAnchor(0f) { Target = target, Absolute = left };
        BottomAnchor = new EdgeAnchor(0f) { Target = target, Absolute = bottom };
        RightAnchor = new EdgeAnchor(1f) { Target = target, Absolute = right };
        TopAnchor = new EdgeAnchor(1f) { Target = target, Absolute = top };
        UpdateAnchors();
    }

    /// <summary>Follows the anchors now. It also happens every frame, before drawing.</summary>
    public void UpdateAnchors()
    {
        // Two rectangles may be anchored to each other.
        if (!IsAnchored || isUpdatingAnchors)
            return;

        isUpdatingAnchors = true;
        Box box = LocalBox.Moved(Transform.LocalPosition.AsVector2());
        (float left, float right) = Span(Locate(LeftAnchor)?.X, Locate(RightAnchor)?.X, box.Min.X, box.Max.X);
        (float bottom, float top) = Span(Locate(BottomAnchor)?.Y, Locate(TopAnchor)?.Y, box.Min.Y, box.Max.Y);
        Occupy(new Box(left, bottom, right, top));
        isUpdatingAnchors = false;
    }

    /// <summary>Tells the panel above, through the tree, that this changed in a way that it must see.</summary>
    protected void MarkTreeChanged()
    {
        // Properties may be set before the component is attached to its object.
        if (GameObject is not null)
            Transform.MarkChanged();
    }

    internal static void AnchorsChanged() => anchorsVersion++;

    internal static float InheritedAlpha(Transform? node)
    {
        float alpha = 1f;
        for (; node is not null; node = node.Parent)
            alpha *= (node.GetComponent<Widget>()?.Alpha ?? 1f) * (node.GetComponent<Panel>()?.Alpha ?? 1f);

        return alpha;
    }

    protected override void AfterDestroy() => PanelLineage.Renew();

    /// <summary>Takes the place of a rectangle given in the parent's space.</summary>
    protected abstract void Occupy(Box box);

    private static void Anchor(ref EdgeAnchor store, EdgeAnchor value)
    {
        store = value;
        AnchorsChanged();
    }

    /// <summary>With only one edge anchored, the other keeps its distance from it.</summary>
    private static (float Low, float High) Span(float? low, float? high, float oldLow, float oldHigh) =>
        (low ?? (high - (oldHigh - oldLow)) ?? oldLow, high ?? (low + (oldHigh - oldLow)) ?? oldHigh);

    private Vector2? Locate(EdgeAnchor anchor)
    {
        if (anchor.Target == null)
            return null;

        anchor.Target.GetComponent<UIRect>()?.UpdateAnchors();
        Box target = WidgetBounds.RectangleOf(anchor.Target, Transform.Parent);
        return target.At(new Vector2(anchor.Relative)) + new Vector2(anchor.Absolute);
    }
}
