namespace Aldmere.Journeys;

/// <summary>
/// Watches a tutorial talk's name plates as each frame is drawn: a plate that shows is whole, as opaque as the window
/// that holds it, and drawn over the portrait of its own side where it lies on her, so that her body never shows
/// through it, also while the plate comes in.
/// </summary>
internal static class PlatesWhole
{
    /// <summary>How far below the window's own alpha a shown plate may be drawn and count as whole.</summary>
    private const float AlphaSlack = 0.01f;

    private static readonly List<string> Faults = [];

    static PlatesWhole() => EngineLoop.Hook(FramePhase.Drawing, LookAtTheDrawing);

    /// <summary>Watches from a launch on, with nothing seen yet.</summary>
    public static void Watch() => Faults.Clear();

    /// <summary>No plate was drawn see-through or under its portrait since the last look.</summary>
    public static void AssertWhole(string page, string line)
    {
        var faults = string.Join("; ", Faults.Distinct().Take(3));
        Faults.Clear();
        Assert.True(faults.Length == 0, $"{page}: by \"{line}\", {faults}");
    }

    private static void LookAtTheDrawing()
    {
        if (!TutorialManager.IsValid() || TutorialManager.Instance.TutorialTalk?.TalkWnd.OrNull() is not { } window)
            return;

        if (!window.GameObject.ActiveInHierarchy || window.TextBox.OrNull() is not { } box)
            return;

        var windowAlpha = window.GetComponent<Panel>()?.Alpha ?? 1;
        foreach (var (side, isLeft) in new[] { ("left", true), ("right", false) })
        {
            if (box.Plate(isLeft)?.SpriteBG.OrNull() is not { IsVisible: true } plate)
                continue;

            if (plate.FinalAlpha < windowAlpha - AlphaSlack)
                Faults.Add(
                    $"the {side} name plate is drawn at {plate.FinalAlpha:0.00} of the window's {windowAlpha:0.00}"
                );

            var portrait = (isLeft ? window.LeftChar : window.RightChar).OrNull()?.Img.OrNull();
            if (portrait is { IsVisible: true } && Overlaps(plate, portrait) && !IsDrawnOver(plate, portrait))
                Faults.Add($"the {side} name plate is drawn under its portrait");
        }
    }

    private static bool Overlaps(Widget one, Widget other) =>
        ScreenRect.Of(one) is var first && ScreenRect.Of(other) is var second && first.Overlaps(second);

    /// <summary>Whether a widget is drawn after another: by its panel's place, else by its depth, else by its tree order.</summary>
    private static bool IsDrawnOver(Widget widget, Widget under)
    {
        if (widget.Panel is { } panel && under.Panel is { } lower && panel != lower)
            return panel.StartingRenderQueue > lower.StartingRenderQueue;

        if (widget.Depth != under.Depth)
            return widget.Depth > under.Depth;

        return TreePath(widget.Transform).AsSpan().SequenceCompareTo(TreePath(under.Transform)) > 0;
    }

    private static int[] TreePath(Transform transform)
    {
        List<int> path = [];
        for (var at = transform; at is not null; at = at.Parent)
            path.Insert(0, at.GetSiblingIndex());

        return [.. path];
    }
}
