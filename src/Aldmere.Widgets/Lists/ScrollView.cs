namespace Aldmere.Widgets;

/// <summary>The axes along which content moves.</summary>
public enum ScrollMovement
{
    Horizontal,
    Vertical,
    Unrestricted,
}

/// <summary>Moves the content of the clipping panel on its object: by drag, wheel, scroll bar or code.</summary>
public partial class ScrollView : Behaviour
{
    /// <summary>The strength of the spring that pulls content back into the view.</summary>
    public const float ReturnStrength = 13f;

    private const float OutOfBoundsSquared = 0.1f;
    private const float FitTolerance = 0.5f;

    private Bounds cachedBounds;
    private int seenContentVersion;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Vertical;

    /// <summary>Whether content that was moved past its ends comes back.</summary>
    public bool RestrictWithinPanel { get; set; } = true;

    public bool DisableDragIfFits { get; set; } = true;

    /// <summary>The corner at which the content starts.</summary>
    public Pivot ContentPivot { get; set; } = Pivot.TopLeft;

    public ScrollBar? HorizontalScrollBar { get; set; }

    public ScrollBar? VerticalScrollBar { get; set; }

    public Panel Panel => GameObject.GetOrAddComponent<Panel>();

    public bool CanMoveHorizontally => Movement != ScrollMovement.Vertical;

    public bool CanMoveVertically => Movement != ScrollMovement.Horizontal;

    /// <summary>Whether the content is wider than the view.</summary>
    public bool ShouldMoveHorizontally => Overhang.X > FitTolerance;

    /// <summary>Whether the content is higher than the view.</summary>
    public bool ShouldMoveVertically => Overhang.Y > FitTolerance;

    /// <summary>
    /// The room that the content takes, in the panel's space; measured again once it has been invalidated.
    /// </summary>
    public Bounds Bounds
    {
        get
        {
            if (!HasBounds)
                cachedBounds = CalculateBounds();

            HasBounds = true;
            return cachedBounds;
        }
    }

    /// <summary>Whether the content's lower edge stands above the panel's: the list is pulled up past its end.</summary>
    public bool IsPulledPastEnd => Box.Of(Bounds).Min.Y > Panel.InnerBox.Min.Y + FitTolerance;

    /// <summary>How far it is scrolled on each axis: 0 at the left or top, 1 at the right or bottom.</summary>
    public Vector2 DragAmount
    {
        get
        {
            (Box content, Box view) = (Box.Of(Bounds), Panel.InnerBox);
            var passed = new Vector2(view.Min.X - content.Min.X, content.Max.Y - view.Max.Y);
            return Vector2.Clamp(passed / Vector2.Max(Overhang, new Vector2(FitTolerance)), Vector2.Zero, Vector2.One);
        }
    }

    [NotCloned]
    private bool HasBounds { get; set; }

    private Vector2 Overhang => Bounds.Size.AsVector2() - Panel.InnerBox.Size;

    private Vector3 Axes => new(CanMoveHorizontally ? 1f : 0f, CanMoveVertically ? 1f : 0f, 0f);

    private Vector2 StartAmount => ContentPivot.ToOffset() with { Y = 1f - ContentPivot.ToOffset().Y };

    public void InvalidateBounds() => HasBounds = false;

    /// <summary>Moves the content by an offset, and nothing else.</summary>
    public virtual void MoveRelative(Vector3 relative)
    {
        Panel.MoveContentTo(Transform.LocalPosition + relative);
        UpdateScrollbars(recalculateBounds: false);
    }

    /// <summary>Stops, moves the content by an offset, and keeps it within the view if that is asked for.</summary>
    public void MovePosition(Vector3 offset, bool instant)
    {
        DisableMovement();
        MoveRelative(offset);
        InvalidateBounds();
        if (RestrictWithinPanel)
            RestrictWithinBounds(instant);
    }

    /// <summary>Scrolls to a share of the way on each axis that moves; see <see cref="DragAmount"/>.</summary>
    public virtual void SetDragAmount(float x, float y, bool updateScrollbars)
    {
        DisableSpring();
        Panel.MoveContentTo(Transform.LocalPosition + (OffsetTo(new Vector2(x, y)) * Axes));
        if (updateScrollbars)
            UpdateScrollbars(recalculateBounds: false);
    }

    /// <summary>Measures the content again and goes back to its start.</summary>
    public void ResetPosition()
    {
        InvalidateBounds();
        DisableMovement();
        SetDragAmount(StartAmount.X, StartAmount.Y, updateScrollbars: true);
    }

