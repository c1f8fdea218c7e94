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
    public bool IsBox => Radius == 0 && !IsCylinder;

    public Bounds Bounds
    {
        get
        {
            var core = new Bounds(Vector3.Zero, HalfSize * 2).Transformed(Matrix4x4.CreateFromQuaternion(Rotation));
            return new Bounds(Center, core.Size + new Vector3(Radius * 2));
        }
    }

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
}
