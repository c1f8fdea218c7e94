/*
 * Checks what guild replies leave behind in GuildStateManager, and two helpers of the guild lists.
 * The first two tests pass a Response straight to ApplyGuildJoinWaitingList and use Hear to catch
 * the events it raises, so both the kept state and the notice to the UI are covered. The others
 * test the highest index of the request list and the order of members.
 */
using AldNet;

namespace Aldmere.Tests;

/// <summary>What the guild replies and pushes leave in the guild state and the character's badge.</summary>
public sealed class GuildRequestTests : PlayerStateTest
{
    [Fact]
    public void ARefusedListOfThoseWhoAskedKeepsThePlayersOwnRequestsAndThePage()
    {
        var guilds = GuildStateManager.Instance;
        guilds.WaitJoinGuildInfo.Add(new CGuildRequestJoinInfo { m_guildInfo = { m_guildID = 4 } });
        guilds.ReqJoinMemberList = [new CGuildWaitingJoinHero { m_heroIndex = 9 }];
        // A result code other than success makes this a refusal. The reply must then change
        // neither list and raise neither event, or the page would be redrawn from an answer
        // without data.
        var refused = new Response(new WireObject { [Response.ResultCodeKey] = ResultCode.NOT_GUILD_MANAGER.Key });

        var heard = Hear(() => NetworkManager.ApplyGuildJoinWaitingList(refused));

        Assert.Single(guilds.WaitJoinGuildInfo);
        Assert.Equal(9, Assert.Single(guilds.ReqJoinMemberList!).m_heroIndex);
        Assert.DoesNotContain("RES_GuildJoinStatus", heard);
        Assert.DoesNotContain("RES_GuildRequestJoinHeros", heard);
    }

    [Fact]
    public void TheListOfThoseWhoAskedReplacesTheOldOne()
    {
        var guilds = GuildStateManager.Instance;
        guilds.ReqJoinMemberList = [new CGuildWaitingJoinHero { m_heroIndex = 9 }];
        // The reply carries its list under key "1". The remaining time is sent in milliseconds and
        // kept in seconds, so 5000 becomes 5.0. Hero 9 from the old list must be gone, as the
        // lists are not merged.
        var answer = new WireObject();
        answer.PutSFSArray(
            "1",
            WireArray.Of([
                new GuildWaitingCharInfoPacket
                {
                    CID = 12,
                    Name = "Tamsin",
                    RemainSec = 5000,
                }.ToWire(),
            ])
        );

        var heard = Hear(() => NetworkManager.ApplyGuildJoinWaitingList(new Response(answer)));

        var hero = Assert.Single(guilds.ReqJoinMemberList!);
        Assert.Equal((12L, "Tamsin", 5.0), (hero.m_heroIndex, hero.m_name, hero.m_remainSec));
        Assert.Contains("RES_GuildRequestJoinHeros", heard);
    }

    /// <summary>
    /// The highest index is one less than the count, 6 for seven requests, but an empty list gives
    /// 0 and not -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(7, 6)]
    public void TheRequestsToJoinReachTheLastOfThem(int requests, int highest)
    {
        var asked = Enumerable.Range(0, requests).Select(i => new CGuildWaitingJoinHero { m_heroIndex = i }).ToList();

        Assert.Equal(highest, GuildReqJoinList.HighestIndex(asked));
    }

    [Fact]
    public void MembersOnlineComeFirst_ThenTheOneSeenLast_ThenTheHigherLevel()
    {
        List<CGuildHeroInfo> members =
        [
            new()
            {
                m_heroIndex = 1,
                m_level = 30,
                m_lastLogoutPassedSec = 7200,
            },
            new()
            {
                m_heroIndex = 2,
                m_level = 5,
                m_doConnected = true,
            },
            new()
            {
                m_heroIndex = 3,
                m_level = 10,
                m_lastLogoutPassedSec = 60,
            },
            new()
            {
                m_heroIndex = 4,
                m_level = 12,
                m_lastLogoutPassedSec = 60,
            },
        ];

        // Member 2 is online and comes first despite the lowest level. Members 4 and 3 were both
        // last seen 60 seconds ago, so level 12 goes before level 10. Member 1 has the highest
        // level but was away longest and comes last.
        members.Sort(new GuildMemberSorter(GuildSortBoxType.Recent));

        Assert.Equal([2L, 4L, 3L, 1L], members.Select(member => member.m_heroIndex));
    }
}
