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
}
