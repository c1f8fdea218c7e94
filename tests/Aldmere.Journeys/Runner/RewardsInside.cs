namespace Aldmere.Journeys;

/// <summary>
/// The rewards that a card lists stand inside it, clear of what else it shows: every drawn part of each reward lies
/// within the card's frame and off the parts to keep clear, and in the picture, taken once with the rewards and once
/// without them in one frame, nothing that the rewards draw falls outside the frame or over those parts.
/// </summary>
internal static class RewardsInside
{
    /// <summary>How far two pictures of one pixel may differ, in the sum of its channels, and count the same.</summary>
    private const int Tolerance = 6;

    /// <summary>Pixels by which a reward's edge may pass its frame's, as the frame's own outline is drawn.</summary>
    private const float Slack = 1;

    public static void Assert(Journey journey, string card, Grid rewards, UIRect frame, UIRect[] keepClear)
    {
        var shown = rewards.GetChildList();
        Xunit.Assert.NotEmpty(shown);
        var box = Journey.ScreenBox(frame);
        foreach (var part in shown.SelectMany(DrawnParts))
        {
            var at = Journey.ScreenBox(part);
            Xunit.Assert.True(
                Within(at, box),
                $"the {card}'s reward part {part.GameObject.Name} ({Text(at)}) stands outside the card ({Text(box)})"
            );
            foreach (var clear in keepClear)
            {
                Xunit.Assert.False(
                    Journey.Overlap(part, clear),
                    $"the {card}'s reward part {part.GameObject.Name} lies over its {clear.GameObject.Name}"
                );
            }
        }

        AssertInThePicture(journey, card, shown, box, [.. keepClear.Select(Journey.ScreenBox)]);
    }

    private static void AssertInThePicture(
        Journey journey,
        string card,
        List<Transform> shown,
        (float Left, float Right, float Bottom, float Top) box,
        (float Left, float Right, float Bottom, float Top)[] keepClear
    )
    {
        var window = journey.PictureWindow($"the look at the {card}'s rewards");
        var panel = shown[0].GetComponentInParent<Panel>()!;
        var withRewards = window.Capture();
        SetShown(shown, panel, false);
        var withoutRewards = window.Capture();
        SetShown(shown, panel, true);

        var (outside, over, drawn) = (0, 0, 0);
        for (var y = 0; y < withRewards.Height; y++)
        {
            for (var x = 0; x < withRewards.Width; x++)
            {
                if (Distance(withRewards[x, y], withoutRewards[x, y]) <= Tolerance)
                    continue;

                drawn++;
                var point = (x + 0.5f, y + 0.5f);
                if (!Contains(box, point))
                    outside++;
                else if (keepClear.Any(clear => Contains(clear, point)))
                    over++;
            }
        }

        Xunit.Assert.True(drawn > 0, $"the {card}'s rewards draw nothing");
        Xunit.Assert.True(
            outside == 0 && over == 0,
            $"of the {drawn} pixels that the {card}'s rewards draw, {outside} lie outside the card ({Text(box)}) and "
                + $"{over} over what it keeps clear"
        );
    }

    private static void SetShown(List<Transform> rewards, Panel panel, bool isShown)
    {
        foreach (var reward in rewards)
            reward.GameObject.SetActive(isShown);

        panel.Refresh();
    }

    /// <summary>The widgets under an object that its panel draws.</summary>
    public static IEnumerable<UIRect> DrawnParts(Component part) =>
        part.GetComponentsInChildren<Widget>()
            .Where(widget => widget.DrawCall is not null && widget.GameObject.ActiveInHierarchy);

    private static bool Within(
        (float Left, float Right, float Bottom, float Top) inner,
        (float, float, float, float) outer
    )
    {
        var (left, right, bottom, top) = outer;
        return inner.Left >= left - Slack
            && inner.Right <= right + Slack
            && inner.Bottom >= bottom - Slack
            && inner.Top <= top + Slack;
    }

    private static bool Contains((float Left, float Right, float Bottom, float Top) box, (float X, float Y) point) =>
        point.X >= box.Left - Slack
        && point.X <= box.Right + Slack
        && point.Y >= box.Bottom - Slack
        && point.Y <= box.Top + Slack;

    private static string Text((float Left, float Right, float Bottom, float Top) box) =>
        $"{box.Left:0}..{box.Right:0}, {box.Bottom:0}..{box.Top:0}";

    private static int Distance(Color32 one, Color32 other) =>
        Math.Abs(one.R - other.R) + Math.Abs(one.G - other.G) + Math.Abs(one.B - other.B);
}
