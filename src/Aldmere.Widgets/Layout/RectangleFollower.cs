namespace Aldmere.Widgets;

/// <summary>Something that follows the rectangle of a container or of the screen.</summary>
public abstract class RectangleFollower : Behaviour
{
    private const float Tolerance = 0.02f;

    [NotCloned]
    private Box? followed;

    /// <summary>The widget or panel to follow; without one, the screen.</summary>
    public GameObject? Container { get; set; }

    /// <summary>Whether it switches itself off after following once; enabling it again repeats that.</summary>
    public bool RunOnlyOnce { get; set; }

    /// <summary>Follows the rectangle now.</summary>
    public void Apply()
    {
        followed = null;
        FollowChanges();
    }

    /// <param name="rectangle">In the space of the object's parent.</param>
    protected abstract void Follow(Box rectangle);

    protected override void OnEnable() => followed = null;

    protected override void Start() => FollowChanges();

    protected override void LateUpdate()
    {
        FollowChanges();
        Enabled = !RunOnlyOnce;
    }

    /// <summary>Has the next frame follow the rectangle even though that has not changed.</summary>
    protected void Reconfigure<T>(ref T store, T value)
    {
        store = value;
        followed = null;
    }

    /// <summary>While the rectangle stays as it is, code is free to move the object.</summary>
    private void FollowChanges()
    {
        if ((Container.OrNull()?.Transform ?? GetComponentInParent<UIRoot>()?.Transform) is not { } target)
            return;

        Box rectangle = WidgetBounds.RectangleOf(target, Transform.Parent);
        if (
            followed is { } before
            && Vector2.Distance(before.Min, rectangle.Min) + Vector2.Distance(before.Max, rectangle.Max) < Tolerance
        )
            return;

        followed = rectangle;
        Follow(rectangle);
    }
}
