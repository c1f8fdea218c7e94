namespace Aldmere.Tests;

/// <summary>The NFT screen's lists and the room that an import needs.</summary>
public sealed class NftScreenTests
{
    [Theory]
    [InlineData(0, 36)]
    [InlineData(35, 36)]
    [InlineData(36, 42)]
    public void TheWalletShowsALineMoreThanItsItemsAndAtLeastSixLines(int items, int slots) =>
        Assert.Equal(slots, NFTPanel.WalletSlots(items));

    [Theory]
    [InlineData(100, 100, 102)] // 17 lines: the bag's 100 places and 2 locked
    [InlineData(30, 60, 36)] // six lines, the last 6 locked
    [InlineData(60, 200, 66)] // a line past the bag's size
    public void TheBagShowsALinePastItsSizeWithinItsLargest(int length, int most, int slots) =>
        Assert.Equal(slots, NFTPanel.BagSlots(length, most));

    /// <summary>
    /// Costumes come back into the costume bag and the rest into the item bag, each filled up to its size: a bag with
    /// exactly the room takes them, and a full item bag does not stop a costume.
    /// </summary>
    [Theory]
    [InlineData(95, 5, 0, 0, true)] // exactly the room
    [InlineData(96, 5, 0, 0, false)] // one beyond the item bag
    [InlineData(100, 0, 20, 5, true)] // a full item bag, costumes to their own bag
    [InlineData(0, 0, 24, 2, false)] // one beyond the costume bag
    public void AnImportNeedsRoomInTheBagOfEachKind(
        int items,
        int itemsIn,
        int costumes,
        int costumesIn,
        bool hasRoom
    ) => Assert.Equal(hasRoom, NFTPanel.HasRoomFor((items, 100), itemsIn, (costumes, 25), costumesIn));
}
