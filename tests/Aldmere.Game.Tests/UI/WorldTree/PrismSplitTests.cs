/*
 * Checks the two prism splits of WorldTreeDistribution on whole counts, and the picture path
 * WorldTreePanel gives for a tree's grade. All are static calls that return values, so no scene or
 * game state is set up.
 */
namespace Aldmere.Tests;

/// <summary>The prism distribution's two splits: equal shares, and shares by what each member gave.</summary>
public sealed class PrismSplitTests
{
    [Theory]
    [InlineData(10, 3, new[] { 4, 3, 3 })]
    [InlineData(2, 3, new[] { 1, 1, 0 })]
    [InlineData(0, 2, new[] { 0, 0 })]
    public void AnEvenSplitGivesTheRemainderToTheFirst(int total, int members, int[] shares) =>
        Assert.Equal(shares, WorldTreeDistribution.EvenShares(total, members));

    /// <summary>
    /// Shares follow the donations: 10 over 500, 300 and 200 gives 5, 3 and 2. Three equal gifts
    /// leave a remainder of 1, which goes to the first; all-zero gifts fall back to the even split.
    /// </summary>
    [Theory]
    [InlineData(10, new long[] { 500, 300, 200 }, new[] { 5, 3, 2 })]
    [InlineData(10, new long[] { 1, 1, 1 }, new[] { 4, 3, 3 })]
    [InlineData(7, new long[] { 100, 0 }, new[] { 7, 0 })]
    [InlineData(10, new long[] { 0, 0, 0 }, new[] { 4, 3, 3 })]
    [InlineData(1, new long[] { 0 }, new[] { 1 })]
    public void ASplitByDonationSharesByEachPart_AndEvenlyWhenNobodyGave(int total, long[] donations, int[] shares)
    {
        var split = WorldTreeDistribution.DonationShares(total, donations);

        Assert.Equal(shares, split);
        Assert.Equal(total, split.Sum());
    }

    [Fact]
    public void EveryScreenShowsATreeByItsOwnGrade() =>
        Assert.Equal(
            ["WorldTree/worldtree_tree_001.png", "WorldTree/worldtree_tree_005.png"],
            new[] { WorldTreePanel.PictureOf(1), WorldTreePanel.PictureOf(5) }
        );
}
