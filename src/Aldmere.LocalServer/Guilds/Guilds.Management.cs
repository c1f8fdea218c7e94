using System.Globalization;

namespace Aldmere.LocalServer;

/// <summary>Founding a guild, and what its officers and members do with it: setting, level, grades, expulsion, leaving.</summary>
public sealed partial class Guilds
{
    private const int Master = (int)GuildMemberPositionType.Master;
    private const int SubMaster = (int)GuildMemberPositionType.SubMaster;
    private const int LowestGrade = (int)GuildMemberPositionType.Member;

    /// <summary>Why a guild may not have this name, or null when it may; a free name is the caller's to check.</summary>
    public static ResultCode? NameRefusal(string? name)
    {
        var rule = new ShownText.Rule(
            BasisType.GUILD_NAME_MIN_CHARACTERS.GetInt(),
            BasisType.GUILD_NAME_MAX_CHARACTERS.GetInt(),
            IsName: true
        );
        if (ShownText.FaultOf(name, rule) is not null || name is null)
            return ResultCode.BAD_REQUEST;

        return NicknameFilterDataManager.Instance.OccursIn(name) ? ResultCode.NICK_FILTER : null;
    }

    /// <summary>Why the guild's notice may not be shown to its members, or null when it may; it may be empty.</summary>
    private static ResultCode? NoticeRefusal(string? notice) =>
        ShownText.FaultOf(notice, new(0, BasisType.GUILD_NOTI_MAX_CHARACTERS.GetInt())) switch
        {
            null => null,
            ShownText.Fault.TooLong => ResultCode.NOTICE_OVERFLOW,
            _ => ResultCode.BAD_REQUEST,
        };

