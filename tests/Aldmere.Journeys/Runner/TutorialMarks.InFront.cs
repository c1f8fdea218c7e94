namespace Aldmere.Journeys;

// The hand is drawn in front of what it points at.
internal static partial class TutorialMarks
{
    /// <summary>
    /// The share of the pixels where the hand's picture lies over what it points at that the hand must change. A hand
    /// drawn under a lifted popup or a notice changes none; one in front changes a fifth or more, even where only its
    /// fingertip crosses a small button and the rest of that strip is the empty space beside the finger.
    /// </summary>
    private const float HandInFrontShare = 0.05f;

    /// <summary>
    /// The hand of the focus on show is seen over what it points at: a picture taken with the hand and one without it
    /// differ where the hand lies over its target. A hand drawn under the widgets that the focus lifts, as under a
    /// popup lifted whole, points at a button where nothing shows.
    /// </summary>
    public static void AssertTheHandInFront(Journey journey)
    {
        var where = PageName();
        var panel = TutorialManager.Instance.TutorialFocus?.FocusPanel.OrNull();
        Assert.True(ShownHand(panel) is not null, $"{where} waits for a tap and shows no hand");
        var picture = ShownHand(panel)!.SpriteHand!;
        var hand = Box.Of(picture);
        var targets = Taps(panel!).Select(BoxOf).OfType<Box>().ToList();
        Assert.NotEmpty(targets);
        var target = Box.Around(targets);
        var over = new Box(
            Math.Max(hand.Left, target.Left),
            Math.Min(hand.Right, target.Right),
            Math.Max(hand.Bottom, target.Bottom),
            Math.Min(hand.Top, target.Top)
        );
        Assert.True(over.Width > 1 && over.Height > 1, $"{where}: the hand at {hand} lies off its target at {target}");
        var changed = DrawnOver.PixelsIn(
            journey,
            [picture.GameObject],
            [(over.Left, over.Right, over.Bottom, over.Top)]
        )[0];
        var share = changed / (over.Width * over.Height);
        Assert.True(
            share >= HandInFrontShare,
            $"{where}: the hand changes {share:P0} of the pixels where it lies over its target at {over}: "
                + "it is drawn behind what it points at"
        );
    }
}
