namespace Aldmere.Engine;

/// <summary>A cylinder along its object's y axis. An uneven scale makes it oval.</summary>
public sealed class CylinderCollider : Collider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = 2;

    internal override ConvexShape BuildShape() =>
        new(WorldCenter, Transform.Rotation, new Vector3(Radius, Height / 2, Radius) * WorldScale, IsCylinder: true);
}
