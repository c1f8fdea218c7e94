namespace Aldmere.Widgets;

/// <summary>How a panel is seen in this frame. Rectangles are in the panel's space.</summary>
internal struct PanelView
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

    public static PanelView Of(Panel panel)
    {
        var view = new PanelView
        {
            ToWorld = panel.Transform.LocalToWorld,
            Layer = panel.DrawLayer,
            SortingOrder = panel.SortingOrder,
            PixelsPerUnit = WorldOversampling * MathF.Max(1f, (float)Screen.Height / UIRoot.DesignHeight),
            Clip = Everything,
        };

        if (panel.Root is { } root)
            view.AlignWithScreen(root);

        for (Panel? outer = panel; outer is not null; outer = outer.ParentPanel)
            view.ClipBy(outer, panel);

        return view;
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
