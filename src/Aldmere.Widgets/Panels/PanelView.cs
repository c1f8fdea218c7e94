namespace Aldmere.Widgets;

/// <summary>How a panel is seen in this frame. Rectangles are in the panel's space.</summary>
internal record struct PanelView
{
    /// <summary>
    /// Widgets in the 3D world are seen at any distance, so their text is made finer than the screen's.
    /// </summary>
    private const float WorldOversampling = 1.5f;

    public static readonly Box Everything = Box.Around(Vector2.Zero, new Vector2(2e7f));

    public Matrix4x4 ToWorld;
    public int Layer;
    public int SortingOrder;

    /// <summary>Screen pixels per unit of the panel.</summary>
    public float PixelsPerUnit;

    /// <summary>Whether the panel faces an interface camera, so that its units map onto the screen's pixels.</summary>
    public bool IsOnScreen;

    public Box Clip;
    public Vector2 Softness;
    public Texture? Mask;
    public Box MaskBox;

    public readonly bool IsClipped => Clip != Everything;

    /// <summary>
    /// Whether widgets would be placed in the panel as in another view. Moving or turning the panel as a whole, or
    /// giving it another layer or order, changes only where and when its batches are drawn; so does scaling one in
    /// the world, whose text is made as fine at any scale.
    /// </summary>
    public readonly bool PlacesLike(in PanelView other) =>
        PixelsPerUnit == other.PixelsPerUnit && IsOnScreen == other.IsOnScreen && Clip == other.Clip;

    /// <summary>How a panel is seen now, given what it takes from above.</summary>
    public static PanelView Of(Panel panel, PanelLineage lineage)
    {
        var view = new PanelView
        {
            ToWorld = panel.Transform.LocalToWorld,
            Layer = LayerOf(panel, lineage.Holders),
            SortingOrder = panel.SortingOrder,
            PixelsPerUnit = WorldOversampling * MathF.Max(1f, (float)Screen.Height / UIRoot.DesignHeight),
            Clip = Everything,
        };

        if (lineage.Root is { } root)
            view.AlignWithScreen(root);

        view.ClipBy(panel, panel);
        foreach (Panel outer in lineage.Holders)
            view.ClipBy(outer, panel);

        return view;
    }

    /// <summary>The first widget, panel and root of an object, found in one look at its components.</summary>
    public static (Widget? Widget, Panel? Panel, UIRoot? Root) PartsOf(GameObject node)
    {
        (Widget? widget, Panel? panel, UIRoot? root) = (null, null, null);
        foreach (Component component in node.Components)
        {
            if (!component.IsAlive)
                continue;

            widget ??= component as Widget;
            panel ??= component as Panel;
            root ??= component as UIRoot;
        }

        return (widget, panel, root);
    }

    /// <summary>The panel's own layer, or where it was never given one, that of the nearest panel above that was.</summary>
    private static int LayerOf(Panel panel, List<Panel> holders)
    {
        if (panel.GameObject.Layer != 0)
            return panel.GameObject.Layer;

        foreach (Panel holder in holders)
        {
            if (holder.GameObject.Layer != 0)
                return holder.GameObject.Layer;
        }

        return panel.GameObject.Layer;
    }

    private void AlignWithScreen(UIRoot root)
    {
        IsOnScreen = true;
        PixelsPerUnit = UIRoot.PixelsPerWorldUnit * new Vector3(ToWorld.M11, ToWorld.M12, ToWorld.M13).Length();
        ToWorld.Translation = root.SnapToPixel(ToWorld.Translation);
    }

    private void ClipBy(Panel outer, Panel panel)
    {
        if (outer.Clipping == PanelClipping.None)
            return;

        Box box = outer.LocalBox.Transformed(outer.Transform.MatrixTo(panel.Transform));
        if (outer.Clipping == PanelClipping.Soft)
        {
            Clip = Clip.Intersect(box);
            Softness = Vector2.Max(Softness, outer.ClipSoftness);
        }
        else if (Mask is null)
        {
            (Mask, MaskBox) = (outer.ClipTexture, box);
        }
    }
}
