/*
 * Checks the own guild's gold, level, badge and auction ranks in GuildStateManager, and the
 * declarations and results of guild wars. Both state managers are singletons, so the tests assign
 * the guild or result they need before they act. Server messages are imitated by calling the
 * receiving methods with packets built in the test. The gold shown is the guild's donation sum,
 * which is why tests set m_sumDonate and read GuildGold.
 */
using AldNet;
using AldNet.GuildWar;

namespace Aldmere.Tests;

/// <summary>The own guild's state and the guild war's: rankings, qualification, declarations and results.</summary>
public sealed class GuildStateTests : PlayerStateTest
{
    /// <summary>
    /// The two bids of 300 share rank 2 and the next is 4, since the rank counts the bids above it.
    /// Between equal bids the one with the larger bidding time is listed first.
    /// </summary>
    [Fact]
    public void EqualBidsShareARankAndTheNextRankSkips()
    {
        List<CGuildAuctionRanking> bids =
        [
            new() { m_bidding_gold = 300, m_last_bidding_time = 1 },
            new() { m_bidding_gold = 100 },
            new() { m_bidding_gold = 500 },
            new() { m_bidding_gold = 300, m_last_bidding_time = 9 },
        ];

        var ranked = GuildStateManager.Instance.GetInitAuctionRankingList(bids);

        Assert.Equal([1, 2, 2, 4], ranked.Select(bid => bid.m_rank));
        Assert.Equal(9, ranked[1].m_last_bidding_time);
    }

    [Fact]
    public void ALevelPushThatIsNotAboveTheHeldLevelIsNotPaidAgain()
    {
        GuildLvDataManager.Instance.LoadInEditor(
            new GuildLvData
            {
                id = 1,
                lv = 1,
                guild_lvup_need_gold = 100,
            }
        );
        GuildLvDataManager.Instance.LoadInEditor(
            new GuildLvData
            {
                id = 2,
                lv = 2,
                guild_lvup_need_gold = 300,
            }
        );
        var guilds = GuildStateManager.Instance;

        // An officer's own reply set the new level and the funds after paying; the push of that level follows.
        guilds.GuildInfo = new CGuildInfo
        {
            m_guildID = 7,
            m_guildLevel = 2,
            m_sumDonate = 1000,
        };
        NetworkManager.Instance.ReceiveGuildLevelUp(new Response(new WireObject { ["1"] = 2 }));
        Assert.Equal((2, 1000L), (guilds.GuildInfo!.m_guildLevel, guilds.GuildGold));

        // Only a level above the held one is paid for, at the price in the row of the level being
        // left: going from 2 to 3 costs 300, so 1000 becomes 700.
        NetworkManager.Instance.ReceiveGuildLevelUp(new Response(new WireObject { ["1"] = 3 }));
        Assert.Equal((3, 700L), (guilds.GuildInfo!.m_guildLevel, guilds.GuildGold));
    }

    [Fact]
    public void AGuildOfIdZeroIsNoGuildAndTakesNoGold()
    {
        var guilds = GuildStateManager.Instance;
        guilds.GuildInfo = new CGuildInfo
        {
            m_guildID = 0,
            m_sumDonate = 70,
            m_guildName = "Lanterns",
        };

        // With guild id 0 the write is ignored and the sum stays 70. The name reads as empty
        // although the record holds one, and the position falls back to Member.
        guilds.GuildGold = 5;

        Assert.False(guilds.IsJoined);
        Assert.Equal(
            ("", 70L, GuildMemberPositionType.Member),
            (guilds.GuildName, guilds.GuildGold, guilds.MyPosition)
        );
    }

    /// <summary>
    /// The header decides by guild id. For id 7 it takes the 500 held by the manager and not the 20
    /// of the outdated copy; for any other guild the passed record is the only source.
    /// </summary>
    [Fact]
    public void TheHeaderShowsTheOwnGuildsKeptGold_EvenFromAnOlderCopy_AndAnotherGuildsDonations()
    {
        var guilds = GuildStateManager.Instance;
        guilds.GuildInfo = new CGuildInfo { m_guildID = 7, m_sumDonate = 500 };
        var olderCopyOfOwn = new CGuildInfo { m_guildID = 7, m_sumDonate = 20 };
        var another = new CGuildInfo { m_guildID = 9, m_sumDonate = 40 };

        Assert.Equal((500L, 40L), (guilds.HeaderGold(olderCopyOfOwn), guilds.HeaderGold(another)));
    }

