namespace Aldmere.Engine;

/// <summary>A rectangle that paths go around while it is enabled. The graph follows it without a new scan.</summary>
public sealed class NavCut : Behaviour
{
    /// <summary>Along the object's x and z, in world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector3 Center { get; set; }

    /// <summary>Whether the rectangle turns with its object.</summary>
    public bool UseRotation { get; set; } = true;

    internal static LiveList<NavCut> All { get; } = new();

    internal ConvexShape Shape
    {
        get
        {
            var rotation = UseRotation ? Transform.Rotation : Quaternion.Identity;
            return new ConvexShape(
                Transform.Position + (rotation * Center),
                rotation,
                new Vector3(Size.X, 0, Size.Y) / 2
            );
        }
    }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);
}
