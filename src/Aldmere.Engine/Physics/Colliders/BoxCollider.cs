namespace Aldmere.Engine;

/// <summary>A box that turns and scales with its object. It may be flat.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    internal override ConvexShape BuildShape() =>
        new(WorldCenter, Transform.Rotation, Vector3.Abs(Size) * WorldScale / 2);
}
