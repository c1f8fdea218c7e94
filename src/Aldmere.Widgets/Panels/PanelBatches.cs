using System.Runtime.InteropServices;

namespace Aldmere.Widgets;

/// <summary>
/// The widgets of one panel and their draw calls. The panel's tree is walked in a frame after anything in it has
/// changed (which the tree counts), after the way the panel is seen has changed, and in every frame while a widget in
/// it follows anchors. Such a walk passes over each part of the tree that has not changed since the last, taking the
/// widgets that it found there; geometry is only touched where the walk finds a difference.
/// </summary>
internal sealed class PanelBatches(Panel panel)
{
    private readonly List<DrawCall> pool = [];
    private readonly List<PlacedWidget> sorted = [];
    private readonly List<PlacedWidget> reshaped = [];
    private List<PlacedWidget> found = [];
    private List<PlacedWidget> foundBefore = [];
    private Dictionary<Transform, Trace> traces = new(ReferenceEqualityComparer.Instance);
    private Dictionary<Transform, Trace> tracesBefore = new(ReferenceEqualityComparer.Instance);
    private PanelView view;
    private float panelAlpha;
    private int changeCount;
    private int glyphVersion;
    private int anchorsVersion;
    private int viewVersion;
    private bool isWalked;
    private bool followsAnchors;
    private bool reusesParts;

    public List<DrawCall?> DrawCalls { get; } = [];

    public bool NeedsRebuild { get; set; } = true;

    public int ContentVersion { get; private set; }

    /// <summary>The layer whose cameras draw the panel, as of its last gathering.</summary>
    public int Layer => view.Layer;

    public PanelLineage Lineage { get; } = new();

    /// <summary>Has the next gathering walk the tree and make every widget's geometry and every mesh anew.</summary>
    public void Forget()
    {
        isWalked = false;
        foreach (PlacedWidget widget in found)
            widget.IsStale = true;

        foreach (DrawCall call in pool)
            call.IsStale = true;
    }

    /// <summary>Finds the widgets and updates their geometry, unless nothing that they depend on has changed.</summary>
    public void Gather()
    {
        Lineage.Update(panel);
        PanelView seen = PanelView.Of(panel, Lineage);
        float seenAlpha = panel.Alpha * Lineage.AlphaAbove;

        // A name tag or a health bar that follows its unit moves only where its batches are drawn.
        bool placesAlike = seen.PlacesLike(view);
        if (seen != view)
        {
            // The panel is drawn by the cameras of its layer, which Drawing keeps between frames.
            if (seen.Layer != view.Layer)
                Drawing.NoteLayerChange();

            view = seen;
            viewVersion++;
        }

        // Whatever the walk itself changes counts for the next frame, which walks again to see it settled.
        int changes = panel.Transform.ChangeCount;
        if (
            isWalked
            && !followsAnchors
            && changes == changeCount
            && placesAlike
            && seenAlpha == panelAlpha
            && GlyphCache.Version == glyphVersion
            && UIRect.AnchorsVersion == anchorsVersion
        )
            return;

        // The parts of a walk can be taken again only while each widget would be placed as before.
        reusesParts =
            isWalked && placesAlike && GlyphCache.Version == glyphVersion && UIRect.AnchorsVersion == anchorsVersion;
        anchorsVersion = UIRect.AnchorsVersion;
        (panelAlpha, changeCount, glyphVersion, isWalked) = (seenAlpha, changes, GlyphCache.Version, true);
        followsAnchors = false;
        (found, foundBefore) = (foundBefore, found);
        (traces, tracesBefore) = (tracesBefore, traces);
        found.Clear();
        traces.Clear();
        Visit(panel.Transform, panel.GetComponent<Widget>(), Matrix4x4.Identity, panelAlpha);

        if (!CollectionsMarshal.AsSpan(found).SequenceEqual(CollectionsMarshal.AsSpan(foundBefore)))
        {
            NeedsRebuild = true;
            ContentVersion++;
        }

        // A cooldown's sweep or a turning ring changes its box in every frame, mostly without touching anything new.
        if (reshaped.Count > 0 && !NeedsRebuild && !KeepsOverlaps())
            NeedsRebuild = true;

        reshaped.Clear();
    }

    /// <summary>
    /// Gives each widget the earliest batch of its style that is not behind anything it overlaps. So a row of
    /// buttons, each a sprite under a label, takes two batches however long it is.
    /// </summary>
    public void Rebuild()
    {
        NeedsRebuild = false;
        SortVisibleWidgets();
        foreach (DrawCall call in pool)
            call.BeginRegrouping();

        DrawCalls.Clear();
        foreach (PlacedWidget widget in sorted)
        {
            widget.GroupedExtent = widget.Extent;
            (FindBatch(widget) ?? OpenBatch(widget.Style)).Add(widget);
        }

        foreach (DrawCall call in pool)
            call.EndRegrouping();
    }