    /// <summary>
    /// Measures the content again and scrolls to where the scroll bars say; without bars it stays within bounds.
    /// </summary>
    public void UpdatePosition()
    {
        InvalidateBounds();
        Vector2 amount = DragAmount;
        SetDragAmount(
            HorizontalScrollBar?.Value ?? amount.X,
            VerticalScrollBar?.Value ?? amount.Y,
            updateScrollbars: true
        );
    }

    /// <summary>Brings content that has passed its ends back, and says whether it had.</summary>
    public bool RestrictWithinBounds(bool instant, bool horizontal = true, bool vertical = true)
    {
        Vector3 offset = ReturnOffset(horizontal, vertical);
        if (offset.LengthSquared() <= OutOfBoundsSquared)
            return false;

        DisableMovement();
        if (instant)
            MoveRelative(offset);
        else
            Spring.Begin(GameObject, Transform.LocalPosition + offset, ReturnStrength);

        return true;
    }

    /// <summary>Whether the content has passed its ends on the chosen axes.</summary>
    public bool IsOutOfBounds(bool horizontal, bool vertical) =>
        ReturnOffset(horizontal, vertical).LengthSquared() > OutOfBoundsSquared;

    public void DisableSpring() => GetComponent<Spring>()?.Enabled = false;

    /// <summary>Ends the momentum and any spring.</summary>
    public void DisableMovement()
    {
        CurrentMomentum = Vector3.Zero;
        DisableSpring();
    }

    /// <summary>Shows the position on the scroll bars, and hides a bar whose content fits.</summary>
    public void UpdateScrollbars(bool recalculateBounds = true)
    {
        HasBounds &= !recalculateBounds;
        if (HorizontalScrollBar == null && VerticalScrollBar == null)
            return;

        Vector2 shown = Panel.InnerBox.Size / Vector2.Max(Bounds.Size.AsVector2(), Vector2.One);
        ShowOn(HorizontalScrollBar, DragAmount.X, shown.X, ShouldMoveHorizontally);
        ShowOn(VerticalScrollBar, DragAmount.Y, shown.Y, ShouldMoveVertically);
    }

    /// <summary>Measures the content: its active widgets, and all the rows that a wrap list stands for.</summary>
    protected virtual Bounds CalculateBounds()
    {
        Box box = WidgetBounds.Measure(Transform, Transform, includeInactive: false);
        using var lists = ScratchList<WrapList>.Rent();
        GameObject.GetComponentsInChildren(lists);
        foreach (WrapList list in lists)
        {
            if (list.ScrollView == this)
                box = box.Union(list.MeasureAllRows().Transformed(list.Transform.MatrixTo(Transform)));
        }

        // Nothing to show is at the start, wherever the view has been scrolled to.
        return (box.IsEmpty ? Panel.InnerBox.Moved(-Panel.ClipOffset) : box).ToBounds();
    }

    protected override void Start()
    {
        UpdateScrollbars();
        foreach (ScrollBar? bar in new[] { HorizontalScrollBar, VerticalScrollBar })
        {
            if (bar != null)
                EventDelegate.Add(bar.ChangeHandlers, FollowScrollBars);
        }
    }

    protected override void LateUpdate()
    {
        if (seenContentVersion != Panel.ContentVersion)
        {
            seenContentVersion = Panel.ContentVersion;
            UpdateScrollbars();
        }

        Coast(Time.UnscaledDeltaTime);
    }

    private static void ShowOn(ScrollBar? bar, float amount, float size, bool isNeeded)
    {
        if (bar == null)
            return;

        bar.BarSize = size;
        bar.Set(amount, notify: false);
        (bar.GetComponent<Widget>() ?? bar.Foreground)?.Alpha = isNeeded ? 1f : 0f;
    }

    private void FollowScrollBars()
    {
        Vector2 amount = DragAmount;
        var wanted = new Vector2(HorizontalScrollBar?.Value ?? amount.X, VerticalScrollBar?.Value ?? amount.Y);
        if (wanted.Equals(amount))
            return;

        CurrentMomentum = Vector3.Zero;
        SetDragAmount(wanted.X, wanted.Y, updateScrollbars: false);
    }

    /// <summary>Content that fits has only one place: the one that its pivot says.</summary>
    private Vector3 OffsetTo(Vector2 amount)
    {
        var fraction = new Vector2(
            ShouldMoveHorizontally ? amount.X : StartAmount.X,
            1f - (ShouldMoveVertically ? amount.Y : StartAmount.Y)
        );
        return new Vector3(Panel.InnerBox.At(fraction) - Box.Of(Bounds).At(fraction), 0f);
    }

    private Vector3 ReturnOffset(bool horizontal, bool vertical) =>
        OffsetTo(DragAmount) * Axes * new Vector3(horizontal ? 1f : 0f, vertical ? 1f : 0f, 0f);
}
