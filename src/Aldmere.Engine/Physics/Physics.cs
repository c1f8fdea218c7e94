namespace Aldmere.Engine;

/// <summary>Casts and overlap tests against the enabled colliders, triggers included, as they stand now.</summary>
/// <remarks>
/// Hits come nearest first. A cast passes out of a collider that it starts in without hitting it, except that the
/// sphere and box casts for all hits list such a collider at distance 0.
/// </remarks>
public static class Physics
{
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    private static readonly int[] IgnoredLayers = new int[Layers.Count];

    /// <summary>Sets whether two layers pass through each other, triggers too. It lasts for the whole run.</summary>
    public static void IgnoreLayerCollision(int one, int other, bool ignore = true)
    {
        IgnoredLayers[one] = ignore ? IgnoredLayers[one] | (1 << other) : IgnoredLayers[one] & ~(1 << other);
        IgnoredLayers[other] = ignore ? IgnoredLayers[other] | (1 << one) : IgnoredLayers[other] & ~(1 << one);
    }

    /// <summary>The layers that a layer collides with.</summary>
    public static int GetCollisionMask(int layer) => ~IgnoredLayers[layer];

    public static bool Raycast(Ray ray, float maxDistance = Mathf.Infinity, int mask = DefaultRaycastLayers) =>
        new Cast(ray, maxDistance).HitsAny(mask);

    public static bool Raycast(
        Ray ray,
        out RaycastHit hit,
        float maxDistance = Mathf.Infinity,
        int mask = DefaultRaycastLayers
    ) => First(new Cast(ray, maxDistance), mask, out hit);

    public static RaycastHit[] RaycastAll(
        Ray ray,
        float maxDistance = Mathf.Infinity,
        int mask = DefaultRaycastLayers
    ) => All(new Cast(ray, maxDistance), mask, countOverlaps: false);

    /// <summary>Replaces a list's contents with every hit, allocating nothing.</summary>
    public static void RaycastAll(
        Ray ray,
        List<RaycastHit> hits,
        float maxDistance = Mathf.Infinity,
        int mask = DefaultRaycastLayers
    )
    {
        hits.Clear();
        new Cast(ray, maxDistance).FindHits(mask, countOverlaps: false, hits);
    }

    public static bool SphereCast(
        Ray ray,
        float radius,
        out RaycastHit hit,
        float maxDistance = Mathf.Infinity,
        int mask = DefaultRaycastLayers
    ) => First(new Cast(ray, maxDistance, radius: radius), mask, out hit);

    public static RaycastHit[] SphereCastAll(
        Ray ray,
        float radius,
        float maxDistance = Mathf.Infinity,
        int mask = DefaultRaycastLayers
    ) => All(new Cast(ray, maxDistance, radius: radius), mask, countOverlaps: true);

    public static bool BoxCast(
        Ray ray,
        Vector3 halfExtents,
        Quaternion rotation,
        out RaycastHit hit,
        float maxDistance = Mathf.Infinity,
        int mask = DefaultRaycastLayers
    ) => First(new Cast(ray, maxDistance, halfExtents, rotation), mask, out hit);

    public static Collider[] OverlapSphere(Vector3 center, float radius, int mask = Layers.Everything) =>
        [.. SphereCastAll(new Ray(center, Vector3.Zero), radius, 0, mask).Select(hit => hit.Collider)];

    private static bool First(in Cast cast, int mask, out RaycastHit hit)
    {
        using var hits = ScratchList<RaycastHit>.Rent();
        cast.FindHits(mask, countOverlaps: false, hits);
        hit = hits.Count > 0 ? hits[0] : default;
        return hits.Count > 0;
    }

    private static RaycastHit[] All(in Cast cast, int mask, bool countOverlaps)
    {
        using var hits = ScratchList<RaycastHit>.Rent();
        cast.FindHits(mask, countOverlaps, hits);
        return [.. hits];
    }
}
