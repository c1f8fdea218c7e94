namespace Aldmere.Journeys;

/// <summary>
/// A line that names a part of the screen under the talk leaves it to be seen: no portrait shown lies over it, nor
/// the words box, where the box would stand clear of it at the screen's other edge. The lines that name a part are
/// told here, each with the part, found on the screen as a player would look for it.
/// </summary>
internal static class TalkClear
{
    private static readonly Dictionary<Type, Func<GameObject?>> Named = new()
    {
        [typeof(CardTutorialStatePage14)] = WornFrames,
        [typeof(CardTutorialStatePage11)] = WornFrames,
        [typeof(CardTutorialStatePage30)] = GaugeAndLevel,
        [typeof(SkillTutorialStatePage05)] = () => SkillTutorialBaseState.OpenSkillPanel()?.FrameCenter?.GameObject,
        [typeof(SkillTutorialStatePage13)] = () =>
            SkillTutorialBaseState.OpenSkillPanel()?.FrameRight?.WidgetTutorialUpgradeMaterial?.GameObject,
    };

    /// <summary>The pages whose line was looked at, so that a play can tell it met them.</summary>
    private static readonly HashSet<Type> Seen = [];

    /// <summary>Checks the line on show, when its page names a part of the screen, and pictures it.</summary>
    public static void Assert(Journey journey)
    {
        var page = TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState?.GetType();
        if (page is null || !Named.TryGetValue(page, out var find))
            return;

        journey.Shot($"talk-{page.Name}");
        var part = find() ?? throw new JourneyFailure($"{page.Name} names a part that the screen lacks");
        var window = TutorialManager.Instance.TutorialTalk?.TalkWnd.OrNull();
        if (window is null || ScreenBox(part) is not { } named)
            return;

        Seen.Add(page);
        var line = TutorialPages.LastLine();
        foreach (var portrait in (TalkImage?[])[window.LeftChar, window.RightChar])
        {
            if (portrait.OrNull()?.Img.OrNull() is not { IsVisible: true } picture)
                continue;

            var covered = Journey.ScreenBox(picture);
            Xunit.Assert.False(
                Overlap(covered, named),
                $"the portrait at {Say(covered)} lies over {part.Name} at {Say(named)}, which \"{line}\" names"
            );
        }

        if (window.TextBox.OrNull()?.Background.OrNull() is not { IsVisible: true } words)
            return;

        var box = Journey.ScreenBox(words);
        var other = (box.Left, box.Right, Screen.Height - box.Top, Screen.Height - box.Bottom);
        Xunit.Assert.False(
            Overlap(box, named) && !Overlap(other, named),
            $"the words box at {Say(box)} lies over {part.Name} at {Say(named)}, which \"{line}\" names, and would "
                + $"stand clear of it at {Say(other)}"
        );
    }

    /// <summary>The line of the page was met and looked at.</summary>
    public static void AssertMet<TPage>() =>
        Xunit.Assert.True(Seen.Contains(typeof(TPage)), $"the line of {typeof(TPage).Name} was never looked at");

    private static GameObject? WornFrames() =>
        TutorialPages.ViewUnder<InvenPanelManager>(TutorialPages.Screens)?.PnCardEquip?.GameObject;

    private static GameObject? GaugeAndLevel() =>
        (
            TutorialPages.ViewUnder<CardUpgradeInfoFrame>(TutorialPages.Popups)
            ?? TutorialPages.ViewUnder<CardUpgradeInfoFrame>(TutorialPages.Screens)
        )
            ?.WidgetTutorialGaugeAndLevel
            ?.GameObject;

    /// <summary>The box on the screen of the widgets shown in a part, in pixels, y up.</summary>
    private static (float Left, float Right, float Bottom, float Top)? ScreenBox(GameObject part)
    {
        var shown = part.GetComponentsInChildren<Widget>()
            .Where(widget => widget.IsVisible && widget.Width > 1 && widget.Height > 1)
            .Select(widget => Journey.ScreenBox(widget))
            .ToList();
        if (shown.Count == 0)
            return null;

        return (
            shown.Min(box => box.Left),
            shown.Max(box => box.Right),
            shown.Min(box => box.Bottom),
            shown.Max(box => box.Top)
        );
    }

    private static bool Overlap(
        (float Left, float Right, float Bottom, float Top) one,
        (float Left, float Right, float Bottom, float Top) other
    ) => one.Left < other.Right && other.Left < one.Right && one.Bottom < other.Top && other.Bottom < one.Top;

    private static string Say((float Left, float Right, float Bottom, float Top) box) =>
        $"{box.Left:0}-{box.Right:0} x {box.Bottom:0}-{box.Top:0}";
}
