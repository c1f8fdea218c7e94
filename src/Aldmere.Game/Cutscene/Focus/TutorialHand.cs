namespace Aldmere;

/// <summary>The pointing hand of the focus; it turns, and moves in, to keep itself on the screen.</summary>
public class TutorialHand : Behaviour
{
    private const string HandFrames = "hand_normal_";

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
        KeepOnScreen();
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