    [Fact]
    public void APlaceOutsideTheFiveKeepsItsBadge_AndARankThatNoRowHasShowsTheBaseEmblem()
    {
        Details((BasisType.BaseEmblemPath, 0, "emblem_base"), (BasisType.BaseEmblemPath, 1, "emblem_base_large"));
        var badge = new GameObject("Badge").AddComponent<Sprite>();
        var emblem = new GameObject("Emblem").AddComponent<Sprite>();

        GuildStateManager.SetPositionImg(badge, GuildMemberPositionType.Master);
        // Neither 0 nor 6 is a known position, so both calls leave the Master's icon in place and
        // do not blank it.
        GuildStateManager.SetPositionImg(badge, 0);
        GuildStateManager.SetPositionImg(badge, (GuildMemberPositionType)6);
        // A rank without a row falls back to the base emblem path, using detail 0 and not the
        // large one in detail 1.
        GuildStateManager.SetEmblemImg(emblem, rank: -1);

        Assert.Equal(("icon_guildrank_005", "emblem_base"), (badge.SpriteName, emblem.SpriteName));
    }

    /// <summary>
    /// The grade decides first: above 3 any level will do, below 3 even level 9 fails. Only at
    /// grade 3 itself is the level compared, and 5 is enough.
    /// </summary>
    [Theory]
    [InlineData(4, 1, true)]
    [InlineData(3, 5, true)]
    [InlineData(3, 4, false)]
    [InlineData(2, 9, false)]
    public void AWorldTreeQualifiesForWarByGradeThenLevel(int grade, int level, bool qualifies)
    {
        Constants(
            (BasisType.GuildWarTreeGrade, DataUnit.Integer, "3"),
            (BasisType.GuildWarTreeLevel, DataUnit.Integer, "5")
        );
        // The update below is static while its result is read from the instance, so the instance
        // is made to exist first.
        _ = GuildStateManager.Instance;

        GuildStateManager.UpdateIsGuildWarQualifiedWorldTree(grade, level);

        Assert.Equal(qualifies, GuildStateManager.Instance.IsGuildWarQualifiedWorldTree);
    }

    [Fact]
    public void AnEndedDeclarationLeavesNoWarAndWantsTheFullResult()
    {
        var wars = GuildWarsStateManager.Instance;
        // A short result is already held, so the test can show that the end of a war still asks
        // for the full one.
        wars.UpdateLastResult(new GuildWarsResultData(new GuildWarResultSimplePacket(), 1));
        wars.OnNotiGuildWarDeclaration(new GuildWarDeclarationPacket { state = (int)RoomState.END });

        Assert.False(wars.IsMatching || wars.CanEnterGuildWar || wars.CanPlayGuildWar);
        // The END state is not kept: the room goes back to NONE, as if no war had been declared.
        Assert.Equal(RoomState.NONE, wars.GuildWarRoomState);
        Assert.True(wars.NeedUpdateLastResult);
    }

    /// <summary>
    /// Guild 1 attacks and guild 2 defends. A losing side sees what it pays: the defender's 40
    /// prism stones when the attack wins, the attacker's 900 gold when the defence holds. A
    /// defender who wins sees the reward of 700 gold. Losses are positive amounts too, so the
    /// number alone does not tell gain from loss.
    /// </summary>
    [Theory]
    [InlineData(2, (int)Camp.ATTACK, GuildWarRewardType.PrismStone, 40L)]
    [InlineData(1, (int)Camp.DEFENSIVE, GuildWarRewardType.Gold, 900L)]
    [InlineData(2, (int)Camp.DEFENSIVE, GuildWarRewardType.Gold, 700L)]
    public void TheShortResultCountsWhatTheOwnGuildGainedOrLost(
        long ownGuild,
        int winCamp,
        GuildWarRewardType reward,
        long amount
    )
    {
        var packet = new GuildWarResultSimplePacket
        {
            win_camp = winCamp,
            attack_camp_index = 1,
            defensive_camp_index = 2,
            ac_reward_prismstone = 30,
            ac_reparation_gold = 900,
            dc_reward_gold = 700,
            dc_reparation_prismstone = 40,
        };

        var result = new GuildWarsResultData(packet, ownGuild);

        Assert.Equal((reward, amount), (result.ResultRewardType, result.ResultRewardValue));
        Assert.True(result.IsSimpleData);
    }
}
