namespace Aldmere.Widgets;

/// <summary>Measures the room that widgets take.</summary>
public static class WidgetBounds
{
    /// <summary>The bounds of the widgets on and below an object, in that object's space.</summary>
    public static Bounds Relative(Transform content, bool includeInactive = false) =>
        Relative(content, content, includeInactive);

    /// <summary>The bounds of the widgets on and below an object, in another's space.</summary>
    public static Bounds Relative(Transform space, Transform content, bool includeInactive = false) =>
        Measure(space, content, includeInactive).ToBounds();

    /// <summary>The bounds of the widgets on and below an object, in the world.</summary>
    public static Bounds Absolute(Transform content) =>
        Measure(null, content, includeInactive: false) is { IsEmpty: false } box
            ? box.ToBounds()
            : new Bounds(content.Position, Vector3.Zero);

    /// <summary>
    /// The box around the widgets on and below an object, empty when there are none. A clipping panel further down
    /// counts with its view instead of its content.
    /// </summary>
    public static Box Measure(Transform? space, Transform content, bool includeInactive) =>
        MeasureTree(content, content.MatrixTo(space), includeInactive);

    /// <summary>
    /// The rectangle that an object stands for, in another's space: a widget, a panel, the screen or a point.
    /// </summary>
    public static Box RectangleOf(Transform target, Transform? space)
    {
        Box? box = target.GetComponent<UIRoot>() is { } root
            ? Box.Around(Vector2.Zero, root.ActiveSize)
            : target.GetComponent<UIRect>()?.LocalBox;
        return (box ?? default).Transformed(target.MatrixTo(space));
    }

    private static Box MeasureTree(Transform node, in Matrix4x4 toSpace, bool includeInactive)
    {
        Box box = Box.Empty;
        if (node.GetComponent<Widget>() is { } widget && (includeInactive || widget.Enabled))
            box = widget.LocalBox.Transformed(toSpace);

        for (int index = 0; index < node.ChildCount; index++)
        {
            Transform child = node.GetChild(index);
            if (!includeInactive && !child.GameObject.ActiveSelf)
                continue;

            Matrix4x4 childToSpace = child.LocalMatrix() * toSpace;
            box = box.Union(
                child.GetComponent<Panel>() is { Clipping: PanelClipping.Soft } panel
                    ? panel.LocalBox.Transformed(childToSpace)
                    : MeasureTree(child, childToSpace, includeInactive)
            );
        }

        return box;
    }
}
