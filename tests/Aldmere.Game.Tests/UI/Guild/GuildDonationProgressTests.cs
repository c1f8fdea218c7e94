/*
 * Builds the donation popup from its template, gives it a week's count and reads back its label
 * and bar.
 */
namespace Aldmere.Tests.UI.Guild;

/// <summary>The week's box of the donation popup as built: its count of the fifteen donations it waits for.</summary>
public sealed class GuildDonationProgressTests : BuiltContent
{
    private const string View = "Town/Guild/SubPopup/Donation";
    private const int ProgressText = 100033006;

    /// <summary>
    /// The bar is the count over fifteen, held at one: 6 / 15 is 0.4, and 17 fills it while the
    /// label still says 17.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(6, 0.4f)]
    [InlineData(17, 1f)]
    public void TheCountOfTheWeekIsShownAgainstFifteenAndFillsTheBarUpToIt(int given, float filled)
    {
        AddUIRoot();
        var frame = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, View)!
            .GetComponent<GuildDonationFrame>()!;

        frame.SetProgress(given);

        var format = ProgressText.ToText();
        // The expected label is made from this same text, so a bad text would agree with itself
        // below.
        Assert.DoesNotContain("#", format, StringComparison.Ordinal);
        Assert.Equal(string.Format(format, given, GuildDonationFrame.WeeklyGoal), frame.progressLabel.Text);
        Assert.Equal(filled, frame.progressBar.Value, 3);
    }
}
