namespace Aldmere.Widgets;

/// <summary>Keeps its object at a side or a corner of a container or of the screen.</summary>
public class Anchor : RectangleFollower
{
    public Pivot Side
    {
        get;
        set => Reconfigure(ref field, value);
    } = Pivot.Center;

    /// <summary>A further offset, in fractions of the rectangle's size.</summary>
    public Vector2 RelativeOffset
    {
        get;
        set => Reconfigure(ref field, value);
    }

    /// <summary>A further offset, in interface units.</summary>
    public Vector2 PixelOffset
    {
        get;
        set => Reconfigure(ref field, value);
    }

    protected override void Follow(Box rectangle) =>
        Transform.LocalPosition = new Vector3(
            rectangle.At(Side.ToOffset() + RelativeOffset) + PixelOffset,
            Transform.LocalPosition.Z
        );
}
