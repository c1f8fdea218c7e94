namespace Aldmere.Engine;

/// <summary>Up to three points whose hull closes in on the origin as better points are added.</summary>
internal struct Simplex(Vector3 start)
{
    private const float FlatnessLimit = 1e-6f;

    private Vector3 first = start;
    private Vector3 second;
    private Vector3 third;
    private int count = 1;

    /// <summary>The point of the hull that is nearest to the origin.</summary>
    public Vector3 Nearest { get; private set; } = start;

    /// <summary>Adds a point and keeps only the corners that the new nearest point lies between.</summary>
    /// <returns>False if the point brought the hull no nearer.</returns>
    public bool Add(Vector3 point)
    {
        var old = this;
        if (count == 3 && Encloses(point))
        {
            Nearest = Vector3.Zero;
            return true;
        }

        ReadOnlySpan<Vector3> corners = [old.first, old.second, old.third];
        Offer(point, 1, point);
        for (int one = 0; one < old.count; one++)
        {
            OfferEdge(point, corners[one]);
            for (int other = 0; other < one; other++)
                OfferFace(point, corners[one], corners[other]);
        }

        return Nearest.LengthSquared() < old.Nearest.LengthSquared();
    }

    private static float Volume(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(a, Vector3.Cross(b, c));

    private readonly bool Encloses(Vector3 point)
    {
        var parts = new Vector4(
            Volume(first, second, third),
            Volume(point, third, second),
            Volume(point, first, third),
            Volume(point, second, first)
        );

        // Four points in one plane enclose nothing, though rounding may give their parts the same sign.
        float least = FlatnessLimit * point.Length() * first.Length() * Math.Max(second.Length(), third.Length());
        parts *= Mathf.Sign(Vector4.Sum(parts));
        return Vector4.GreaterThanOrEqualAll(parts, Vector4.Zero) && Vector4.Sum(parts) > least;
    }

    private void OfferEdge(Vector3 a, Vector3 b)
    {
        var edge = b - a;
        float along = -Vector3.Dot(a, edge) / edge.LengthSquared();
        if (along is not (> 0 and < 1))
            return;

        // Taking out what is left along the edge keeps the direction true beside a long wall.
        var nearest = a + (edge * along);
        Offer(nearest - (edge * (Vector3.Dot(nearest, edge) / edge.LengthSquared())), 2, a, b);
    }

    private void OfferFace(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (Volume(normal, a, b) > 0 && Volume(normal, b, c) > 0 && Volume(normal, c, a) > 0)
            Offer(normal * (Vector3.Dot(a, normal) / normal.LengthSquared()), 3, a, b, c);
    }

    private void Offer(Vector3 nearest, int corners, Vector3 a, Vector3 b = default, Vector3 c = default)
    {
        if (nearest.LengthSquared() < Nearest.LengthSquared())
            (Nearest, count, first, second, third) = (nearest, corners, a, b, c);
    }
}
