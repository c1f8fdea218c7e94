namespace Aldmere.Tests.UI.Scuffles;

/// <summary>The brawl's season rewards as built: the window holds the rows that the season's rewards fill, and no more.</summary>
public sealed class ScufflesRewardPopupTests : BuiltContent
{
    private const string View = "Town/Scuffles/Windows/ScufflesRewardPopup";
    private const float Slack = 2;

    /// <summary>
    /// The drawn frame's foot stands as far under the last reward as its top stands over the first one's top in a window of
    /// every row, and filling it again with the same rewards changes nothing.
    /// </summary>
    [Fact]
    public void TheWindowEndsUnderTheLastRewardWithNoRoomForTheEmptyRows()
    {
        AddUIRoot();
        var popup = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, View)!
            .GetComponent<ScufflesRewardPopup>()!;
        var rows = popup.ScufflesRewardList;
        var window = popup.Transform.FindDescendant("Window")!;
        var drawn = window.FindDescendant("Frame")!;
        var laidOut = WidgetBounds.RectangleOf(drawn, window.Parent);
        var footPad = Measure(window, rows[^1].Transform).Min.Y - laidOut.Min.Y;
        var topPad = laidOut.Max.Y - Measure(window, rows[0].Transform).Max.Y;
        var rewards = ScufflesPointRewardDataManager.Instance.GetAll().Count;
        Assert.InRange(rewards, 1, rows.Count - 1);

        foreach (var _ in Enumerable.Range(0, 2))
        {
            popup.Init();
            var frame = WidgetBounds.RectangleOf(drawn, window.Parent);
            Assert.Equal(rewards, rows.Count(row => row.GameObject.ActiveSelf));
            Assert.Equal(footPad, Measure(window, rows[rewards - 1].Transform).Min.Y - frame.Min.Y, Slack);
            Assert.Equal(topPad, frame.Max.Y - Measure(window, rows[0].Transform).Max.Y, Slack);
            Assert.Equal(laidOut.Center.Y, frame.Center.Y, Slack);
        }
    }

    private static Box Measure(Transform window, Transform part) =>
        WidgetBounds.Measure(window.Parent, part, includeInactive: false);
}
