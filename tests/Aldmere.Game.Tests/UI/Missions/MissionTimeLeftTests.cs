/*
 * Checks the text that MissionWindowItem.RemainText gives for a number of seconds. The constructor
 * puts one English format per unit into the language table, as each expected string is such a
 * format with its number filled in.
 */
namespace Aldmere.Tests;

/// <summary>An event mission's time left shows its largest whole unit, cut and not rounded.</summary>
public sealed class MissionTimeLeftTests : PlayerStateTest
{
    public MissionTimeLeftTests() =>
        Fill(
            LanguageDataManager.Instance,
            new { id = 100033000, english = "{0}d" },
            new { id = 100033001, english = "{0}h" },
            new { id = 100033002, english = "{0}m" },
            new { id = 100032999, english = "{0}s" }
        );

    /// <summary>
    /// 86,399 seconds are one short of a day, so they show 23h; 200,000 are about 2.3 days and show
    /// 2d.
    /// </summary>
    [Theory]
    [InlineData(200_000, "2d")]
    [InlineData(86_400, "1d")]
    [InlineData(86_399, "23h")]
    [InlineData(3_600, "1h")]
    [InlineData(3_599, "59m")]
    [InlineData(60, "1m")]
    [InlineData(59, "59s")]
    [InlineData(0, "0s")]
    public void TheLargestWholeUnitIsShown(int seconds, string shown) =>
        Assert.Equal(shown, MissionWindowItem.RemainText(seconds));
}
