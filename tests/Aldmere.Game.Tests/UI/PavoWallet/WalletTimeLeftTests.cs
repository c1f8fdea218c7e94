/*
 * Compares the text of PavoWalletPopup.TimeLeftOf with the content's own two texts, looked up by
 * id, so the test holds whatever their wording is.
 */
using System.Globalization;

namespace Aldmere.Tests;

/// <summary>The partner wallet's countdown: over a year only past 365 whole days, else days, hours and minutes.</summary>
public sealed class WalletTimeLeftTests : BuiltContent
{
    private const int OverAYearText = 8050;
    private const int TimeLeftText = 50287;

    /// <summary>
    /// 365 days and 23:59 hours are longer than 365 days, yet the whole days are still 365, so the
    /// countdown stays.
    /// </summary>
    [Theory]
    [InlineData(400, 0, 0, true)]
    [InlineData(366, 0, 0, true)]
    [InlineData(365, 1, 0, false)]
    [InlineData(365, 23, 59, false)]
    [InlineData(2, 5, 7, false)]
    public void OverAYearNeedsMoreThan365WholeDays(int days, int hours, int minutes, bool isOverAYear)
    {
        // The 30 seconds must not show: 2 days, 5:07:30 gives 2, 5 and 7.
        var left = new TimeSpan(days, hours, minutes, 30);

        var shown = PavoWalletPopup.TimeLeftOf(left);

        var expected = isOverAYear
            ? OverAYearText.ToText(eSTRING_TYPE.UI)
            : string.Format(CultureInfo.CurrentCulture, TimeLeftText.ToText(eSTRING_TYPE.UI), days, hours, minutes);
        Assert.Equal(expected, shown);
    }
}
