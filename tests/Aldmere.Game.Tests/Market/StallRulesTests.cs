/*
 * Checks static helpers of the market and exhibit code by passing plain values and comparing the
 * results: the signed keys that stalls are found by, the line count of a hall, and the order of an
 * owner's heroes.
 */
using AldNet;

namespace Aldmere.Tests;

/// <summary>The rules that the stall screens and pushes keep without a scene.</summary>
public sealed class StallRulesTests
{
    [Theory]
    [InlineData(12, -3, -12, 3)]
    [InlineData(12, 3, 12, 3)]
    [InlineData(12, 0, 12, 0)]
    public void APreparedStallOfAHiredKeeperIsKeptUnderTheNegatedOwner(long owner, long cid, long key, long keeper) =>
        Assert.Equal((key, keeper), NetworkManager.PreparedKeyOf(owner, cid));

    /// <summary>
    /// The two rules part on a hired keeper's cid: for owner 12, a cid of -3 is cancelled under 12
    /// but stopped under -12, so one lookup can't serve both pushes.
    /// </summary>
    [Theory]
    [InlineData(12, 0, -12, -12)]
    [InlineData(12, -3, 12, -12)]
    [InlineData(12, 3, 12, 12)]
    public void TheCancelAndStopPushesEachFindTheStallByTheirOwnRule(long owner, long cid, long cancelled, long stopped)
    {
        Assert.Equal(cancelled, NetworkManager.CancelledKeyOf(owner, cid));
        Assert.Equal(stopped, NetworkManager.StoppedKeyOf(owner, cid));
    }

    /// <summary>
    /// The rows fit six slots to a line: 35 / 6 + 1 is 6, 36 / 6 + 1 is 7, and 10 gives 2, which is
    /// raised to 6.
    /// </summary>
    [Theory]
    [InlineData(10, 6)]
    [InlineData(35, 6)]
    [InlineData(36, 7)]
    [InlineData(40, 7)]
    public void AHallHasSixLinesAtLeastElseALineMoreThanItsFullLines(int slots, int lines) =>
        Assert.Equal(lines, ExhibitHallPanel.LinesFor(slots));

    [Fact]
    public void TheOwnersHeroesOfThePlayersCampComeFirstThenByLevelThenByClassKeepingTheServersOrder()
    {
        CExhibitFriendRequestInfo Hero(int cid, eCAMP camp, int level, eREQUIREMENT_CLASS heroClass) =>
            new()
            {
                cid = cid,
                faction = camp,
                level = level,
                Class = heroClass,
            };

        var heroes = new[]
        {
            Hero(1, eCAMP.HELHEIM, 50, eREQUIREMENT_CLASS.THIEF),
            Hero(2, eCAMP.VALHALLA, 10, eREQUIREMENT_CLASS.KNIGHT),
            Hero(3, eCAMP.VALHALLA, 30, eREQUIREMENT_CLASS.SWORDMAN),
            Hero(4, eCAMP.VALHALLA, 10, eREQUIREMENT_CLASS.SWORDMAN),
            Hero(5, eCAMP.VALHALLA, 10, eREQUIREMENT_CLASS.SWORDMAN),
        };

        // Hero 1 comes last despite level 50 because camp outranks level, and heroes 4 and 5 tie
        // on level and class, so a stable sort must keep them as given.
        var ordered = ExhibitFriendRequestPanel.Ordered(heroes, eCAMP.VALHALLA).Select(hero => hero.cid);

        Assert.Equal([3, 4, 5, 2, 1], ordered);
    }
}
