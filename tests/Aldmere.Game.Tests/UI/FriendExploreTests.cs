/*
 * Checks the set of buttons that MaskOf derives from a relation, as one number of combined flags.
 */
using AldNet;

namespace Aldmere.Tests;

/// <summary>What the menu over another player offers, by how the two stand.</summary>
public sealed class FriendExploreTests
{
    /// <summary>
    /// Relations are tried in the order blocked, friend, request received, request sent, none: the
    /// first row sets all five flags and still gets a blocked player's mask. In these rows the 512
    /// bit is set just where sameGuild is false, as in 897 = 385 + 512.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, true, 385)]
    [InlineData(true, false, false, false, false, 897)]
    [InlineData(false, true, false, false, true, 259)]
    [InlineData(false, false, true, true, false, 839)]
    [InlineData(false, false, false, true, true, 355)]
    [InlineData(false, false, false, false, false, 851)]
    public void TheFirstRelationThatFitsDecidesTheActions(
        bool blocked,
        bool friend,
        bool received,
        bool sent,
        bool sameGuild,
        int mask
    )
    {
        var relation = new COtherHeroRelation
        {
            m_isBlock = blocked,
            m_isFriend = friend,
            m_isFriendRequestReceive = received,
            m_isFriendRequestSend = sent,
            m_isGuild = sameGuild,
        };

        Assert.Equal((FriendExploreButtonFlag)mask, FriendExploreState.MaskOf(relation));
    }
}
