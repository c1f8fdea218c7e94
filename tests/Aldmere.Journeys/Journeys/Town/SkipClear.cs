namespace Aldmere.Journeys;

/// <summary>
/// The skip of a tutorial's hand stands clear of the screen's controls: it covers none of the buttons that stand on
/// screen, as the shop's pass in the bottom-left corner, which it would hide and take the taps of.
/// </summary>
internal static class SkipClear
{
    private const string FocusSkip = "FocusSkip";

    /// <summary>A control as large as this share of the screen, as a dim that takes a touch, is no control.</summary>
    private const float LargestControlShare = 0.25f;

    public static void Assert(Journey journey, string where)
    {
        var skip = Journey.Shown(FocusSkip)?.GetComponentInChildren<Widget>();
        Xunit.Assert.True(skip is not null, $"the hand {where} shows no skip");
        var screenArea = Screen.Width * Screen.Height;
        foreach (var button in EngineObject.FindObjectsOfType<Button>())
        {
            if (
                !button.GameObject.ActiveInHierarchy
                || !button.IsEnabled
                || button.GameObject.Name == FocusSkip
                || button.GetComponentInChildren<Widget>() is not { } look
            )
                continue;

            var (left, right, bottom, top) = Journey.ScreenBox(look);
            if ((right - left) * (top - bottom) > screenArea * LargestControlShare)
                continue;

            Xunit.Assert.False(
                Journey.Overlap(skip!, look),
                $"the hand's skip {where} covers {button.GameObject.Name}"
            );
        }
    }
}