    public void AssignRenderQueues()
    {
        for (int index = 0; index < DrawCalls.Count; index++)
            DrawCalls[index]?.RenderQueue = panel.StartingRenderQueue + index;
    }

    public void Draw(CameraView camera)
    {
        foreach (DrawCall? call in DrawCalls)
            call?.Draw(camera, view, viewVersion);
    }

    public void Release()
    {
        found.Clear();
        Rebuild();
        NeedsRebuild = true;
        isWalked = false;
    }

    private void Visit(Transform node, Widget? widget, in Matrix4x4 toPanel, float alpha)
    {
        if (widget is not null)
        {
            alpha *= widget.Alpha;
            if (widget.Enabled)
                Place(widget.Placement, toPanel, alpha);
        }

        for (int index = 0; index < node.ChildCount; index++)
        {
            Transform child = node.GetChild(index);
            if (!child.GameObject.ActiveSelf)
                continue;

            // Read before the visit, so that what the visit itself changes counts for the next walk.
            int changes = child.ChangeCount;
            var here = new Trace(changes, toPanel, alpha, found.Count, found.Count, FollowsAnchors: false);
            if (reusesParts && tracesBefore.TryGetValue(child, out Trace before) && before.IsLike(here))
            {
                found.AddRange(CollectionsMarshal.AsSpan(foundBefore)[before.First..before.End]);
                traces[child] = here with { End = found.Count };
                continue;
            }

            // A panel below draws its own tree.
            var (childWidget, childPanel, _) = PanelView.PartsOf(child.GameObject);
            if (childPanel is not null)
                continue;

            bool followedBefore = followsAnchors;
            followsAnchors = false;
            if (childWidget is { IsAnchored: true })
            {
                followsAnchors = true;
                childWidget.UpdateAnchors();
            }

            Visit(child, childWidget, child.LocalMatrix() * toPanel, alpha);
            traces[child] = here with { End = found.Count, FollowsAnchors = followsAnchors };
            followsAnchors |= followedBefore;
        }
    }

    private void Place(PlacedWidget widget, in Matrix4x4 toPanel, float alpha)
    {
        found.Add(widget);
        PlacementChange change = widget.Update(toPanel, alpha, view);
        NeedsRebuild |= (change & PlacementChange.Batch) != 0;
        if ((change & PlacementChange.Extent) != 0)
            reshaped.Add(widget);

        if ((change & PlacementChange.Rectangle) != 0)
            ContentVersion++;
    }

    /// <summary>
    /// Whether the widgets whose extents alone changed overlap each drawn widget just as they did when they were
    /// grouped. Batches go by overlaps only, so grouping again would then give the same.
    /// </summary>
    private bool KeepsOverlaps()
    {
        foreach (PlacedWidget widget in reshaped)
        {
            foreach (PlacedWidget other in sorted)
            {
                bool overlapsNow = widget.Extent.Overlaps(other.Extent);
                if (other != widget && overlapsNow != widget.GroupedExtent.Overlaps(other.GroupedExtent))
                    return false;
            }
        }

        foreach (PlacedWidget widget in reshaped)
            widget.GroupedExtent = widget.Extent;

        return true;
    }

    private void SortVisibleWidgets()
    {
        sorted.Clear();
        foreach (PlacedWidget widget in found)
        {
            if (widget.IsDrawn)
            {
                widget.TreeOrder = sorted.Count;
                sorted.Add(widget);
            }
        }

        sorted.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.TreeOrder - b.TreeOrder);
    }

    private DrawCall? FindBatch(PlacedWidget widget)
    {
        int earliest = 0;
        while (earliest < DrawCalls.Count && pool[earliest].Style != widget.Style)
            earliest++;

        DrawCall? best = null;
        for (int index = DrawCalls.Count - 1; index >= earliest; index--)
        {
            DrawCall call = pool[index];
            if (call.Style == widget.Style)
                best = call;

            if (index > earliest && call.Overlaps(widget.Extent))
                break;
        }

        return best;
    }

    private DrawCall OpenBatch(DrawStyle style)
    {
        if (pool.Count == DrawCalls.Count)
            pool.Add(new DrawCall());

        DrawCall call = pool[DrawCalls.Count];
        call.Style = style;
        call.PanelName = panel.Name;
        DrawCalls.Add(call);
        return call;
    }

    /// <summary>What a walk found below one object, and with what it arrived there.</summary>
    /// <param name="ToPanel">The place of the object's parent in the panel.</param>
    /// <param name="First">Where the widgets found below begin among those of the walk.</param>
    /// <param name="FollowsAnchors">Whether a widget below follows anchors, which other parts of the tree may move.</param>
    private readonly record struct Trace(
        int Changes,
        Matrix4x4 ToPanel,
        float Alpha,
        int First,
        int End,
        bool FollowsAnchors
    )
    {
        /// <summary>Whether a walk that arrives as described would find the same again.</summary>
        public bool IsLike(in Trace now) =>
            !FollowsAnchors && Changes == now.Changes && Alpha == now.Alpha && ToPanel == now.ToPanel;
    }
}
