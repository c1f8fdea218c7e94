/*
 * Checks the static rules behind the daily dungeon's popups with plain values, so no scene, table
 * or resource is needed. IsScheduled decides which level tabs are closed, FullAlertOf picks the
 * alert for a full bag, and ClipWidening fits the weekday list to the screen.
 */
namespace Aldmere.Tests;

/// <summary>The daily dungeon's entry screen: which levels the server's switch keeps closed, the bag alerts, and how
/// the list of weekdays fits a screen.</summary>
public sealed class DailyEntryTests
{
    /// <summary>
    /// True means closed. The modes do not rise evenly: 0 leaves three levels open, 1 none, 2 only
    /// Normal, and 3 Normal and Hard.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { false, false, false, true })]
    [InlineData(1, new[] { true, true, true, true })]
    [InlineData(2, new[] { false, true, true, true })]
    [InlineData(3, new[] { false, false, true, true })]
    public void TheSwitchClosesTheLevelsAboveIt_AndTheLastLevelIsNeverOpen(int mode, bool[] scheduled)
    {
        Difficulty[] levels = [Difficulty.Normal, Difficulty.Hard, Difficulty.Expert, Difficulty.MVP];

        Assert.Equal(scheduled, levels.Select(level => DailyDungeonPopup.IsScheduled(mode, level) ?? false));
    }

    /// <summary>
    /// Null is distinct from false here: false would open the tab, null says nothing about it.
    /// </summary>
    [Fact]
    public void AnUnknownSwitchLeavesTheTabsAsTheyWere() =>
        Assert.Null(DailyDungeonPopup.IsScheduled(7, Difficulty.Hard));

    [Theory]
    [InlineData(true, true, AlertPopupInvenScript.BUTTONTYPE.INVENALL)]
    [InlineData(true, false, AlertPopupInvenScript.BUTTONTYPE.EQUIP)]
    [InlineData(false, true, AlertPopupInvenScript.BUTTONTYPE.CARD)]
    [InlineData(false, false, null)]
    public void AFullBagOfAKindTheRewardsLandInStopsTheEntry(
        bool itemsFull,
        bool cardsFull,
        AlertPopupInvenScript.BUTTONTYPE? alert
    ) => Assert.Equal(alert, DailyDungeonPopup.FullAlertOf(itemsFull, cardsFull));

    /// <summary>
    /// The widening is the safe ratio's excess over the main ratio times the height: (2.1 - 1.7778)
    /// * 720 is about 232, and (1.6 - 1.7778) * 720 is -128.
    /// </summary>
    [Theory]
    [InlineData(1.7777778f, 1.7777778f, 720, 0)]
    [InlineData(2.1f, 2.1f, 720, 232)]
    [InlineData(1.7777778f, 1.6f, 720, -128)]
    public void TheWeekdaysClipWidensForAWiderSafeAreaAndNarrowsForACutOne(
        float screenAspect,
        float safeRatio,
        float manualHeight,
        float widening
    ) =>
        Assert.Equal(
            widening,
            DailyDungeonSelectPopup.ClipWidening(
                DailyDungeonSelectPopup.MainRatio,
                safeRatio,
                screenAspect,
                manualHeight
            ),
            0.5f
        );
}
