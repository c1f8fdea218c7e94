namespace Aldmere.Engine;

/// <summary>
/// A ray that one caller casts again and again, as a unit that waits looks to its side each frame. It is answered from
/// the last cast for as long as neither the ray nor anything within its reach has changed, which in a crowd that stands
/// still is nearly always.
/// </summary>
public struct RepeatedRay
{
    private Ray lastRay;
    private float lastDistance;
    private int lastMask;
    private long castAt;
    private bool hasCast;
    private bool lastHit;

    /// <summary>Whether the ray meets anything of the mask, as <see cref="Physics.Raycast(Ray, float, int)"/> says.</summary>
    public bool Raycast(Ray ray, float maxDistance, int mask)
    {
        var cast = new Cast(ray, maxDistance);
        if (IsAsBefore(ray, maxDistance, mask) && !PhysicsWorld.HasChangedSince(cast.Region, castAt))
            return lastHit;

        castAt = PhysicsWorld.ChangeCount;
        (lastRay, lastDistance, lastMask, hasCast) = (ray, maxDistance, mask, true);
        lastHit = cast.HitsAny(mask);
        return lastHit;
    }

    private readonly bool IsAsBefore(Ray ray, float maxDistance, int mask) =>
        hasCast
        && ray.Origin == lastRay.Origin
        && ray.Direction == lastRay.Direction
        && maxDistance == lastDistance
        && mask == lastMask;
}
