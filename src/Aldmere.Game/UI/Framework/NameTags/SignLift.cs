namespace Aldmere;

/// <summary>A tag over something in the town that stands clear of the other tags on screen, of whatever kind.</summary>
public interface IStackedTag
{
    /// <summary>Where the tag lies on screen at its own place, in pixels with y upward; none while it is not shown.</summary>
    TagStacking.Face? FaceOn(Camera camera);

    /// <summary>Raises the tag by so many pixels above its place.</summary>
    void LiftBy(float pixels);
}

/// <summary>
/// How far a sign that follows a point of the scene, as a pet's or a stall's, stands above that point to be clear of
/// the other tags, and where its bubble lies on screen at the point itself.
/// </summary>
public sealed class SignLift
{
    /// <summary>How far the sign is to stand above its place, in pixels.</summary>
    private float liftWanted;

    /// <summary>The lift in pixels that the sign's place was last raised by, and the pixels of a unit there.</summary>
    private (float Pixels, float PixelsPerUnit) lifted;

    public void LiftBy(float pixels) => liftWanted = pixels;

    /// <summary>The sign's place raised by the lift wanted, as far as the camera last showed a unit there.</summary>
    public Vector3 Raise(Vector3 place)
    {
        if (liftWanted > 0 && lifted.PixelsPerUnit > 0 && Camera.Main is { } camera)
        {
            lifted.Pixels = liftWanted;
            return place + camera.Transform.Up * (liftWanted / lifted.PixelsPerUnit);
        }

        lifted.Pixels = 0;
        return place;
    }

    /// <summary>
    /// Where the sign's bubble lies on screen, less the lift it stands at; none while it is hidden or behind the camera.
    /// The sign is first stood at its place as it is now, since what it follows may have moved or come since the sign
    /// last followed it, so that the tags are stood clear of one another where they show in this frame.
    /// </summary>
    public TagStacking.Face? FaceOn(Camera camera, UIRect? bubble, Transform sign, Vector3 place)
    {
        if (bubble == null || !bubble.GameObject.ActiveInHierarchy)
            return null;

        var raisedPlace = Raise(place);
        sign.Position = raisedPlace;

        // Every frame, for each sign in the town: the corners stay on the stack.
        Span<Vector3> corners = stackalloc Vector3[UIRect.CornerCount];
        bubble.FillWorldCorners(corners);
        var middle = camera.WorldToScreenPoint(raisedPlace);
        var unitUp = camera.WorldToScreenPoint(raisedPlace + camera.Transform.Up);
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
}
