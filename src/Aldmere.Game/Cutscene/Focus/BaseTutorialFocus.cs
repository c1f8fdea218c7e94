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

    /// <summary>What the part surrounds, in the order given.</summary>
    public IReadOnlyList<Transform> Targets => targets;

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
            if (target != null && BoxOf(target) is { } box)
                (MinLocalPosition, MaxLocalPosition) = Grown(MinLocalPosition, MaxLocalPosition, box);
        }

        CenterLocalPosition = MinLocalPosition + (MaxLocalPosition - MinLocalPosition) * 0.5f;
    }

    /// <summary>The bounds of the objects as they are drawn, in this part's frame; both zero when none is drawn.</summary>
    public (Vector3 Min, Vector3 Max) BoundsOf(IEnumerable<Transform> objs)
    {
        var (min, max) = (Vector3.Zero, Vector3.Zero);
        foreach (var target in objs)
        {
            if (target != null && BoxOf(target) is { } box)
                (min, max) = Grown(min, max, box);
        }

        return (min, max);
    }

    /// <summary>Bounds grown over a box; a bound still at zero counts as not set.</summary>
    private static (Vector3 Min, Vector3 Max) Grown(Vector3 min, Vector3 max, (Vector3 Min, Vector3 Max) box) =>
        (
            min.Equals(Vector3.Zero) ? box.Min : Vector3.Min(min, box.Min),
            max.Equals(Vector3.Zero) ? box.Max : Vector3.Max(max, box.Max)
        );

    public virtual void OnExit() { }

    /// <summary>
    /// The box of a target as it is drawn, in this part's frame: its own rectangle at its scale, or, for an object
    /// that only holds widgets, as a copied tab does, the box around them; null when it draws nothing. The place is
    /// taken in this part's frame, so that a widget ringed where it stands, not lifted into the focus layer, is ringed
    /// there too.
    /// </summary>
    private (Vector3 Min, Vector3 Max)? BoxOf(Transform target)
    {
        var box = FlatBoxOf(target);
        if (box.IsEmpty)
            return null;

        var depth = Transform.InverseTransformPoint(target.Position).Z;
        return (new Vector3(box.Min, depth), new Vector3(box.Max, depth));
    }

    /// <summary>The box of a target as it is drawn, in this part's frame, without its depth; empty when it draws nothing.</summary>
    protected Box FlatBoxOf(Transform target) =>
        target.GetComponent<UIRect>() is not null ? WidgetBounds.RectangleOf(target, Transform) : Drawn(target);

    /// <summary>The box around the widgets under a holder that are drawn, in this part's frame.</summary>
    private Box Drawn(Transform holder) =>
        holder
            .GameObject.GetComponentsInChildren<Widget>()
            .Where(widget => widget.IsVisible)
            .Select(widget => WidgetBounds.RectangleOf(widget.Transform, Transform))
            .Aggregate(Box.Empty, (all, one) => all.Union(one));
}
