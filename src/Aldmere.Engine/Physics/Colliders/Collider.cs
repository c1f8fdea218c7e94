namespace Aldmere.Engine;

/// <summary>A shape that casts can hit, controllers bump into, or (as a trigger) that reports what enters it.</summary>
public abstract class Collider : Behaviour
{
    [NotCloned]
    private Action? markMoved;

    [NotCloned]
    private bool hasMoved;

    /// <summary>A trigger blocks nothing. It reports what overlaps it, if either of the two has a body.</summary>
    public bool IsTrigger
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            // Triggers and solids are kept in grids of their own.
            if (IsActiveAndEnabled)
            {
                PlacedIn?.Remove(this);
                MarkMoved();
            }
        }
    }

    /// <summary>
    /// Whether the physics world holds it, so that casts, controllers and triggers meet it. One that only the pointer
    /// reads, such as an interface button's, is left out, and no physics step searches around it.
    /// </summary>
    public bool IsInPhysics
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (!IsActiveAndEnabled)
                return;

            if (value)
                Join();
            else
                Leave();
        }
    } = true;

    /// <summary>The middle of the shape in the object's own space.</summary>
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The box along the world's axes that holds the shape.</summary>
    public Bounds Bounds => BuildShape().Bounds;

    /// <summary>The body on this object or the nearest one above it, while the collider is enabled.</summary>
    [NotCloned]
    public Rigidbody? AttachedRigidbody { get; private set; }

    /// <summary>The shape as of the last <see cref="PhysicsWorld.Sync"/>.</summary>
    [NotCloned]
    internal ConvexShape Shape { get; private set; }

    [NotCloned]
    internal Bounds ShapeBounds { get; private set; }

    /// <summary>Grows each time the shape is built anew, so that a test of two shapes that stayed need not be repeated.</summary>
    [NotCloned]
    internal int ShapeVersion { get; private set; }

    /// <summary>Counts the times that the collider was enabled; to a trigger, each is a new visitor.</summary>
    [NotCloned]
    internal int Appearance { get; private set; }

    [NotCloned]
    internal CellRange? Cells { get; set; }

    [NotCloned]
    internal ColliderGrid? PlacedIn { get; set; }

    /// <summary>The collider's slot in the grid that holds it, or -1.</summary>
    [NotCloned]
    internal int GridSlot { get; set; } = -1;

    internal virtual bool HasBody => AttachedRigidbody is not null;

    private protected Vector3 WorldCenter => Transform.TransformPoint(Center);

    private protected Vector3 WorldScale => Vector3.Abs(Transform.LossyScale);

    public Vector3 ClosestPoint(Vector3 point) => ShapeTests.ClosestPoint(BuildShape(), point);

    /// <summary>Casts a ray at this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = Mathf.Infinity) =>
        new Cast(ray, maxDistance).Hits(this, BuildShape(), out hit);

    internal abstract ConvexShape BuildShape();

    /// <summary>The broad phase files colliders under their layer, so it must hear of a new one.</summary>
    protected sealed override void OnLayerChanged()
    {
        if (IsActiveAndEnabled)
            MarkMoved();
    }

    /// <summary>The shape as the broad phase last counted a change to it.</summary>
    internal ConvexShape NotedShape { get; set; }

    internal void RefreshShape()
    {
        hasMoved = false;
        Shape = BuildShape();
        ShapeBounds = Shape.Bounds;
        ShapeVersion++;
    }

    internal void FindBody()
    {
        AttachedRigidbody = null;
        for (var holder = Transform; holder is not null && AttachedRigidbody is null; holder = holder.Parent)
            AttachedRigidbody = holder.GetComponent<Rigidbody>() is { IsDying: false } body ? body : null;

        if (IsActiveAndEnabled && IsInPhysics && HasBody)
            PhysicsWorld.Bodied.Add(this);
        else
            PhysicsWorld.Bodied.Remove(this);
    }

    protected sealed override void OnEnable()
    {
        Appearance++;
        if (IsInPhysics)
            Join();
    }

    protected sealed override void OnDisable() => Leave();

    protected sealed override void OnTransformParentChanged() => FindBody();

    private protected void Reshape<T>(ref T measure, T value)
    {
        measure = value;
        if (IsActiveAndEnabled)
            MarkMoved();
    }

    private void Join()
    {
        Transform.Invalidated += markMoved ??= MarkMoved;
        PhysicsWorld.All.Add(this);
        FindBody();
        MarkMoved();
    }

    private void Leave()
    {
        Transform.Invalidated -= markMoved;
        PhysicsWorld.Remove(this);
    }

    private void MarkMoved()
    {
        if (!IsInPhysics)
            return;

        if (!hasMoved)
            PhysicsWorld.Moved.Add(this);

        hasMoved = true;
    }
}
