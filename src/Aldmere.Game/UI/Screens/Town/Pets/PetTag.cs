namespace Aldmere;

/// <summary>The tag over a wild town pet: it follows the pet's head, and a tap on it asks for the pet's reward.</summary>
public sealed class PetTag : Behaviour
{
    private const string HeadNode = "FX_Head";
    private static readonly Vector3 WithoutPivot = new(0, 0.55f, 0);

    public PetUnit? owner { get; private set; }

    public long PetID { get; private set; }

    public Transform? pivot { get; private set; }

    [Bind]
    public PetTagClicker? clicker;

    public void Init(long id, PetUnit unit)
    {
        PetID = id;
        clicker?.petID = unchecked((int)id);
        owner = unit;
        pivot = GameUtility.FindTransform(unit.Transform, HeadNode);
    }

    /// <summary>How far the tag stands above its place, in pixels, to be clear of another pet's.</summary>
    private float liftWanted;

    /// <summary>The lift in pixels that the tag's place was last raised by, and the pixels of a unit there.</summary>
    private (float Pixels, float PixelsPerUnit) lifted;

    protected override void LateUpdate()
    {
        base.LateUpdate();
        var place = pivot != null ? pivot.Position : WithoutPivot;
        if (liftWanted > 0 && lifted.PixelsPerUnit > 0 && Camera.Main is { } camera)
        {
            Transform.Position = place + camera.Transform.Up * (liftWanted / lifted.PixelsPerUnit);
            lifted.Pixels = liftWanted;
            return;
        }

        Transform.Position = place;
        lifted.Pixels = 0;
    }

    /// <summary>
    /// Where the bubble lies on screen at the tag's own place, in pixels with y upward, for the tags of pets that meet
    /// to be stood clear of one another; none while it is hidden or behind the camera.
    /// </summary>
    public TagStacking.Face? FaceOn(Camera camera)
    {
        if (clicker?.GetComponent<UIRect>() is not { } bubble || !bubble.GameObject.ActiveInHierarchy)
            return null;

        // Every frame, for each pet in the town: the corners stay on the stack.
        Span<Vector3> corners = stackalloc Vector3[UIRect.CornerCount];
        bubble.FillWorldCorners(corners);
        var middle = camera.WorldToScreenPoint(Transform.Position);
        var unitUp = camera.WorldToScreenPoint(Transform.Position + camera.Transform.Up);
        if (
            middle.Z <= 0
            || unitUp.Y <= middle.Y
            || ScreenBounds(camera, corners) is not (var left, var right, var foot, var top)
        )
            return null;

        lifted.PixelsPerUnit = unitUp.Y - middle.Y;
        return new((left + right) / 2, foot - lifted.Pixels, right - left, top - foot);
    }

    /// <summary>The screen's box round the corners, in pixels; none when one of them lies behind the camera.</summary>
    private static (float Left, float Right, float Foot, float Top)? ScreenBounds(Camera camera, Span<Vector3> corners)
    {
        var (left, right) = (float.MaxValue, float.MinValue);
        var (foot, top) = (float.MaxValue, float.MinValue);
        foreach (var corner in corners)
        {
            var onScreen = camera.WorldToScreenPoint(corner);
            if (onScreen.Z <= 0)
                return null;

            (left, right) = (MathF.Min(left, onScreen.X), MathF.Max(right, onScreen.X));
            (foot, top) = (MathF.Min(foot, onScreen.Y), MathF.Max(top, onScreen.Y));
        }

        return (left, right, foot, top);
    }

    /// <summary>Raises the tag by so many pixels above its place.</summary>
    public void LiftBy(float pixels) => liftWanted = pixels;
}
