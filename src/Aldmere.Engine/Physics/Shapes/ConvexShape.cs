namespace Aldmere.Engine;

/// <summary>Any collider's shape in the world: a box or cylinder core, rounded off by a radius.</summary>
/// <remarks>A sphere is a core of no size, and a capsule a core that has only a length.</remarks>
internal readonly record struct ConvexShape(
    Vector3 Center,
    Quaternion Rotation,
    Vector3 HalfSize,
    float Radius = 0,
    bool IsCylinder = false
)
{
    /// <summary>How far apart two sizes may be and still count as one.</summary>
    private const float Rounding = 1e-5f;

    public bool IsBox => Radius == 0 && !IsCylinder;

    /// <summary>A sphere, or a capsule: a core that has at most a length along its own y axis.</summary>
    public bool IsCapsule => Radius > 0 && !IsCylinder && HalfSize.X == 0 && HalfSize.Z == 0;

    public Bounds Bounds
    {
        get
        {
            var core = new Bounds(Vector3.Zero, HalfSize * 2).Transformed(Matrix4x4.CreateFromQuaternion(Rotation));
            return new Bounds(Center, core.Size + new Vector3(Radius * 2));
        }
    }

    /// <summary>
    /// Whether two shapes fill the same space: equal ones, or a sphere or capsule turned about its own axis. Turning a
    /// unit's object rounds its capsule's size differently at each angle, so sizes within a rounding are the same.
    /// </summary>
    public bool IsSameSolidAs(in ConvexShape other) =>
        this == other
        || (
            IsCapsule
            && other.IsCapsule
            && Center == other.Center
            && Vector3.DistanceSquared(HalfSize, other.HalfSize) <= Rounding * Rounding
            && Math.Abs(Radius - other.Radius) <= Rounding
            && Vector3.DistanceSquared(Rotation * Vector3.UnitY, other.Rotation * Vector3.UnitY) <= Rounding * Rounding
        );

    public static ConvexShape Sphere(Vector3 center, float radius) =>
        new(center, Quaternion.Identity, Vector3.Zero, radius);

    public ConvexShape Moved(Vector3 offset) => this with { Center = Center + offset };

    /// <summary>The point of the core that lies farthest in a direction, relative to the centre.</summary>
    public Vector3 Farthest(Vector3 direction)
    {
        var local = Quaternion.Conjugate(Rotation) * direction;
        var point = Vector3.CopySign(HalfSize, local);
        if (IsCylinder)
        {
            var across = local.XZ * HalfSize.XZ;
            var rim = across.Length() is > 0 and var length ? across / length * HalfSize.XZ : Vector2.Zero;
            point = new Vector3(rim.X, point.Y, rim.Y);
        }

        return Rotation * point;
    }

    /// <summary>Where a ray from outside enters the core as a box, which may be flat, as a widget's is.</summary>
    public bool RayHitsBox(in Ray ray, out float distance, out Vector3 normal)
    {
        var toLocal = Quaternion.Conjugate(Rotation);
        var origin = toLocal * (ray.Origin - Center);
        var direction = toLocal * ray.Direction;
        float exit = float.PositiveInfinity;
        distance = float.NegativeInfinity;
        normal = Vector3.Zero;
        for (int axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0 && MathF.Abs(origin[axis]) > HalfSize[axis])
                return false;

            if (direction[axis] == 0)
                continue;

            float facing = -MathF.Sign(direction[axis]);
            float entry = ((facing * HalfSize[axis]) - origin[axis]) / direction[axis];
            exit = Math.Min(exit, ((-facing * HalfSize[axis]) - origin[axis]) / direction[axis]);
            if (entry > distance)
                (distance, normal) = (entry, Rotation * Vector3.Zero.WithElement(axis, facing));
        }

        return distance >= 0 && distance <= exit;
    }

    /// <summary>Where a ray from outside enters a sphere or capsule; a ray that starts inside meets nothing.</summary>
    public bool RayHitsCapsule(in Ray ray, out float distance, out Vector3 normal)
    {
        var toLocal = Quaternion.Conjugate(Rotation);
        var origin = toLocal * (ray.Origin - Center);
        var direction = toLocal * ray.Direction;
        float halfLength = HalfSize.Y;
        distance = float.PositiveInfinity;
        normal = Vector3.Zero;
        if ((origin - OnAxis(origin.Y, halfLength)).LengthSquared() <= Radius * Radius)
            return false;

        // The side is hit where the ray meets the endless tube within the core's length; the ends are two balls.
        if (TubeEntry(origin, direction) is { } side && Math.Abs(origin.Y + (direction.Y * side)) <= halfLength)
            distance = side;

        distance = Math.Min(distance, BallEntry(origin - (Vector3.UnitY * halfLength), direction));
        distance = Math.Min(distance, BallEntry(origin + (Vector3.UnitY * halfLength), direction));
        if (float.IsPositiveInfinity(distance))
            return false;

        var point = origin + (direction * distance);
        normal = Rotation * ((point - OnAxis(point.Y, halfLength)) / Radius);
        return true;
    }

    private static Vector3 OnAxis(float height, float halfLength) =>
        new(0, Math.Clamp(height, -halfLength, halfLength), 0);

    private float? TubeEntry(Vector3 origin, Vector3 direction)
    {
        float across = (direction.X * direction.X) + (direction.Z * direction.Z);
        if (across < 1e-12f)
            return null;

        float along = (origin.X * direction.X) + (origin.Z * direction.Z);
        float outside = (origin.X * origin.X) + (origin.Z * origin.Z) - (Radius * Radius);
        float reach = (along * along) - (across * outside);
        if (reach < 0)
            return null;

        float entry = (-along - MathF.Sqrt(reach)) / across;
        return entry >= 0 ? entry : null;
    }

    /// <summary>Where a ray from outside enters the ball of this radius round the origin; infinity for never.</summary>
    private float BallEntry(Vector3 fromCenter, Vector3 direction)
    {
        float along = Vector3.Dot(fromCenter, direction);
        float outside = fromCenter.LengthSquared() - (Radius * Radius);
        float reach = (along * along) - outside;
        if (reach < 0)
            return float.PositiveInfinity;

        float entry = -along - MathF.Sqrt(reach);
        return entry >= 0 ? entry : float.PositiveInfinity;
    }
}
