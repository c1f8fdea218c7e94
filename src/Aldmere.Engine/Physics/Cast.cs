namespace Aldmere.Engine;

/// <summary>A ray, or a shape swept along one.</summary>
internal readonly struct Cast(
    Ray ray,
    float maxDistance,
    Vector3 halfSize = default,
    Quaternion rotation = default,
    float radius = 0
)
{
    /// <summary>Stands in for an endless cast; no map comes near it.</summary>
    private const float Farthest = 1e5f;

    private readonly ConvexShape shape = new(ray.Origin, rotation.Normalized, halfSize, radius);
    private readonly float length = Math.Min(maxDistance, Farthest);

    private bool IsRay => shape.Radius == 0 && shape.HalfSize.Approximately(Vector3.Zero);

    /// <summary>All that the cast passes over, from its start to its end.</summary>
    internal Bounds Region
    {
        get
        {
            // A ray is a segment, and the many short rays that units cast need no turned box to bound one.
            if (IsRay)
                return Bounds.MinMax(
                    Vector3.Min(ray.Origin, ray.GetPoint(length)),
                    Vector3.Max(ray.Origin, ray.GetPoint(length))
                );

            var region = shape.Bounds;
            region.Encapsulate(shape.Moved(ray.Direction * length).Bounds);
            return region;
        }
    }

    /// <summary>Whether the cast meets anything of the mask; it stops at the first and sorts nothing.</summary>
    public bool HitsAny(int mask)
    {
        var firstHit = new FirstHit(this);
        return PhysicsWorld.Visit(Region, mask, ColliderKinds.All, ref firstHit, ray.Origin);
    }

    /// <summary>Fills an empty list with the hits, nearest first.</summary>
    /// <param name="countOverlaps">Whether what the shape overlaps at its start is a hit at distance 0.</param>
    public void FindHits(int mask, bool countOverlaps, List<RaycastHit> hits)
    {
        using var candidates = ScratchList<Collider>.Rent();
        PhysicsWorld.Search(Region, mask, candidates);
        foreach (var collider in candidates)
        {
            if (countOverlaps && ShapeTests.Overlap(shape, collider.Shape))
                hits.Add(new RaycastHit(collider, ray.Origin, -ray.Direction, 0));
            else if (Hits(collider, collider.Shape, out var hit))
                hits.Add(hit);
        }

        hits.Sort(
            static (one, other) =>
                (one.Distance, one.Collider.InstanceId).CompareTo((other.Distance, other.Collider.InstanceId))
        );
    }

    /// <summary>Whether the cast meets a collider from outside.</summary>
    public bool Hits(Collider collider, in ConvexShape target, out RaycastHit hit)
    {
        hit = default;
        float distance;
        Vector3 normal;
        bool meets = (IsRay, target) switch
        {
            (true, { IsBox: true }) => target.RayHitsBox(ray, out distance, out normal),
            (true, { IsCapsule: true }) => target.RayHitsCapsule(ray, out distance, out normal),
            _ => ShapeTests.Sweep(shape, ray.Direction, length, target, out distance, out normal) && distance > 0,
        };
        if (!meets || distance > length)
            return false;

        var center = ray.GetPoint(distance);
        hit = new RaycastHit(collider, IsRay ? center : ShapeTests.ClosestPoint(target, center), normal, distance);
        return true;
    }
}

/// <summary>Stops a search at the first collider that a cast meets.</summary>
internal readonly struct FirstHit(Cast cast) : IColliderVisitor
{
    public bool Visit(Collider collider) => cast.Hits(collider, collider.Shape, out _);
}

/// <summary>Where a cast met a collider, and how far it had come.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The transform of the collider's body, or else the collider's own.</summary>
    public Transform Transform => Collider.AttachedRigidbody?.Transform ?? Collider.Transform;
}
