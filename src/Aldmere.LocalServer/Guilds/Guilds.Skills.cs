/*
 * Raises one guild skill by a single step along its group's list of skill ids. RaiseSkill looks up
 * the group and the guild's current skill in it, lets NextSkill find the step after, and checks
 * all refusals before it takes the gold and stores the new id.
 */
namespace Aldmere.LocalServer;

// The officers raise a guild skill a level from the funds; every member, the raiser too, hears of the new level.
public sealed partial class Guilds
{
    private void RaiseSkill(CommandContext context, Hero hero)
    {
        if (OfficeOf(context, hero) is not var (guild, _))
            return;

        var groupId = context.Parameters.GetInt("1");
        var group = GuildSkillRecords.Groups.FirstOrDefault(group => group.id == groupId);
        // First throws when nothing matches, so GuildSkillRecords.Of must give an entry for each
        // group, also for one the guild has not raised yet.
        var current = group is null
            ? 0
            : GuildSkillRecords.Of(context.Data, guild.Id).First(skill => skill.SkillGroupID == groupId).SkillActiveID;
        var next = group is null ? null : NextSkill(group, current);
        // The order matters: an unknown group also leaves next null, so it is tested first to get
        // BAD_REQUEST, and the level and price are read only once next is known.
        var refusal =
            group is null ? ResultCode.BAD_REQUEST
            : next is null ? ResultCode.ALREADY_MAX
            : guild.Level < next.need_upgrade_guild_level ? ResultCode.BELOW_LEVEL
            : guild.Funds < next.need_upgrade_guild_gold ? ResultCode.NOT_ENOUGH_GOLD
            : null;
        if (refusal is not null || next is null)
        {
            context.Fail(refusal ?? ResultCode.BAD_REQUEST);
            return;
        }

        GuildRecords.AddFunds(context.Data, guild.Id, -next.need_upgrade_guild_gold);
        GuildSkillRecords.Raise(context.Data, guild.Id, groupId, next.id);
        context.Reply(new());
        var price = next.need_upgrade_guild_gold;
        GuildPushes.ToMembers(
            context,
            lobby,
            guild.Id,
            Protocol.NOTI_GUILD_SKILL_LEVEL_UP,
            () =>
                new()
                {
                    ["1"] = groupId,
                    ["2"] = next.id,
                    ["3"] = price,
                }
        );
    }

    /// <summary>The level of the group after this one, or null at its last.</summary>
    private static GuildSkillData? NextSkill(SkillGroupData group, int current)
    {
        // With the ids 11, 12, 0, a current 11 gives 12, while 12 gives null because an id below 1
        // ends the list. An id that is not in the list gives null too.
        var at = group.skill_group.IndexOf(current);
        if (at < 0 || at + 1 >= group.skill_group.Count || group.skill_group[at + 1] < 1)
            return null;

        return GuildSkillDataManager.Instance.Get(group.skill_group[at + 1]);
    }
}
