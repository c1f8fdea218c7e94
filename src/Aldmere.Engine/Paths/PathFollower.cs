namespace Aldmere.Engine;

/// <summary>Walks its object to a target along straightened paths, through its controller if it has one.</summary>
/// <remarks>
/// Without a graph it walks straight, and without a target it finishes the path that it has. A subclass that wants to
/// choose when it moves overrides <see cref="Update"/> and calls <see cref="Follow"/> itself. The settings that the
/// units tune keep the lower-case names by which the units know them.
/// </remarks>
public class PathFollower : Behaviour
{
    private const float CornerReachedDistance = 0.25f;
    private const float SlowestShare = 0.25f;

    private readonly List<Vector3> corners = [];
    private int nextCorner;
    private Vector3 legStart;
    private double searchedAt = double.NegativeInfinity;

    public Transform? Target { get; set; }

    /// <summary>The scaled seconds after which <see cref="Follow"/> plans again.</summary>
    public float repathRate { get; set; } = 0.5f;

    public float Speed { get; set; } = 3;

    /// <summary>The share of the remaining turn that is made in a second; more than 1 is quicker still.</summary>
    public float turningSpeed { get; set; } = 5;

    public float SlowdownDistance { get; set; } = 0.6f;

    public float EndReachedDistance { get; set; } = 0.2f;

    public bool CanMove { get; set; } = true;

    public bool CanSearch { get; set; } = true;

    /// <summary>The point that the follower is steering at; its own place while it has no path.</summary>
    public Vector3 TargetPoint { get; protected set; }

    /// <summary>The level offset from the feet to <see cref="TargetPoint"/>.</summary>
    public Vector3 targetDirection { get; protected set; }

    /// <summary>Whether the end of the current path has been reached.</summary>
    public bool TargetReached { get; private set; }

    /// <summary>The corners of the current path, its end last.</summary>
    public IReadOnlyList<Vector3> Path => corners;

    /// <summary>Plans a path to the target now. Without a target it does nothing.</summary>
    public virtual void SearchPath()
    {
        if (Target == null)
            return;

        searchedAt = Time.ScaledExact;
        legStart = GetFeetPosition();
        nextCorner = 0;
        TargetReached = false;
        corners.Clear();
        if (NavGraph.Active is { } graph)
            graph.FindPath(legStart, Target.Position, corners);
        else
            corners.Add(Target.Position);

        TargetPoint = corners[0];
        OnPathComplete();
    }

    public virtual Vector3 GetFeetPosition() => Transform.Position;

    protected override void Update() => Follow();

    protected virtual void OnPathComplete() { }

    /// <summary>Runs once for each path, as its end is reached.</summary>
    protected virtual void OnTargetReached() { }

    /// <summary>One frame's work: plans again if that is due, then turns and moves.</summary>
    protected void Follow()
    {
        if (CanSearch && Time.HasReached(Time.ScaledExact, searchedAt + repathRate))
            SearchPath();

        if (!CanMove)
            return;

        var velocity = CalculateVelocity(GetFeetPosition());
        var step = Vector3.ClampMagnitude(velocity * Time.DeltaTime, targetDirection.Length());
        RotateTowards(targetDirection);
        if (GetComponent<CharacterController>() is { IsActiveAndEnabled: true } controller)
            controller.Move(step);
        else
            Transform.Position += step;
    }

    /// <summary>Refreshes the steering point and direction, and gives the velocity that leads there.</summary>
    protected Vector3 CalculateVelocity(Vector3 feet)
    {
        while (nextCorner < corners.Count - 1 && IsPastCorner(feet))
            legStart = corners[nextCorner++];

        TargetPoint = corners.Count > 0 ? corners[nextCorner] : feet;
        targetDirection = (TargetPoint - feet).WithY(0);
        if (nextCorner != corners.Count - 1)
            return targetDirection.Normalized * Speed;

        float distance = targetDirection.Length();
        if (distance > EndReachedDistance)
            return targetDirection.Normalized * Speed * Mathf.Clamp(distance / SlowdownDistance, SlowestShare, 1);

        Arrive();
        return Vector3.Zero;
    }

    /// <summary>Turns for one frame toward a direction, about the vertical only.</summary>
    protected virtual void RotateTowards(Vector3 direction)
    {
        if (!direction.XZ.Approximately(Vector2.Zero))
            Transform.Rotation = Quaternion.SlerpClamped(
                Transform.Rotation,
                Quaternion.LookRotation(direction.WithY(0)),
                turningSpeed * Time.DeltaTime
            );
    }

    private bool IsPastCorner(Vector3 feet)
    {
        // A unit that something else moves, or one too wide to touch the corner, may go by without coming close.
        var toCorner = (corners[nextCorner] - feet).XZ;
        return toCorner.Length() <= CornerReachedDistance
            || Vector2.Dot(toCorner, (corners[nextCorner] - legStart).XZ) <= 0
            || (NavGraph.Active?.IsClear(feet, corners[nextCorner + 1]) ?? true);
    }

    private void Arrive()
    {
        if (TargetReached)
            return;

        TargetReached = true;
        OnTargetReached();
    }
}
