namespace Aldmere;

/// <summary>The pointing hand of the focus; it turns to keep itself on the screen.</summary>
public class TutorialHand : Behaviour
{
    private const string HandFrames = "hand_normal_";

    [Bind]
    public Widget? Widget;

    [Bind]
    public Sprite? SpriteHand;

    [Bind]
    public SpriteAnimation? SpriteAnimation;

    public void OnEnter(Vector3 localPosition)
    {
        Transform.LocalPosition = localPosition;
        Reposition();
    }

    /// <summary>Points from the left near the right edge, and from above-right near the bottom edge.</summary>
    public void Reposition()
    {
        if (Widget == null || SpriteHand == null || GetComponentInParent<UIRoot>() is not { } root)
            return;

        var halfWidth = root.ManualWidth / 2f;
        var halfHeight = root.ManualHeight / 2f;
        var place = Transform.LocalPosition + Widget.Transform.LocalPosition;
        if (place.X + SpriteHand.Width / 2f > halfWidth)
        {
            Widget.Pivot = Pivot.TopLeft;
            SpriteHand.Flip = SpriteFlip.Horizontal;
        }
        else if (place.Y - SpriteHand.Height / 2f < -halfHeight)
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
}
