/*
 * Checks the rules behind the guild dungeon's screens by calling their static helpers directly,
 * without opening a screen. Episode order, entry counts, boss shares and member records work on
 * values made up in the tests. The season's reward and its brackets are compared with rows of the
 * rank reward table instead, so those expectations follow the table when it changes.
 */
using AldNet;
using AldNet.GuildDungeon;

namespace Aldmere.Tests.UI.GuildDungeon;

/// <summary>
/// The guild dungeon's screens against the built tables: the episodes in play order, the season's reward read from a
/// list reply with the guild's share as the guild's gold, the counts and shares the screens show, and the lobby's
/// season-end word raised once for each list.
/// </summary>
public sealed class GuildDungeonScreenTests : BuiltContent
{
    [Fact]
    public void AnEpisodeFollowsItsChainFromItsFirstRow_AndStopsWhereTheChainBreaks()
    {
        GuildDungeonData Row(int id, int next) =>
            new()
            {
                id = id,
                after_chapter_num = next,
                episode_number = 2,
            };

        // The chain runs 2001, 2002, 2003 by each row's next id, whatever the list's order; 2009
        // is left out because no row leads to it.
        var shuffled = new List<GuildDungeonData> { Row(2003, 0), Row(2001, 2002), Row(2002, 2003), Row(2009, 0) };
        Assert.Equal([2001, 2002, 2003], GuildDungeonStateManager.GDungeonDataSorting(shuffled)!.Select(row => row.id));

        // 2001 points to 2005, which the list lacks, so the chain ends there and 2002 is never
        // reached. A list of 2002 alone gives null: being the lowest id, or one that no row points
        // to, does not make a row the first.
        var broken = new List<GuildDungeonData> { Row(2001, 2005), Row(2002, 0) };
        Assert.Equal([2001], GuildDungeonStateManager.GDungeonDataSorting(broken)!.Select(row => row.id));
        Assert.Null(GuildDungeonStateManager.GDungeonDataSorting([Row(2002, 0)]));
    }

    [Theory]
    [InlineData(0, true, true, false)]
    [InlineData(3, true, true, true)]
    [InlineData(0, false, true, false)]
    [InlineData(3, true, false, true)]
    [InlineData(999, true, true, false)]
    public void TheSeasonsRewardComesWithARankAndAKey_TheGuildsShareAsTheGuildsGold(
        int rank,
        bool guildKey,
        bool memberKey,
        bool isShown
    )
    {
        // The rank travels under "2". The two flags are left out when unset, not sent as false, so
        // the cases test a missing key.
        var reply = new WireObject { ["2"] = rank };
        if (guildKey)
            reply["g"] = true;

        if (memberKey)
            reply["m"] = true;

        var season = NetworkManager.SeasonRewardOf(new Response(reply));

        Assert.Equal(isShown, season is not null);
        if (season is null)
            return;

        // A season comes back only for a rank that has a bracket, so this is not null here; rank
        // 999 has already returned above.
        var bracket = GuildDungeonRewardPopupState.BracketOf(rank)!;
        Assert.Equal(rank, season.Rank);
        Assert.Equal(guildKey, season.GuildReward is not null);
        if (season.GuildReward is { } share)
            Assert.Equal((eREWARD_TYPE.GUILD_GOLD, bracket.guild_reward), (share.RewardType, share.rewardCount));

        // Holds in the case without the member key too: the personal reward does not hang on it,
        // while the guild's share needs the guild key.
        Assert.Equal(bracket.rank_reward_count, season.PersonalReward!.rewardCount);
    }

    [Fact]
    public void ARankFallsInTheFirstBracketThatReachesIt()
    {
        // Each row holds the last rank of its bracket, so in ascending order one rank past a row
        // belongs to the next row, and one past the final row to none.
        var brackets = GuildDungeonRankRewardDataManager
            .Instance.EntireItems.OfType<GuildDungeonRankRewardData>()
            .OrderBy(row => row.guild_dungeon_rank)
            .ToList();
        var last = brackets[^1].guild_dungeon_rank;

        Assert.Same(brackets[0], GuildDungeonRewardPopupState.BracketOf(1));
        Assert.Same(brackets[1], GuildDungeonRewardPopupState.BracketOf(brackets[0].guild_dungeon_rank + 1));
        Assert.Same(brackets[^1], GuildDungeonRewardPopupState.BracketOf(last));
        Assert.Null(GuildDungeonRewardPopupState.BracketOf(last + 1));
    }

    [Theory]
    [InlineData(0, 3, "3/3")]
    [InlineData(1, 3, "2/3")]
    [InlineData(5, 3, "0/3")]
    public void TheFreeEntriesLeftNeverFallBelowNone(int made, int free, string shown) =>
        Assert.Equal(shown, GuildDungeonManager.EntryCountText(made, free));

    /// <summary>
    /// The ratio is left over full and may pass one, as 1.2 does, but the damage stops at zero
    /// instead of going to -200,000. A full health of zero gives a ratio of zero, not a division by
    /// it.
    /// </summary>
    [Theory]
    [InlineData(250_000, 1_000_000, 0.25f, 750_000)]
    [InlineData(0, 1_000_000, 0f, 1_000_000)]
    [InlineData(1_200_000, 1_000_000, 1.2f, 0)]
    [InlineData(10, 0, 0f, 0)]
    public void TheResultShowsTheHealthLeftAndAllTheGuildsDamage(long left, long full, float ratio, long taken)
    {
        var (shownRatio, shownTaken) = GuildDungeonResultPopup.BossShareOf(left, full);
        Assert.Equal(ratio, shownRatio, 3);
        Assert.Equal(taken, shownTaken);
    }

    [Fact]
    public void ARunIsTownBoundToTheLobbyOnlyWhileItsListHasMoreThanAMinute()
    {
        var now = new DateTime(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc);
        Assert.True(GuildDungeonState_Running.IsListStillOpen(now, now.AddMinutes(2)));
        Assert.False(GuildDungeonState_Running.IsListStillOpen(now, now.AddSeconds(30)));
        // The number in both names fits the id's whole thousands: 3012 gives 3 and 999 gives 0.
        Assert.Equal(["monsterep3", "aniep3"], GuildDungeonState_Running.BundlesOf(3012));
        Assert.Equal(["monsterep0", "aniep0"], GuildDungeonState_Running.BundlesOf(999));
    }

    [Fact]
    public void MembersRecordsGoByDamage_EqualOnesInTheServersOrder()
    {
        GuildDungeonMemberRankInfoPacket Line(string name, long damage) => new() { Name = name, Damage = damage };

        // c and d tie at 700 and must stay in the order received, so the sort has to be a stable
        // one.
        var records = NetworkManager.RecordsOf([Line("a", 500), Line("b", 900), Line("c", 700), Line("d", 700)]);

        Assert.Equal(["b", "c", "d", "a"], records.Select(record => record.MemberName));
    }
}
