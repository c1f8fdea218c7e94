namespace Aldmere;

/// <summary>A widget that takes the bounds of the widgets below it, without moving them on screen.</summary>
public class VSnapWidget : Widget
{
    private IEnumerable<Widget> Parts => GetComponentsInChildren<Widget>().Where(widget => widget != this);

    public void Snap()
    {
        var box = Parts.Aggregate(
            Box.Empty,
            (sofar, part) => sofar.Union(WidgetBounds.RectangleOf(part.Transform, Transform))
        );
        if (box.IsEmpty)
            return;

        SetDimensions(Mathf.RoundToInt(box.Size.X), Mathf.RoundToInt(box.Size.Y));
        var shift = new Vector3(box.Center - LocalBox.Center, 0);
        Transform.LocalPosition += Transform.LocalRotation * (shift * Transform.LocalScale);

        // Whatever lies further down, anchor targets included, goes back with the child that holds it.
        foreach (var child in Transform)
            child.LocalPosition -= shift;
    }

    public void UpdateAllAnchors()
    {
        foreach (var part in Parts)
            part.UpdateAnchors();
    }

    protected override void Awake()
    {
        base.Awake();
        Snap();
    }
}
