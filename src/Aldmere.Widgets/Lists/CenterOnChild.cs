namespace Aldmere.Widgets;

/// <summary>
/// Brings the child of its object that lies nearest the middle of a scroll view into that middle when a drag lets
/// go, with a spring, and remembers which child it is. Its object is the content that the scroll view moves.
/// </summary>
public sealed class CenterOnChild : Behaviour
{
    /// <summary>How quickly the spring closes in; see <see cref="Spring.Strength"/>.</summary>
    public float SpringStrength { get; set; } = 8f;

    public GameObject? CenteredObject { get; private set; }

    /// <summary>Told of each child brought to the middle.</summary>
    public Action<GameObject>? OnCenter { get; set; }

    private ScrollView? View => GetComponentInParent<ScrollView>();

    protected override void Start()
    {
        if (View is { } view)
            view.OnDragFinished += Recenter;
    }

    /// <summary>Brings the child nearest the middle into it.</summary>
    public void Recenter()
    {
        if (View is not { } view)
            return;

        var middle = MiddleOf(view);
        var nearest = Transform
            .Children.Where(child => child.GameObject.ActiveInHierarchy)
            .OrderBy(child => Vector3.DistanceSquared(Along(view, child.Position), Along(view, middle)))
            .FirstOrDefault();
        if (nearest is not null)
            CenterOn(nearest);
    }

    /// <summary>Springs the view so that a child stands in its middle.</summary>
    public void CenterOn(Transform target)
    {
        if (View is not { } view)
            return;

        var holder = view.Transform.Parent;
        var gap = Along(view, MiddleOf(view)) - Along(view, target.Position);
        var step = holder is null
            ? gap
            : holder.InverseTransformPoint(gap) - holder.InverseTransformPoint(Vector3.Zero);
        view.CurrentMomentum = Vector3.Zero;
        Spring.Begin(view.GameObject, view.Transform.LocalPosition + step, SpringStrength);
        CenteredObject = target.GameObject;
        OnCenter?.Invoke(target.GameObject);
    }

    private static Vector3 MiddleOf(ScrollView view)
    {
        var box = view.Panel.LocalBox;
        var middle = (box.Min + box.Max) / 2;
        return view.Transform.TransformPoint(new Vector3(middle, 0));
    }

    // Only the axes on which the view moves count.
    private static Vector3 Along(ScrollView view, Vector3 point) =>
        new(view.CanMoveHorizontally ? point.X : 0, view.CanMoveVertically ? point.Y : 0, 0);
}