    /// <summary>A hero of the level that founding asks pays its rubies and becomes the master of a new guild.</summary>
    private void Make(CommandContext context, Hero hero)
    {
        var name = context.Parameters.GetUtfString("1");
        var notice = context.Parameters.GetUtfString("2") ?? "";
        var refusal = GuildRecords.MembershipOf(context.Data, hero.Id) is not null
            ? ResultCode.ALREADY_OTHER_GUILD_MEMBER
            : NameRefusal(name);
        refusal ??= NoticeRefusal(notice);
        refusal ??= GuildRecords.IsNameTaken(context.Data, name!) ? ResultCode.ALREADY_EXISTS : null;
        refusal ??= hero.Level < BasisType.GuildMakeLv.GetInt() ? ResultCode.BELOW_LEVEL : null;
        refusal ??= hero.Ruby < BasisType.GuildMakeRuby.GetInt() ? ResultCode.NOT_ENOUGH_FREE_CASH : null;
        if (refusal is not null)
        {
            context.Fail(refusal);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        HeroPurse.AddRuby(context.Data, hero, -BasisType.GuildMakeRuby.GetInt(), update);
        var guildId = GuildRecords.Found(context.Data, name!, notice, hero.Id, GuildRecords.LowestJoinLevel, Now);
        var guild = GuildRecords.Find(context.Data, guildId)!;
        GuildRecords.AddHistory(context.Data, guildId, GuildHistoryKind.Joined, hero.Name, "", Master, Now);
        context.Reply(
            new() { ["1"] = GuildCards.Made(context.Data, guild, hero), [Response.CharacterUpdateKey] = update }
        );
        GuildPushes.SendBadge(context, lobby, hero.Id);
    }

    /// <summary>The officers save the notice, the grade names and the rules for joining, as the setting rules allow.</summary>
    private void SaveSetting(CommandContext context, Hero hero)
    {
        if (OfficeOf(context, hero) is not var (guild, _))
            return;

        var sent = context.Parameters.ContainsKey("1")
            ? new Response(context.Parameters).GetPacket<GuildSettingPacket>("1")
            : null;
        var setting = new CGuildSetting(sent);
        var refusal = GuildHelper.IsValidSetting(setting)
            ? NoticeRefusal(setting.m_guildNotice)
            : ResultCode.BAD_REQUEST;
        if (refusal is not null)
        {
            context.Fail(refusal);
            return;
        }

        GuildRecords.SaveSetting(context.Data, guild.Id, setting);
        context.Reply(new());
        var saved = GuildCards.Setting(GuildRecords.Find(context.Data, guild.Id)!);
        GuildPushes.ToMembers(
            context,
            lobby,
            guild.Id,
            Protocol.NOTI_GUILD_SETTING_UPDATE,
            () => new() { ["1"] = saved },
            hero.Id
        );
        foreach (var member in GuildRecords.MembersOf(context.Data, guild.Id))
            GuildPushes.SendBadge(context, lobby, member.HeroId);
    }

    /// <summary>
    /// The officers raise the guild a level from its funds. The reply gives the actor the new state, so only the other
    /// members hear of it.
    /// </summary>
    private void LevelUp(CommandContext context, Hero hero)
    {
        if (OfficeOf(context, hero) is not var (guild, _))
            return;

        var row = GuildLvDataManager.Instance.Get(guild.Level);
        if (row is null || GuildLvDataManager.Instance.Get(guild.Level + 1) is not { } next)
        {
            context.Fail(ResultCode.ALREADY_MAX);
            return;
        }

        if (guild.Funds < row.guild_lvup_need_gold)
        {
            context.Fail(ResultCode.NOT_ENOUGH_GOLD);
            return;
        }

        GuildRecords.LevelUp(context.Data, guild.Id, row.guild_lvup_need_gold);
        GuildRecords.AddHistory(context.Data, guild.Id, GuildHistoryKind.LevelRaised, hero.Name, "", 0, Now);
        context.Reply(
            new()
            {
                ["1"] = guild.Funds - row.guild_lvup_need_gold,
                ["2"] = guild.Level + 1,
                ["3"] = next.max_members,
            }
        );
        GuildPushes.ToMembers(
            context,
            lobby,
            guild.Id,
            Protocol.NOTI_GUILD_LEVEL_UP,
            () => new() { ["1"] = guild.Level + 1 },
            hero.Id
        );
    }

    /// <summary>
    /// Moves a member to another grade. The master may give any grade, and naming a new master hands the guild over,
    /// the old master taking the new one's former grade; a sub-master only moves the three lowest grades among
    /// themselves. No one changes their own grade.
    /// </summary>
    private void ChangeGrade(CommandContext context, Hero hero)
    {
        if (OfficeOf(context, hero) is not var (guild, actor))
            return;

        var targetId = context.Parameters.GetInt("1");
        var grade = context.Parameters.GetInt("2");
        if (GuildRecords.MembershipOf(context.Data, targetId) is not { } target || target.GuildId != guild.Id)
        {
            context.Fail(ResultCode.CHAR_GUILD_NOT_FOUND);
            return;
        }

        if (actor.Grade != Master && (target.Grade <= SubMaster || grade <= SubMaster))
        {
            context.Fail(ResultCode.NOT_GUILD_MANAGER);
            return;
        }

        if (targetId == hero.Id || grade is < Master or > LowestGrade || grade == target.Grade)
        {
            context.Fail(ResultCode.BAD_REQUEST);
            return;
        }

        var subMasters = GuildRecords.MembersOf(context.Data, guild.Id).Count(member => member.Grade == SubMaster);
        if (grade == SubMaster && subMasters >= BasisType.MaxSubMasterCount.GetInt())
        {
            context.Fail(ResultCode.OVER_MAX_COUNT);
            return;
        }

        GuildRecords.SetGrade(context.Data, targetId, grade);
        if (grade == Master)
            GuildRecords.SetGrade(context.Data, hero.Id, target.Grade);

        context.Reply(new());
        TellGrade(context, guild, targetId, grade);
        if (grade == Master)
            TellGrade(context, guild, hero.Id, target.Grade);
    }

    /// <summary>Every member online hears of the new grade, the actor too; a new master comes with name and level.</summary>
    private void TellGrade(CommandContext context, Guild guild, int heroId, int grade)
    {
        var hero = Heroes.Find(context.Data, heroId)!;
        WireObject Change()
        {
            var change = new WireObject { ["1"] = heroId, ["2"] = grade };
            if (grade == Master)
            {
                change["3"] = hero.Name;
                change["4"] = hero.Level;
            }

            return change;
        }

        GuildPushes.ToMembers(context, lobby, guild.Id, Protocol.NOTI_GUILD_MEMBER_POSITION_UPDATE, Change);
        GuildPushes.SendBadge(context, lobby, heroId);
    }

    /// <summary>The master expels any other member, a sub-master only those of the three lowest grades.</summary>
    private void Expel(CommandContext context, Hero hero)
    {
        if (OfficeOf(context, hero) is not var (guild, actor))
            return;

        var targetId = context.Parameters.GetInt("1");
        if (GuildRecords.MembershipOf(context.Data, targetId) is not { } target || target.GuildId != guild.Id)
        {
            context.Fail(ResultCode.CHAR_GUILD_NOT_FOUND);
            return;
        }

        if (targetId == hero.Id || target.Grade <= actor.Grade || (actor.Grade != Master && target.Grade <= SubMaster))
        {
            context.Fail(ResultCode.NOT_GUILD_MANAGER);
            return;
        }

        var name = Heroes.Find(context.Data, targetId)?.Name ?? "";
        GuildRecords.AddHistory(context.Data, guild.Id, GuildHistoryKind.Expelled, hero.Name, name, actor.Grade, Now);
        Part(context, guild, targetId, GuildOutReason.Expelled);
        context.Reply(new());
    }

    /// <summary>
    /// A member leaves; a master alone dissolves the guild, and a master with members must hand it over first.
    /// </summary>
    private void Leave(CommandContext context, Hero hero)
    {
        if (GuildRecords.MembershipOf(context.Data, hero.Id) is not { } member)
        {
            context.Fail(ResultCode.CHAR_GUILD_NOT_FOUND);
            return;
        }

        var guild = GuildRecords.Find(context.Data, member.GuildId)!;
        if (member.Grade == Master)
        {
            if (GuildRecords.CountOf(context.Data, guild.Id) > 1)
            {
                context.Fail(ResultCode.NOT_FINISHED);
                return;
            }

            GuildRecords.Disband(context.Data, guild.Id);
            context.Reply(new());
            GuildPushes.SendBadge(context, lobby, hero.Id);
            return;
        }

        GuildRecords.AddHistory(context.Data, guild.Id, GuildHistoryKind.Left, hero.Name, "", member.Grade, Now);
        Part(context, guild, hero.Id, GuildOutReason.Left);
        context.Reply(new());
    }

    /// <summary>The hero is out of the guild: the guild's members and the hero hear why, and its badge goes.</summary>
    private void Part(CommandContext context, Guild guild, int heroId, GuildOutReason reason)
    {
        WireObject Out() => new() { ["1"] = heroId, ["2"] = (int)reason };
        GuildPushes.ToMembers(context, lobby, guild.Id, Protocol.NOTI_GUILD_MEMBER_OUT, Out, heroId);
        if (reason == GuildOutReason.Expelled)
            context.PushToHero(lobby, heroId, Protocol.NOTI_GUILD_MEMBER_OUT, Out());

        GuildRecords.RemoveMember(context.Data, heroId);
        GuildRecords.CloseGates(context.Data, heroId, guild.Id, Now);
        GuildPushes.SendBadge(context, lobby, heroId);
    }
}

/// <summary>Why a member is out of its guild, as the out push names it.</summary>
public enum GuildOutReason
{
    Left = 1,
    Expelled = 4,
}
