namespace Aldmere.Engine;

/// <summary>A sphere. Under an uneven scale it stays round and takes the largest.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    internal override ConvexShape BuildShape()
    {
        var scale = WorldScale;
        return ConvexShape.Sphere(WorldCenter, Radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z)));
    }
}
