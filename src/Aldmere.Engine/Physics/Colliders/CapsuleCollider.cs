namespace Aldmere.Engine;

/// <summary>A capsule along its object's y axis. Under an uneven scale it stays round and takes the larger.</summary>
public class CapsuleCollider : Collider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip; less than twice the radius gives a sphere.</summary>
    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = 2;

    private protected virtual Quaternion WorldRotation => Transform.Rotation;

    internal sealed override ConvexShape BuildShape()
    {
        var scale = WorldScale;
        float radius = Radius * Math.Max(scale.X, scale.Z);
        float halfLength = Math.Max(0, (Height * scale.Y / 2) - radius);
        return new ConvexShape(WorldCenter, WorldRotation, new Vector3(0, halfLength, 0), radius);
    }
}
