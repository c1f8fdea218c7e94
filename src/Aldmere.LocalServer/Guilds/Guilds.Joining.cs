using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>Asking to join a guild, withdrawing, and the officers' answers to those who asked.</summary>
public sealed partial class Guilds
{
    private const int NewMemberGrade = (int)GuildMemberPositionType.Member;

    private void Join(CommandContext context, Hero hero)
    {
        var guildId = context.Parameters.GetInt("1");
        if (GuildRecords.Find(context.Data, guildId) is not { } guild)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        if (JoinRefusal(context.Data, hero, guild) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var outbox = new Outbox(lobby);
        if (guild.IsAutoJoin)
            Admit(context.Data, outbox, guild, hero.Id);
        else
            Ask(context.Data, guild, hero);

        context.Reply(
            new()
            {
                ["1"] = GuildCards.Join(context.Data, lobby, guild, Now),
                ["2"] = GuildCards.Members(context.Data, lobby, guild.Id, Now).ToWire(),
                ["3"] = GuildRecords.BadgeOf(context.Data, hero.Id),
            }
        );
        outbox.SendWith(context);
    }

    /// <summary>Why the hero may not join or ask to join the guild, or null when it may.</summary>
    private ResultCode? JoinRefusal(SqliteTransaction data, Hero hero, Guild guild)
    {
        if (GuildRecords.MembershipOf(data, hero.Id) is { } membership)
            return membership.GuildId == guild.Id
                ? ResultCode.ALREADY_THIS_GUILD_MEMBER
                : ResultCode.ALREADY_OTHER_GUILD_MEMBER;

        if (GuildRecords.RequestOf(data, hero.Id, guild.Id) is not null)
            return ResultCode.ALREADY_REQUEST_JOIN;

        if (GuildRecords.IsFull(data, guild))
            return ResultCode.OVER_MAX_COUNT;

        if (GuildRecords.GatesOf(data, hero.Id, Now) is var (lastGuild, sameUntil, otherUntil))
        {
            var until = lastGuild == guild.Id ? sameUntil : otherUntil;
            if (Now < until)
                return ResultCode.NOT_YET_JOINTIME;
        }

        return hero.Level < guild.JoinLevel ? ResultCode.BELOW_LEVEL : null;
    }

    /// <summary>Leaves a request with the guild; a resident guild that accepts in a while is set to do so.</summary>
    private void Ask(SqliteTransaction data, Guild guild, Hero hero)
    {
        GuildRecords.AddRequest(data, hero.Id, guild.Id, Now);
        if (Residents.AdmissionOf(data, guild.Id) == ResidentAdmission.AfterAWait)
            timers!.After(ResidentRoster.SlowAcceptance, () => ResidentAdmits(guild.Id, hero.Id));
    }

    /// <summary>
    /// Makes the hero a member: its badge goes to its town room, it hears that it joined, and the members online
    /// hear of it.
    /// </summary>
    private void Admit(SqliteTransaction data, Outbox outbox, Guild guild, int heroId)
    {
        GuildRecords.AddMember(data, guild.Id, heroId, NewMemberGrade, Now);
        var name = Heroes.Find(data, heroId)?.Name ?? "";
        GuildRecords.AddHistory(data, guild.Id, GuildHistoryKind.Joined, name, "", NewMemberGrade, Now);
        var badge = GuildPushes.Badge(data, heroId);
        outbox.ToRoomOf(heroId, Protocol.NOTI_LOBBY_GUILD_INFO, () => badge);
        var joined = GuildCards.Joined(data, lobby, heroId, Now);
        outbox.ToHero(
            heroId,
            Protocol.NOTI_NEW_GUILD_MEMBER_JOIN,
            new()
            {
                ["1"] = guild.Id,
                ["2"] = joined,
                ["3"] = true,
            }
        );
        var others = GuildRecords.MembersOf(data, guild.Id).Select(member => member.HeroId).Where(id => id != heroId);
        outbox.ToHeroes(others, Protocol.NOTI_NEW_GUILD_MEMBER_JOIN, () => new() { ["1"] = guild.Id, ["2"] = joined });
    }

    private void CancelJoin(CommandContext context, Hero hero)
    {
        if (!GuildRecords.RemoveRequest(context.Data, hero.Id, context.Parameters.GetInt("1")))
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        context.Reply(new());
    }

    private void JoinStatus(CommandContext context, Hero hero)
    {
        var asked = GuildRecords
            .RequestsOf(context.Data, hero.Id)
            .Select(request => (guild: GuildRecords.Find(context.Data, request.GuildId), request.At))
            .Where(entry => entry.guild is not null)
            .Select(entry => GuildCards.Asked(context.Data, entry.guild!, entry.At));
        context.Reply(new() { ["1"] = asked.ToWire() });
    }

    /// <summary>The officer's guild, or null with the refusal sent when the hero holds no office in a guild.</summary>
    private static (Guild Guild, GuildMembership Member)? OfficeOf(CommandContext context, Hero hero)
    {
        if (GuildRecords.MembershipOf(context.Data, hero.Id) is not { } member)
        {
            context.Fail(ResultCode.CHAR_GUILD_NOT_FOUND);
            return null;
        }

        if (!IsOfficer(member))
        {
            context.Fail(ResultCode.NOT_GUILD_MANAGER);
            return null;
        }

        return (GuildRecords.Find(context.Data, member.GuildId)!, member);
    }

    private void WaitingList(CommandContext context, Hero hero)
    {
        if (OfficeOf(context, hero) is not var (guild, _))
            return;

        var waiting = GuildRecords
            .RequestsTo(context.Data, guild.Id)
            .Select(request => (hero: Heroes.Find(context.Data, request.HeroId), request.At))
            .Where(entry => entry.hero is not null)
            .Select(entry => GuildCards.Waiting(entry.hero!, entry.At, Now));
        context.Reply(new() { ["1"] = waiting.ToWire() });
    }

    /// <summary>An officer admits a hero who asked, while the hero is still without a guild and the guild has room.</summary>
    private void Allow(CommandContext context, Hero hero)
    {
        if (OfficeOf(context, hero) is not var (guild, _))
            return;

        var askerId = context.Parameters.GetInt("1");
        if (GuildRecords.RequestOf(context.Data, askerId, guild.Id) is null)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        if (GuildRecords.MembershipOf(context.Data, askerId) is not null)
        {
            GuildRecords.RemoveRequest(context.Data, askerId, guild.Id);
            context.Fail(ResultCode.ALREADY_OTHER_GUILD_MEMBER);
            return;
        }

        if (GuildRecords.IsFull(context.Data, guild))
        {
            context.Fail(ResultCode.OVER_MAX_COUNT);
            return;
        }

        var outbox = new Outbox(lobby);
        Admit(context.Data, outbox, guild, askerId);
        context.Reply(new() { ["1"] = GuildCards.Joined(context.Data, lobby, askerId, Now) });
        outbox.SendWith(context);
    }

    private void Deny(CommandContext context, Hero hero)
    {
        if (OfficeOf(context, hero) is not var (guild, _))
            return;

        if (!GuildRecords.RemoveRequest(context.Data, context.Parameters.GetInt("1"), guild.Id))
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        context.Reply(new());
    }

    /// <summary>
    /// The slow resident guild's master takes up a request that has waited its minute: the hero becomes a member when
    /// it is still without a guild, its request stands and there is room; otherwise the request lapses.
    /// </summary>
    private void ResidentAdmits(int guildId, int heroId)
    {
        var outbox = new Outbox(lobby);
        database!.Run(data =>
        {
            if (
                GuildRecords.Find(data, guildId) is not { } guild
                || GuildRecords.RequestOf(data, heroId, guildId) is null
            )
                return;

            if (GuildRecords.MembershipOf(data, heroId) is not null || GuildRecords.IsFull(data, guild))
            {
                GuildRecords.RemoveRequest(data, heroId, guildId);
                return;
            }

            Admit(data, outbox, guild, heroId);
        });
        outbox.SendNow();
    }

    /// <summary>After a restart, the slow guild takes up the requests that reached it before, each in its time.</summary>
    private void AdmitWaitingRequests(SqliteTransaction data)
    {
        foreach (var guildId in GuildRecords.All(data).Select(guild => guild.Id))
        {
            if (Residents.AdmissionOf(data, guildId) != ResidentAdmission.AfterAWait)
                continue;

            foreach (var (heroId, at) in GuildRecords.RequestsTo(data, guildId))
                timers!.At(at + ResidentRoster.SlowAcceptance, () => ResidentAdmits(guildId, heroId));
        }
    }
}
