namespace Aldmere.Widgets;

/// <summary>What a frame changed about a widget, beyond its own vertices.</summary>
[Flags]
internal enum PlacementChange
{
    None = 0,

    /// <summary>It may belong in another batch now.</summary>
    Batch = 1,

    /// <summary>Its rectangle in the panel is another.</summary>
    Rectangle = 2,

    /// <summary>
    /// It draws over another part of the panel, and nothing else that batches go by has changed: it needs another
    /// batch only if it now overlaps other widgets differently.
    /// </summary>
    Extent = 4,
}

/// <summary>A widget as its panel last saw it: its geometry, place, alpha and batch.</summary>
internal sealed class PlacedWidget(Widget widget)
{
    private Matrix4x4 exactToPanel;
    private Box localBox;
    private float panelPixelsPerUnit;

    public WidgetGeometry Geometry { get; } = new();

    public bool IsStale { get; set; } = true;

    /// <summary>Into the panel's space, nudged so that the widget's top left corner lies between pixels.</summary>
    public Matrix4x4 ToPanel { get; private set; }

    /// <summary>The box around what it draws, in the panel's space.</summary>
    public Box Extent { get; private set; } = Box.Empty;

    /// <summary>The extent by which it was last put into a batch, or found to overlap the others alike.</summary>
    public Box GroupedExtent { get; set; }

    public DrawStyle Style { get; private set; }

    public float Alpha { get; private set; }

    public int Depth { get; private set; }

    public int TreeOrder { get; set; }

    public bool IsDrawn { get; private set; }

    public DrawCall? DrawCall { get; set; }

    /// <summary>Where its vertices begin in its batch's mesh, as that was last filled.</summary>
    public int FilledFrom { get; set; }

    /// <summary>How many vertices it had in its batch's mesh, as that was last filled.</summary>
    public int FilledCount { get; set; }

    /// <summary>The batch that is to write its vertices again, having been told so since it last did.</summary>
    public DrawCall? RefillDueIn { get; set; }

    public PlacementChange Update(in Matrix4x4 toPanel, float alpha, in PanelView view)
    {
        var before = (IsDrawn, Extent, Style, Depth);
        bool moved = Move(toPanel, view);
        bool isShown = alpha > Panel.InvisibleAlpha;
        bool refilled = isShown && Refill(view);
        if (moved || refilled)
            Extent = ExtentIn(view);

        if (moved || refilled || alpha != Alpha)
            DrawCall?.Refill(this);

        Alpha = alpha;
        Depth = widget.Depth;
        IsDrawn = isShown && Style.Texture is not null && Extent.Overlaps(view.Clip);

        if (!IsDrawn && !before.IsDrawn)
            return moved ? PlacementChange.Rectangle : PlacementChange.None;

        bool isBatchedAlike = (IsDrawn, Style, Depth) == (before.IsDrawn, before.Style, before.Depth);
        PlacementChange batching =
            !isBatchedAlike ? PlacementChange.Batch
            : Extent != before.Extent ? PlacementChange.Extent
            : PlacementChange.None;
        return batching | (moved ? PlacementChange.Rectangle : PlacementChange.None);
    }

    /// <summary>
    /// In the 3D world any two widgets may be seen one over the other, so there only depth orders them.
    /// </summary>
    private Box ExtentIn(in PanelView view) =>
        view.IsOnScreen || Geometry.Extent.IsEmpty ? Geometry.Extent.Transformed(ToPanel) : PanelView.Everything;

    private bool Move(Matrix4x4 toPanel, in PanelView view)
    {
        Box box = widget.LocalBox;
        if (toPanel == exactToPanel && box == localBox && view.PixelsPerUnit == panelPixelsPerUnit)
            return false;

        (exactToPanel, localBox, panelPixelsPerUnit) = (toPanel, box, view.PixelsPerUnit);
        if (view is { IsOnScreen: true, PixelsPerUnit: > 0f } && toPanel is { M12: 0f, M21: 0f })
        {
            var corner = Vector2.Transform(new Vector2(box.Min.X, box.Max.Y), toPanel);
            toPanel.Translation += new Vector3(PixelGrid.Snap(corner, view.PixelsPerUnit) - corner, 0f);
        }

        ToPanel = toPanel;
        return true;
    }

    private bool Refill(in PanelView view)
    {
        float scale = view.IsOnScreen ? new Vector2(exactToPanel.M11, exactToPanel.M12).Length() : 1f;
        widget.OnBeforeDraw(view.PixelsPerUnit * scale);
        DrawStyle style = widget.Style;
        if (!IsStale && style == Style)
            return false;

        Style = style;
        Geometry.Clear();
        if (style.Texture is not null)
            widget.OnFill(Geometry);

        IsStale = false;
        return true;
    }
}
