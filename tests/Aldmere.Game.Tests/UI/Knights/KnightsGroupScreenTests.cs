/*
 * Tests static rules of KnightsManager, KnightsState and Knights_Info on plain data, with no scene
 * or tables. Hero makes the members, and line-ups are compared by cid, with 0 for an empty place.
 */
namespace Aldmere.Tests;

/// <summary>The rules of the knights screen that need no window: the share clock, changes and the recommended line-up.</summary>
public sealed class KnightsGroupScreenTests
{
    /// <summary>
    /// Fractions are cut off, not rounded: 3599.9 stays 59:59. Hours do not turn into days, so
    /// 86400 shows 24:00:00.
    /// </summary>
    [Theory]
    [InlineData(59.9f, "00:59")]
    [InlineData(3599.9f, "59:59")]
    [InlineData(3600f, "01:00:00")]
    [InlineData(307f, "05:07")]
    [InlineData(86400f, "24:00:00")]
    [InlineData(86086f, "23:54:46")]
    public void TheShareClockShowsWholeMinutesAndSecondsWithTheHoursFromAnHourOn(float seconds, string shown) =>
        Assert.Equal(shown, KnightsManager.ShareTimeText(seconds));

    [Fact]
    public void AGroupDiffersWhenAPlaceHoldsAnotherHeroOrIsEmptiedOrFilled()
    {
        var saved = new KnightsData.Group();
        saved.SetMember(Hero(1, 10, Knights_Info.KnightsInfoTab.CLASS), 2, isLast: true);
        var copy = new KnightsData.Group(saved);
        Assert.False(KnightsState.HasDifferent(saved, copy));

        // A new object for the same hero is no change, so members are compared by their values and
        // not by reference.
        copy.GetMember()[2] = Hero(1, 10, Knights_Info.KnightsInfoTab.CLASS);
        Assert.False(KnightsState.HasDifferent(saved, copy));

        copy.GetMember()[1] = Hero(2, 5, Knights_Info.KnightsInfoTab.FRIEND);
        Assert.True(KnightsState.HasDifferent(saved, copy));

        // Place 1 is empty again as in the saved group, which leaves the emptied place 2 as the
        // one difference.
        copy.GetMember()[1] = null;
        copy.GetMember()[2] = null;
        Assert.True(KnightsState.HasDifferent(saved, copy));
    }

    [Fact]
    public void TheStrongestOwnHeroLeadsFromTheMiddle_AndAFriendComesFirstOnEqualLevels()
    {
        var leader = Hero(1, 30, Knights_Info.KnightsInfoTab.CLASS);
        var sameLevelOwn = Hero(2, 30, Knights_Info.KnightsInfoTab.CLASS);
        var own = Hero(3, 12, Knights_Info.KnightsInfoTab.CLASS);
        var friend = Hero(4, 30, Knights_Info.KnightsInfoTab.FRIEND);
        var lent = Hero(5, 50, Knights_Info.KnightsInfoTab.FRIEND);
        lent.isSharing = true;
        var recruit = Hero(-6, 20, Knights_Info.KnightsInfoTab.BEGINNER);

        var lineUp = Knights_Info.LineUpOf([leader, sameLevelOwn, own], [friend, lent], [recruit]);

        // The first own hero of level 30 takes the middle. The rest rank as friend 4, own 2,
        // recruit -6 and own 3, and fill places 1, 3, 0 and 4 in that order. The lent friend is
        // left out despite level 50.
        Assert.Equal([-6, 4, 1, 2, 3], lineUp.Select(member => member?.cid ?? 0));
    }

    [Fact]
    public void OneCandidateStandsBesideTheLeader_AndNoOwnHeroLeavesTheMiddleEmpty()
    {
        var leader = Hero(1, 30, Knights_Info.KnightsInfoTab.CLASS);
        var friend = Hero(4, 8, Knights_Info.KnightsInfoTab.FRIEND);

        Assert.Equal([0, 4, 1, 0, 0], Knights_Info.LineUpOf([leader], [friend], []).Select(Cid));
        // A friend never moves up to lead: with no own hero the middle stays empty and the friend
        // still takes place 1.
        Assert.Equal([0, 4, 0, 0, 0], Knights_Info.LineUpOf([], [friend], []).Select(Cid));
    }

    private static int Cid(KnightsInvenData? member) => member?.cid ?? 0;

    /// <summary>
    /// The cast on null picks the constructor that takes a friend. A cid must not be 0, which the
    /// tests read as an empty place.
    /// </summary>
    private static KnightsInvenData Hero(int cid, int level, Knights_Info.KnightsInfoTab roster) =>
        new((CUserFriend?)null, true, eKNIGHTS_INVEN_SLOT_MODE.UNEQUIP)
        {
            cid = cid,
            level = level,
            tabType = roster,
        };
}
