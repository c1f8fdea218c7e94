namespace Aldmere.Widgets;

/// <summary>Builds and finds pieces of an interface from code.</summary>
public static class WidgetTools
{
    /// <summary>Adds an empty child at its parent's origin and on its layer.</summary>
    public static GameObject AddChild(GameObject parent) => Adopt(parent, new GameObject());

    /// <summary>
    /// Adds a clone of a template at the parent's origin, unscaled, switched on and on the parent's layer.
    /// </summary>
    public static GameObject AddChild(GameObject parent, GameObject template)
    {
        GameObject child = Adopt(parent, EngineObject.Instantiate(template, parent.Transform));
        child.SetActive(true);
        return child;
    }

    /// <summary>Adds a child that carries a new component and is named after it.</summary>
    public static T AddChild<T>(GameObject parent)
        where T : Component => Adopt(parent, new GameObject(typeof(T).Name)).AddComponent<T>();

    /// <summary>Adds a widget, by default in front of those that its parent already holds.</summary>
    public static T AddWidget<T>(GameObject parent, int? depth = null)
        where T : Widget
    {
        depth ??= NextDepth(parent);
        T widget = AddChild<T>(parent);
        widget.Depth = depth.Value;
        return widget;
    }

    /// <summary>One more than the highest depth of the widgets on and below an object; 0 when there are none.</summary>
    public static int NextDepth(GameObject parent) =>
        parent
            .GetComponentsInChildren<Widget>()
            .Select(widget => widget.Depth)
            .Where(depth => depth < int.MaxValue)
            .DefaultIfEmpty(-1)
            .Max() + 1;

    /// <summary>
    /// Gives an object a box collider, fitted to its widget for good or else to the widgets now below it.
    /// </summary>
    public static BoxCollider AddWidgetCollider(GameObject target)
    {
        BoxCollider collider = target.GetOrAddComponent<BoxCollider>();
        Widget? widget = target.GetComponent<Widget>();
        widget?.FitCollider = true;
        Fit(collider, widget?.LocalBox ?? Box.Of(WidgetBounds.Relative(target.Transform)));
        return collider;
    }

    /// <summary>Makes a collider a flat trigger over a rectangle, which the pointer finds and physics leaves alone.</summary>
    public static void Fit(BoxCollider collider, Box box)
    {
        collider.IsInPhysics = false;
        collider.IsTrigger = true;
        collider.Center = new Vector3(box.Center, 0f);
        collider.Size = new Vector3(box.Size, 0f);
    }

    private static GameObject Adopt(GameObject parent, GameObject child)
    {
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.ResetLocalPose();
        child.SetLayerRecursively(parent.Layer);
        return child;
    }
}
