namespace Aldmere.Tests.UI.Scuffles;

/// <summary>The brawl's matching as built: the places taken, counted within ten, and the seconds counted down.</summary>
public sealed class ScufflesMatchingPopupTests : BuiltContent
{
    private const string View = "Town/Scuffles/Windows/ScufflesMatchingPopup";
    private const int WaitingText = 7630;
    private const int SecondsLeftText = 140000056;

    /// <summary>
    /// Thirteen fighters found light three places; 4500 ms left count 4, 3, 2, 1 and 0 a second apart in the counting
    /// line, whose text is the one without a kind; a time not yet known shows the waiting line.
    /// </summary>
    [Fact]
    public void APushCountsThePlacesWithinTenAndTheSecondsDownToNothing()
    {
        AddUIRoot();
        var popup = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, View)!
            .GetComponent<ScufflesMatchingPopup>()!;

        popup.Init(-1, -1);
        Frames(1);
        Assert.Equal(WaitingText.ToText(eSTRING_TYPE.UI), popup.waitMsg!.Text);

        popup.Init(13, 4500);
        Assert.Equal("3/10", popup.LblCount!.Text);
        Assert.Equal(3, popup.Members.Count(member => member.SprMerber!.SpriteName == "icon_wait_001"));
        List<string> shown = [];
        foreach (var _ in Enumerable.Range(0, 6))
        {
            Frames(1);
            shown.Add(popup.waitMsg.Text);
            EngineLoop.Run(1);
        }

        var counted = Enumerable.Range(0, 5).Reverse().Select(Counting).ToList();
        Assert.Equal([.. counted, Counting(0)], shown);
        Assert.DoesNotContain("#", counted[0], StringComparison.Ordinal);
    }

    private static string Counting(int seconds) => string.Format(SecondsLeftText.ToText(eSTRING_TYPE.NONE), seconds);
}
