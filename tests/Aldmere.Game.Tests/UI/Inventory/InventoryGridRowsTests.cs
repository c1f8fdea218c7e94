/*
 * Pins the static row counts of four inventory panels, which need just a size and a largest size,
 * so no panel is built.
 */
namespace Aldmere.Tests;

/// <summary>How many rows the bag's grids show for a size and the largest size that it can grow to.</summary>
public sealed class InventoryGridRowsTests
{
    [Theory]
    [InlineData(30, 120, 6)]
    [InlineData(36, 120, 7)]
    [InlineData(60, 60, 10)]
    public void TheItemGridShowsSixRowsAtLeastAndOneLockedRowWhileItCanGrow(int size, int most, int rows) =>
        Assert.Equal(rows, InvenItemListPanel.RowsOf(size, most));

    /// <summary>
    /// The cases fit six places to a row: 30 fill five rows and a locked one makes 6, while 36 of
    /// 36 stay at 6.
    /// </summary>
    [Theory]
    [InlineData(12, 999, 5)]
    [InlineData(0, 999, 5)]
    [InlineData(30, 999, 6)]
    [InlineData(36, 36, 6)]
    public void TheCostumeGridShowsTwentyFivePlacesAtLeastInWholeRows(int size, int most, int rows) =>
        Assert.Equal(rows, InvenCostumeListPanel.RowsOf(size, most));

    [Theory]
    [InlineData(8, 48, 3)]
    [InlineData(12, 48, 4)]
    [InlineData(48, 48, 12)]
    public void TheCardStorageShowsThreeRowsOfFourAtLeastAndNoLockedRowWhenFull(int size, int most, int rows) =>
        Assert.Equal(rows, InvenCardStoragePanel.RowsOf(size, most));

    /// <summary>
    /// With four to a row, 93 cards reach into row 24, whose free places already go past the size.
    /// </summary>
    [Theory]
    [InlineData(4, 96, 3)]
    [InlineData(96, 96, 24)]
    [InlineData(93, 120, 24)]
    public void ACardGrowthPopupsListShowsOneRowPastTheSizeWhileItCanGrow(int size, int most, int rows) =>
        Assert.Equal(rows, InvenCardListPanel.PopupRowsOf(size, most));
}
