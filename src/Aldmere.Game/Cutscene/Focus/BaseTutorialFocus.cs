namespace Aldmere;

/// <summary>Base of the focus panel's parts: the bounds of the widgets that they surround, in the panel's frame.</summary>
public class BaseTutorialFocus : Behaviour
{
    public List<Widget?> WidgetList { get; private set; } = [];

    public Vector3 CenterLocalPosition { get; protected set; }

    public Vector3 MinLocalPosition { get; protected set; }

    public Vector3 MaxLocalPosition { get; protected set; }

    /// <summary>What the part surrounds, in the order given; <see cref="WidgetList"/> holds their own widgets.</summary>
    private List<Transform> targets = [];

    public virtual void ResetFocus()
    {
        WidgetList = [];
        targets = [];
        CenterLocalPosition = Vector3.Zero;
        MinLocalPosition = Vector3.Zero;
        MaxLocalPosition = Vector3.Zero;
    }

    /// <summary>Adds the targets and grows the bounds over all targets so far.</summary>
    public virtual void OnEnter(Transform[] objs)
    {
        foreach (var target in objs)
        {
            WidgetList.Add(target.GetComponent<Widget>());
            targets.Add(target);
        }

        foreach (var target in targets)
        {
            if (target != null)
                Grow(target);
        }

        CenterLocalPosition = MinLocalPosition + (MaxLocalPosition - MinLocalPosition) * 0.5f;
    }

    public virtual void OnExit() { }

    /// <summary>
    /// The box of a target as it is drawn, in this part's frame: its own rectangle at its scale, or, for an object
    /// that only holds widgets, as a copied tab does, the box around them. A bound still at zero counts as not set.
    /// The place is taken in this part's frame, so that a widget ringed where it stands, not lifted into the focus
    /// layer, is ringed there too.
    /// </summary>
    private void Grow(Transform target)
    {
        var box = target.GetComponent<UIRect>() is not null
            ? WidgetBounds.RectangleOf(target, Transform)
            : Drawn(target);
        if (box.IsEmpty)
            return;

        var depth = Transform.InverseTransformPoint(target.Position).Z;
        var min = new Vector3(box.Min, depth);
        var max = new Vector3(box.Max, depth);
        MinLocalPosition = MinLocalPosition.Equals(Vector3.Zero) ? min : Vector3.Min(MinLocalPosition, min);
        MaxLocalPosition = MaxLocalPosition.Equals(Vector3.Zero) ? max : Vector3.Max(MaxLocalPosition, max);
    }

    /// <summary>The box around the widgets under a holder that are drawn, in this part's frame.</summary>
    private Box Drawn(Transform holder) =>
        holder
            .GameObject.GetComponentsInChildren<Widget>()
            .Where(widget => widget.IsVisible)
            .Select(widget => WidgetBounds.RectangleOf(widget.Transform, Transform))
            .Aggregate(Box.Empty, (all, one) => all.Union(one));
}
