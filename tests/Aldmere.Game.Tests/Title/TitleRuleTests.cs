/*
 * Checks the title's small rules: how download sizes are written, when a maintenance notice shows,
 * and which scene the logo loads. Notices are built around the present time with starts and ends
 * in days. Showing a daily or first notice records it in the preferences, so a second call with
 * the same notice gives another answer.
 */
namespace Aldmere.Tests;

public class TitleRuleTests : SceneTest
{
    /// <summary>
    /// Parts of a megabyte are cut off, so 5.5 MB shows as 5.00. A size under one megabyte shows
    /// 0.01 and not zero.
    /// </summary>
    [Theory]
    [InlineData(1_048_575UL, "0.01")]
    [InlineData(5_767_168UL, "5.00")]
    [InlineData(157_286_400UL, "150.00")]
    [InlineData(2_147_483_648UL, "2,048.00")]
    public void SizesAreWholeMegabytesWithTwoDecimals(ulong bytes, string shown)
    {
        Assert.Equal(shown, TitleMain.FileSizeFormat(bytes));
        Assert.Equal(shown, OpeningUI_Running.FileSizeFormat(bytes));
    }

    [Fact]
    public void ADailyNoticeShowsOncePerDayInsideItsWindow()
    {
        var notice = Notice("DAILY", start: -1, end: 1);

        Assert.True(TitleMain.ShouldShowMaintenance(notice));
        Assert.False(TitleMain.ShouldShowMaintenance(notice));
        // Replaces the stored mark by one of the same notice on another day, so the notice is due
        // again.
        Preferences.SetString("_dailyNotice", "n1" + "010101");
        Assert.True(TitleMain.ShouldShowMaintenance(notice));
    }

    /// <summary>
    /// The type is matched in any letter case, and one that is not known shows nothing even inside
    /// its window.
    /// </summary>
    [Theory]
    [InlineData("ALWAYS", -1, 1, true)]
    [InlineData("always", -1, 1, true)]
    [InlineData("ALWAYS", -2, -1, false)]
    [InlineData("ALWAYS", 1, 2, false)]
    [InlineData("WEEKLY", -1, 1, false)]
    public void ANoticeShowsOnlyInsideItsWindowAndByAKnownType(string type, int start, int end, bool shows) =>
        Assert.Equal(shows, TitleMain.ShouldShowMaintenance(Notice(type, start, end)));

    [Fact]
    public void AFirstNoticeShowsOnceEver()
    {
        var notice = Notice("FIRST", start: -1, end: 1);

        // The elements are evaluated from left to right, so the first call is the one that marks
        // the notice as seen.
        Assert.Equal([true, false], [TitleMain.ShouldShowMaintenance(notice), TitleMain.ShouldShowMaintenance(notice)]);
    }

    /// <summary>
    /// Progress must be above 100, not equal to it, for the opening to count as seen.
    /// </summary>
    [Theory]
    [InlineData(100f, "OpeningScene")]
    [InlineData(100.0001f, "TitleScene")]
    public void TheLogoLoadsTheOpeningUntilItHasBeenSeen(float progress, string scene)
    {
        ApplicationManager.Instance.LocalInfo.ApproachProgress = progress;
        GameStateManager.Instance.SetNextStateImmediately(typeof(LogoState_Running));

        var logo = (LogoState_Running)GameStateManager.Instance.GetCurrentState()!;
        Assert.Equal(scene, logo.SceneLoader!.GetParam<string>(0));
    }

    /// <summary>
    /// The id is fixed because the daily test writes a mark that begins with it. The "O" format
    /// keeps the time's UTC mark, so the window does not shift with the machine's time zone.
    /// </summary>
    private static MaintenanceMeta Notice(string type, int start, int end) =>
        new()
        {
            id = "n1",
            type = type,
            enabled = true,
            startAt = Time.UtcNow.AddDays(start).ToString("O"),
            endAt = Time.UtcNow.AddDays(end).ToString("O"),
        };
}
