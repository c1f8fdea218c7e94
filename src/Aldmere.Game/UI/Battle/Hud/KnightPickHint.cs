namespace Aldmere;

/// <summary>
/// The hint to take a knight over: its hand rests on the knights' panel that stands highest, wherever the window's
/// shape lays the panels out, with the whole end of its finger inside that panel, so that a tap anywhere on the finger
/// takes the knight over.
/// </summary>
public sealed class KnightPickHint : Behaviour
{
    /// <summary>
    /// Where the tip of the finger rests in the panel, as shares of its box from the bottom-left corner: the empty
    /// right end of its lower row, far enough from the edges that the finger's end, as either frame draws it, stays
    /// inside, and the palm hangs below the panel, clear of its words.
    /// </summary>
    private static readonly Vector2 TipShare = new(0.91f, 0.26f);

    /// <summary>How far, in world units, the tip may stand from its place before the hand moves.</summary>
    private const float Tolerance = 0.0001f;

    [Bind]
    public Sprite? Hand;

    /// <summary>Every frame, before it is drawn, the hand follows the top panel, as that panel slides to its rank.</summary>
    protected override void LateUpdate()
    {
        if (Hand == null || TopPanel() is not { } panel)
            return;

        var place = panel.Transform.TransformPoint(new Vector3(panel.LocalBox.At(TipShare), 0));
        var tip = Hand.Transform.TransformPoint(TutorialHand.FingertipIn(Hand.LocalBox, Hand.Flip));
        var shift = place - tip;
        if (shift.LengthSquared() > Tolerance * Tolerance)
            Hand.Transform.Position += shift with { Z = 0 };
    }

    /// <summary>The widget of the knights' panel shown highest on the screen; none before the party is laid out.</summary>
    private static Widget? TopPanel()
    {
        if (!GameUIManager.IsValid())
            return null;

        return GameUIManager
            .Instance!.knightsRaid_Info.Where(panel => panel.GameObject.ActiveInHierarchy)
            .Select(panel => panel.GetComponent<Widget>())
            .OfType<Widget>()
            .MaxBy(panel => panel.Transform.Position.Y);
    }
}
