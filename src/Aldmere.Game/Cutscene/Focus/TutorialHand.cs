namespace Aldmere;

/// <summary>
/// The pointing hand of the focus: the tip of its finger stands on the point, and it turns, and moves in, to keep
/// itself on the screen.
/// </summary>
public partial class TutorialHand : Behaviour
{
    private const string HandFrames = "hand_normal_";

    /// <summary>
    /// Where the tip of the finger lies in the hand's picture, from the picture's top-left corner, as shares of its
    /// width and height, the picture not mirrored: the art points up and to the left.
    /// </summary>
    public static readonly Vector2 FingertipShare = new(22f / 64, 3f / 64);

    /// <summary>Room kept between the hand's picture and the screen's edges.</summary>
    private const float EdgeMargin = 4f;

    [Bind]
    public Widget? Widget;

    [Bind]
    public Sprite? SpriteHand;

    [Bind]
    public SpriteAnimation? SpriteAnimation;

    /// <summary>How the template sets the picture beside the point, before any turn or move to keep it on the screen.</summary>
    private (Pivot Pivot, Vector3 Offset, SpriteFlip Flip)? home;

    public void OnEnter(Vector3 localPosition)
    {
        Transform.LocalPosition = localPosition;
        GoHome();
        Reposition();
        PutFingertipOnPoint();
        KeepOnScreen();
        PlaceFinger();
    }

    /// <summary>The tip of the finger where the picture is drawn now, in the world; null without a picture.</summary>
    public Vector3? Fingertip =>
        Widget != null && SpriteHand != null
            ? Widget.Transform.TransformPoint(FingertipIn(Widget.LocalBox, SpriteHand.Flip))
            : null;

    /// <summary>The tip of the finger in a picture's own box, drawn as it is mirrored.</summary>
    public static Vector3 FingertipIn(Box picture, SpriteFlip flip)
    {
        var fromLeft = picture.Size.X * FingertipShare.X;
        var fromTop = picture.Size.Y * FingertipShare.Y;
        var x = flip.HasFlag(SpriteFlip.Horizontal) ? picture.Max.X - fromLeft : picture.Min.X + fromLeft;
        var y = flip.HasFlag(SpriteFlip.Vertical) ? picture.Min.Y + fromTop : picture.Max.Y - fromTop;
        return new Vector3(x, y, 0);
    }

    /// <summary>Points from the left near the right edge, and from above-right near the bottom edge.</summary>
    public void Reposition()
    {
        if (Widget == null || SpriteHand == null || ScreenHalfSize() is not { } half)
            return;

        var place = Transform.LocalPosition + Widget.Transform.LocalPosition;
        if (place.X + SpriteHand.Width / 2f > half.X)
        {
            Widget.Pivot = Pivot.TopLeft;
            SpriteHand.Flip = SpriteFlip.Horizontal;
        }
        else if (place.Y - SpriteHand.Height / 2f < -half.Y)
        {
            Widget.Pivot = Pivot.TopRight;
            SpriteHand.Flip = SpriteFlip.None;
        }
        else
        {
            return;
        }

        if (SpriteAnimation == null)
            return;

        SpriteAnimation.NamePrefix = HandFrames;
        SpriteAnimation.ResetToBeginning();
    }

    public void HandEffect() { }

    /// <summary>
    /// Moves the picture, as it now turns, so that the tip of its finger stands on the hand's point: what the finger
    /// seems to touch is what a tap there reaches.
    /// </summary>
    private void PutFingertipOnPoint()
    {
        if (Widget == null || SpriteHand == null)
            return;

        var tip = FingertipIn(Widget.LocalBox, SpriteHand.Flip) * Widget.Transform.LocalScale;
        Widget.Transform.LocalPosition = new Vector3(-tip.X, -tip.Y, Widget.Transform.LocalPosition.Z);
    }

    /// <summary>A hand moved on to another point starts from the template's set-up again.</summary>
    private void GoHome()
    {
        if (Widget == null || SpriteHand == null)
            return;

        home ??= (Widget.Pivot, Widget.Transform.LocalPosition, SpriteHand.Flip);
        Widget.Pivot = home.Value.Pivot;
        Widget.Transform.LocalPosition = home.Value.Offset;
        SpriteHand.Flip = home.Value.Flip;
    }

    /// <summary>
    /// A point near a corner, such as the top bar's return button, would leave part of the picture off the screen:
    /// the picture moves in by as much as it sticks out, so that the whole hand shows beside its point.
    /// </summary>
    private void KeepOnScreen()
    {
        if (Widget == null || ScreenHalfSize() is not { } half)
            return;

        var box = Widget.LocalBox;
        var corner = Transform.LocalPosition + Widget.Transform.LocalPosition;
        var min = new Vector2(corner.X + box.Min.X, corner.Y + box.Min.Y);
        var max = new Vector2(corner.X + box.Max.X, corner.Y + box.Max.Y);
        var room = half - new Vector2(EdgeMargin);
        var shift = new Vector3(IntoRoom(min.X, max.X, room.X), IntoRoom(min.Y, max.Y, room.Y), 0);
        Widget.Transform.LocalPosition += shift;
    }

    /// <summary>How far a span must move to lie between minus and plus the room; none when it lies there.</summary>
    private static float IntoRoom(float low, float high, float room)
    {
        if (low < -room)
            return -room - low;

        return high > room ? room - high : 0;
    }

    /// <summary>Half the screen in the interface's units, whose origin is the screen's centre.</summary>
    private Vector2? ScreenHalfSize() => GetComponentInParent<UIRoot>() is { } root ? root.ActiveSize / 2f : null;
}
