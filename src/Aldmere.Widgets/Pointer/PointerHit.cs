namespace Aldmere.Widgets;

/// <summary>What lies under a screen point.</summary>
/// <param name="Target">The object of the top-most collider, if there is one.</param>
/// <param name="ScrollView">The list that a drag or the wheel would scroll here, if any.</param>
public readonly record struct PointerHit(
    GameObject? Target,
    ScrollView? ScrollView,
    Camera? Camera,
    Vector3 WorldPoint
);

/// <summary>The enabled colliders of a panel's own tree, as of a count of its changes.</summary>
internal sealed class PickableColliders
{
    public int Changes { get; set; } = -1;

    /// <summary>Each in the tree's order, with the alpha of the widgets above it and its own.</summary>
    public List<(BoxCollider Collider, float Alpha)> Found { get; } = [];
}

/// <summary>
/// Finds the top-most box collider under a screen point: by camera depth, panel depth, then widget depth.
/// </summary>
internal struct HitTest
{
    private Ray ray;
    private GameObject? target;
    private int targetDepth;
    private Vector3 point;

    /// <param name="seenFrame">
    /// The frame whose picture the pointer was aimed at, when it was read later: a card shown only since, which takes
    /// only the presses made over it, is not in that picture, and what the picture showed under it is hit.
    /// </param>
    public static PointerHit At(Vector2 screenPoint, List<UICamera> frontToBack, int seenFrame = int.MaxValue)
    {
        List<Panel> panels = PanelStack.InOrder();
        PointerHit hit = default;
        foreach (UICamera listener in frontToBack)
        {
            if (listener.Camera is not { IsActiveAndEnabled: true } camera || !camera.PixelRect.Contains(screenPoint))
                continue;

            var test = new HitTest { ray = camera.ScreenPointToRay(screenPoint) };
            int layers = camera.CullingMask & listener.EventReceiverMask;
            for (int index = panels.Count - 1; index >= 0; index--)
            {
                Panel panel = panels[index];
                if (panel.LetsThroughPressMadeOver(seenFrame))
                    continue;

                if ((layers & (1 << panel.DrawLayer)) != 0 && test.Search(panel, camera, ref hit))
                    return hit;
            }
        }

        return hit;
    }

    /// <summary>A collider is as deep as its widget, or as the hindmost widget below it when it has none.</summary>
    private static int DepthOf(Transform node)
    {
        if (node.GetComponent<Widget>() is { } own)
            return own.Depth;

        using var below = ScratchList<Widget>.Rent();
        node.GameObject.GetComponentsInChildren(below);
        int depth = below.Count == 0 ? 0 : int.MaxValue;
        foreach (Widget widget in below)
            depth = Math.Min(depth, widget.Depth);

        return depth;
    }

    private bool Search(Panel panel, Camera camera, ref PointerHit hit)
    {
        if (
            !Meets(panel.Transform, 0f, out Vector3 local)
            || panel.Transform.TransformPoint(local) is var onPanel && !panel.IsVisible(onPanel)
        )
            return false;

        float alpha = panel.Alpha * UIRect.InheritedAlpha(panel.Transform.Parent);
        int changes = panel.Transform.ChangeCount;

        // The gaps of a list scroll it, but let clicks through to what lies behind.
        if (
            hit.ScrollView is null
            && alpha > Panel.InvisibleAlpha
            && panel.Clipping == PanelClipping.Soft
            && panel.GetComponent<ScrollView>() is { Enabled: true } list
        )
            hit = new PointerHit(null, list, camera, panel.Transform.TransformPoint(local));

        if (alpha <= Panel.InvisibleAlpha)
            return false;

        // The tree holds the same colliders, each as faded, while nothing in it has changed.
        PickableColliders pickable = panel.Pickable;
        if (pickable.Changes != changes)
        {
            pickable.Found.Clear();
            Collect(panel.Transform, 1f, isTop: true, pickable.Found);
            pickable.Changes = changes;
        }

        foreach ((BoxCollider collider, float faded) in pickable.Found)
        {
            if (alpha * faded > Panel.InvisibleAlpha && collider is { IsAlive: true, Enabled: true })
                Try(collider);
        }

        if (target is null)
            return false;

        hit = new PointerHit(target, ScrollViewFor(target, hit.ScrollView), camera, point);
        return true;
    }

    private static ScrollView? ScrollViewFor(GameObject target, ScrollView? inFront) =>
        target.GetComponent<DragScroll>() is { } handle ? handle.ActiveScrollView
        : target.GetComponentInParent<Slider>() is { Enabled: true } ? null
        : inFront ?? target.GetComponentInParent<ScrollView>();

    /// <summary>
    /// Lists the enabled colliders of a tree in its order, each with the alpha of the widgets above it. A part faded
    /// out is left out, however the panel itself fades.
    /// </summary>
    private static void Collect(Transform node, float alpha, bool isTop, List<(BoxCollider, float)> found)
    {
        var (widget, panel, collider) = PartsOf(node.GameObject);

        // A panel below is searched by itself.
        if (panel is not null && !isTop)
            return;

        alpha *= widget?.Alpha ?? 1f;
        if (alpha <= Panel.InvisibleAlpha)
            return;

        if (collider is { Enabled: true })
            found.Add((collider, alpha));

        for (int index = 0; index < node.ChildCount; index++)
        {
            Transform child = node.GetChild(index);
            if (child.GameObject.ActiveSelf)
                Collect(child, alpha, isTop: false, found);
        }
    }

    /// <summary>The first widget, panel and box collider of an object, found in one look at its components.</summary>
    private static (Widget? Widget, Panel? Panel, BoxCollider? Collider) PartsOf(GameObject node)
    {
        (Widget? widget, Panel? panel, BoxCollider? collider) = (null, null, null);
        foreach (Component component in node.Components)
        {
            if (!component.IsAlive)
                continue;

            widget ??= component as Widget;
            panel ??= component as Panel;
            collider ??= component as BoxCollider;
        }

        return (widget, panel, collider);
    }

    private void Try(BoxCollider collider)
    {
        Box box = Box.Around(collider.Center.AsVector2(), Vector2.Abs(collider.Size.AsVector2()));
        if (!Meets(collider.Transform, collider.Center.Z, out Vector3 local) || !box.Contains(local.AsVector2()))
            return;

        int depth = DepthOf(collider.Transform);
        if (target is null || depth >= targetDepth)
            (target, targetDepth, point) = (collider.GameObject, depth, collider.Transform.TransformPoint(local));
    }

    private readonly bool Meets(Transform plane, float z, out Vector3 local) =>
        PointerPlane.Meet(ray, plane, z, out local);
}
