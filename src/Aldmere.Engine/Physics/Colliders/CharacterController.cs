namespace Aldmere.Engine;

/// <summary>An upright capsule that walks over a flat floor at height 0 and slides along what it meets.</summary>
/// <remarks>
/// Walking never changes its height, and setting the transform's position teleports it. Where it already overlaps
/// something, it is not pushed out: it may leave, but not go deeper.
/// </remarks>
public sealed class CharacterController : CapsuleCollider
{
    private const int MaxSlides = 4;

    /// <summary>Whatever rises no higher than this above the feet is walked over.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The distance kept from obstacles.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>What the last move touched.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The collider that last blocked the latest move, or null.</summary>
    [NotCloned]
    public Collider? Touched { get; private set; }

    /// <summary>How fast the last move really went.</summary>
    public Vector3 Velocity { get; private set; }

    internal override bool HasBody => true;

    private protected override Quaternion WorldRotation => Quaternion.Identity;

    /// <summary>Moves by an offset, as far as obstacles allow. A disabled controller stays where it is.</summary>
    public CollisionFlags Move(Vector3 offset)
    {
        CollisionFlags = CollisionFlags.None;
        Touched = null;
        Velocity = Vector3.Zero;
        if (!IsActiveAndEnabled || !float.IsFinite(offset.LengthSquared()))
            return CollisionFlags;

        using var obstacles = ScratchList<Collider>.Rent();
        FindObstacles(offset, obstacles);
        var moved = Walk(offset.WithY(0), obstacles);
        moved.Y = offset.Y > 0 ? Rise(offset.Y, moved, obstacles) : Sink(offset.Y);
        Transform.Position += moved;
        if (Time.DeltaTime > 0)
            Velocity = moved / Time.DeltaTime;

        return CollisionFlags;
    }

    private void FindObstacles(Vector3 offset, List<Collider> obstacles)
    {
        PhysicsWorld.Sync();
        var reach = ShapeBounds;
        reach.Expand(2 * (offset.Length() + SkinWidth));
        PhysicsWorld.Search(reach, Physics.GetCollisionMask(GameObject.Layer), obstacles, ColliderKinds.Solid);
        for (int index = obstacles.Count - 1; index >= 0; index--)
        {
            if (obstacles[index].Transform.IsChildOf(Transform))
                obstacles.RemoveAt(index);
        }
    }

    private Vector3 Walk(Vector3 wanted, List<Collider> obstacles)
    {
        var moved = Vector3.Zero;
        var remaining = wanted;
        for (int slide = 0; slide < MaxSlides && Vector3.Dot(remaining, wanted) > 0; slide++)
        {
            float length = remaining.Length();
            var direction = remaining / length;
            if (FirstInTheWay(moved, direction, length, obstacles) is not { } hit)
                return moved + remaining;

            CollisionFlags |= CollisionFlags.Sides;
            Touched = hit.Collider;
            moved += direction * hit.Distance;
            remaining = Vector3.ProjectOnPlane(direction * (length - hit.Distance), hit.Normal);
        }

        return moved;
    }

    private RaycastHit? FirstInTheWay(Vector3 moved, Vector3 direction, float length, List<Collider> obstacles)
    {
        var footprint = ConvexShape.Sphere(Shape.Center + moved, Shape.Radius + SkinWidth);
        RaycastHit? first = null;
        foreach (var obstacle in obstacles)
        {
            // Sliding along a convex shape cannot lead back into it.
            if (obstacle == Touched || !IsAtBodyHeight(obstacle.ShapeBounds))
                continue;

            if (
                ShapeTests.Sweep(
                    footprint,
                    direction,
                    first?.Distance ?? length,
                    obstacle.Shape,
                    out float distance,
                    out var normal,
                    flat: true
                )
            )
                first = new RaycastHit(obstacle, default, normal, distance);
        }

        return first;
    }

    private bool IsAtBodyHeight(Bounds obstacle)
    {
        // The capsule of a controller that is centred on its feet reaches into the ground.
        float feet = Math.Max(ShapeBounds.Min.Y, Math.Min(Transform.Position.Y, 0));
        return obstacle.Max.Y > feet + StepOffset && obstacle.Min.Y < ShapeBounds.Max.Y;
    }

    private float Rise(float height, Vector3 moved, List<Collider> obstacles)
    {
        if (AttachedRigidbody is { FreezeHeight: true })
            return 0;

        foreach (var obstacle in obstacles)
        {
            if (!ShapeTests.Sweep(Shape.Moved(moved), Vector3.UnitY, height, obstacle.Shape, out float room, out _))
                continue;

            CollisionFlags |= CollisionFlags.Above;
            Touched = obstacle;
            height = Math.Max(0, room - SkinWidth);
        }

        return height;
    }

    private float Sink(float drop)
    {
        float toFloor = -Math.Max(Transform.Position.Y, 0);
        if (drop < toFloor)
            CollisionFlags |= CollisionFlags.Below;

        return Math.Max(drop, toFloor);
    }
}

/// <summary>Where a moving controller was stopped.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}
