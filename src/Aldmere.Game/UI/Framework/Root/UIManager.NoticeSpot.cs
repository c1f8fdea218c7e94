namespace Aldmere;

// The notice strip stands under the top bar, where most screens leave it room. A screen whose own header stands
// there names a spot of its own for it instead, which the strip fills while that screen shows, in up to two lines.
public partial class UIManager
{
    private const int SpotLines = 2;
    private const float SpotTextPad = 12;

    /// <summary>The spot that the strip fills now, or none while it stands at its own place.</summary>
    [NotCloned]
    private Widget? noticeSpot;

    [NotCloned]
    private StripPlace ownPlace;

    /// <summary>The widget whose rectangle the notice strip fills now, or none.</summary>
    public Widget? NoticeSpot => noticeSpot;

    /// <summary>Has the notice strip fill a screen's spot, until the spot lets it go.</summary>
    public void HoldNoticeStrip(Widget spot)
    {
        if (go_NotiPopup?.GetComponent<Widget>() is not { } strip || lbl_Noti is not { } text)
            return;

        if (noticeSpot == null)
            ownPlace = StripPlace.Of(strip, text);

        noticeSpot = spot;
        if (strip.GetComponent<Anchor>() is { } follower)
            follower.Enabled = false;

        strip.SetAnchor(spot.Transform);
        text.SetAnchor(strip.Transform, SpotTextPad, 0, -SpotTextPad, 0);
        text.MaxLines = SpotLines;
    }

    /// <summary>Whether the screen's own view holds the spot that the strip fills now.</summary>
    private bool HasNoticeSpot(UIState? screen) =>
        noticeSpot != null
        && screen is UISubState_Base { UIObj: { } view }
        && noticeSpot.Transform.IsChildOf(view.Transform);

    /// <summary>Gives the notice strip its own place again, if this spot holds it.</summary>
    public void FreeNoticeStrip(Widget spot)
    {
        if (noticeSpot != spot || go_NotiPopup?.GetComponent<Widget>() is not { } strip || lbl_Noti is not { } text)
            return;

        noticeSpot = null;
        strip.SetAnchor(null);
        text.SetAnchor(null);
        ownPlace.Restore(strip, text);
        if (strip.GetComponent<Anchor>() is { } follower)
            follower.Enabled = true;
    }

    /// <summary>Where and how large the strip and its text are at the strip's own place.</summary>
    private readonly record struct StripPlace(
        Vector3 Position,
        int Width,
        int Height,
        Vector3 TextPosition,
        int TextWidth,
        int TextHeight,
        int TextLines
    )
    {
        public static StripPlace Of(Widget strip, Label text) =>
            new(
                strip.Transform.LocalPosition,
                strip.Width,
                strip.Height,
                text.Transform.LocalPosition,
                text.Width,
                text.Height,
                text.MaxLines
            );

        public void Restore(Widget strip, Label text)
        {
            strip.SetDimensions(Width, Height);
            strip.Transform.LocalPosition = Position;
            text.SetDimensions(TextWidth, TextHeight);
            text.Transform.LocalPosition = TextPosition;
            text.MaxLines = TextLines;
        }
    }
}
