/*
 * Raises guild skills by request, as master and as plain member, on the server of a GuildOfTwo.
 * SetGuild writes the guild's level and funds straight into the database, so that a test can meet
 * or miss one condition at a time. The first test passes through the refusals to a single raise
 * and checks what both players are told; the second climbs a group to its end. SkillOf reads the
 * outcome from a player's own hero record.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>Guild skills raised from the funds by the officers, as the server judges them.</summary>
public sealed class GuildSkillTests : IDisposable
{
    private readonly GuildOfTwo two = new();
    private readonly TempFolder data;
    private readonly ServerFixture server;
    private readonly TownPlayer master;
    private readonly TownPlayer member;

    public GuildSkillTests()
    {
        data = two.Data;
        server = two.Server;
        master = two.Master;
        member = two.Member;
    }

    public void Dispose() => two.Dispose();

    [Fact]
    public void AnOfficerRaisesASkillWithinTheGuildsLevelAndFunds_AndEveryMemberHearsOfIt()
    {
        var guild = two.Found(0);
        var group = GuildSkillRecords.Groups.First();
        // The level and gold needed stand on the skill being reached, not on the one the guild has
        // now.
        var second = GuildSkillDataManager.Instance.Get(group.skill_group[1])!;
        Assert.Equal(group.skill_group[0], SkillOf(master, group.id));

        // The new guild lacks the level too, yet the member hears about his rank: that is judged
        // first.
        Assert.Equal(ResultCode.NOT_GUILD_MANAGER.Key, member.CodeOf(Protocol.GUILD_SKILL_LEVEL_UP, Group(group.id)));
        Assert.Equal(ResultCode.BAD_REQUEST.Key, master.CodeOf(Protocol.GUILD_SKILL_LEVEL_UP, Group(1)));
        // Funds are zero as well, so the guild's level is judged before its gold.
        Assert.Equal(ResultCode.BELOW_LEVEL.Key, master.CodeOf(Protocol.GUILD_SKILL_LEVEL_UP, Group(group.id)));
        // One gold short, then the exact price below, which pins the boundary and leaves funds of
        // zero after the raise.
        SetGuild(guild, level: second.need_upgrade_guild_level, funds: second.need_upgrade_guild_gold - 1);
        Assert.Equal(ResultCode.NOT_ENOUGH_GOLD.Key, master.CodeOf(Protocol.GUILD_SKILL_LEVEL_UP, Group(group.id)));

        SetGuild(guild, level: second.need_upgrade_guild_level, funds: second.need_upgrade_guild_gold);
        Assert.Equal(ResultCode.SUCCESS.Key, master.CodeOf(Protocol.GUILD_SKILL_LEVEL_UP, Group(group.id)));
        foreach (var player in new[] { master, member })
        {
            // The push arrives apart from the reply, so it is awaited before it is read; Single
            // then fails if it came twice.
            player.WaitFor(Protocol.NOTI_GUILD_SKILL_LEVEL_UP);
            var push = player.Received(Protocol.NOTI_GUILD_SKILL_LEVEL_UP).Single();
            Assert.Equal(
                (group.id, second.id, second.need_upgrade_guild_gold),
                (push.GetInt("1"), push.GetInt("2"), push.GetInt("3"))
            );
        }

        Assert.Equal(0, master.Ask(Protocol.GUILD_STATE).GetSFSObject("1")!.GetLong("10"));
        Assert.Equal(second.id, SkillOf(member, group.id));
    }

    [Fact]
    public void ASkillAtItsLastLevelGoesNoHigher()
    {
        var guild = two.Found(0);
        var group = GuildSkillRecords.Groups.First();
        // The count of level rows serves as the highest guild level. The funds are set once and
        // must cover all the raises of the loop.
        SetGuild(guild, level: GuildLvDataManager.Instance.GetDataCount(), funds: 10_000_000);
        // Entries of zero or less are unfilled levels. A guild starts on the first, so a group
        // with 5 filled entries takes 4 raises.
        for (var level = 1; level < group.skill_group.Count(id => id > 0); level++)
            Assert.Equal(ResultCode.SUCCESS.Key, master.CodeOf(Protocol.GUILD_SKILL_LEVEL_UP, Group(group.id)));

        Assert.Equal(ResultCode.ALREADY_MAX.Key, master.CodeOf(Protocol.GUILD_SKILL_LEVEL_UP, Group(group.id)));
        Assert.Equal(group.skill_group.Last(id => id > 0), SkillOf(master, group.id));
    }

    /// <summary>
    /// Replaces both values rather than adding to them, so each call must pass the level it wants
    /// kept.
    /// </summary>
    private void SetGuild(int guild, int level, long funds) =>
        BesideTheServer.Write(
            data.Path,
            write =>
                write.Execute(
                    "UPDATE guilds SET level = $level, funds = $funds WHERE id = $id",
                    ("$level", level),
                    ("$funds", funds),
                    ("$id", guild)
                )
        );

    /// <summary>The skill of a group that the player's badge carries, as its hero's record tells it.</summary>
    private static int SkillOf(TownPlayer player, int group)
    {
        // Single throws if the badge lacks the group or lists it twice.
        var skills = player.HeroInfo().GetSFSObject("38")!.GetSFSArray("10")!;
        return Enumerable
            .Range(0, skills.Count)
            .Select(i => skills.GetSFSObject(i)!)
            .Single(skill => skill.GetInt("1") == group)
            .GetInt("2");
    }

    /// <summary>
    /// The request names only the group; the server works out which skill comes next.
    /// </summary>
    private static WireObject Group(int group) => new() { ["1"] = group };
}
