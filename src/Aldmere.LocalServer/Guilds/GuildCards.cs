/*
 * Builds the packets that show a guild, its members and its join requests to a client, from stored
 * records and the lobby's present state. It keeps no state of its own: callers hand in the
 * transaction, the lobby and the current time where a packet needs them. The guild's own fields
 * come from the record passed in, while member counts, the master and other related rows are
 * looked up during the call. MasterOf, OnlineCount and Setting supply the parts that several
 * packets share, so a change to one of them reaches every packet built with it.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>How a guild, its members, its setting and the heroes who asked to join it go to a client.</summary>
public static class GuildCards
{
    /// <summary>How long a request to join waits for an answer before it lapses.</summary>
    public static readonly TimeSpan RequestLife = TimeSpan.FromDays(7);

    /// <summary>
    /// Spreads the five grade names over five separate fields in their stored order, so GuildName1
    /// is the master's. The list must hold at least five entries, as a shorter one throws on the
    /// index. An empty name is sent on unchanged.
    /// </summary>
    public static GuildSettingPacket Setting(Guild guild) =>
        new()
        {
            GuildNotice = guild.Notice,
            GuildName1 = guild.GradeNames[0],
            GuildName2 = guild.GradeNames[1],
            GuildName3 = guild.GradeNames[2],
            GuildName4 = guild.GradeNames[3],
            GuildName5 = guild.GradeNames[4],
            IsAutoJoin = guild.IsAutoJoin,
            RequiredJoinLevel = guild.JoinLevel,
        };

    /// <summary>The guild's members as its pages list them, online or how long since each left.</summary>
    public static IEnumerable<GuildCharInfoPacket> Members(
        SqliteTransaction data,
        Lobby lobby,
        int guildId,
        DateTimeOffset now
    ) =>
        GuildRecords
            .MembersOf(data, guildId)
            .Select(member => (member, hero: Heroes.Find(data, member.HeroId)))
            .Where(entry => entry.hero is not null)
            .Select(entry => Member(data, lobby, entry.member, entry.hero!, now));

    /// <summary>
    /// The membership and the hero must belong to the same person: grade and donations are taken
    /// from the first, identity, love points and presence from the second. Members filters out
    /// memberships without a hero before it calls this. Its query is lazy, so these reads run only
    /// as the result is enumerated, and the transaction must still be open then.
    /// </summary>
    public static GuildCharInfoPacket Member(
        SqliteTransaction data,
        Lobby lobby,
        GuildMembership member,
        Hero hero,
        DateTimeOffset now
    )
    {
        // The pair is taken by position: the first value goes out as the week's free points, the
        // second as its paid ones.
        var (free, gifts) = WorldTreeRecords.WeekLoveOf(data, hero.Id, now);
        return new()
        {
            UID = (int)hero.AccountId,
            CID = hero.Id,
            Name = hero.Name,
            ClassID = (int)hero.ClassId,
            Level = hero.Level,
            GuildMemberGrade = member.Grade,
            GuildTotalDonate = member.TotalDonated,
            GuildWeekDonate = GuildDonations.WeekGoldOf(data, member, now),
            LastLogoutPassedSec = HeroPresence.SecondsAway(data, lobby, hero.Id, now),
            IsConnecting = lobby.FindHero(hero.Id) is not null,
            WeeklyFreeLovePoint = free,
            WeeklyPayLovePoint = gifts,
        };
    }

    /// <summary>
    /// Needs only the hero's id and looks up the rest. The grade is 0, outside the real grades of 1
    /// to 5, when the transaction finds no membership, so a new membership has to be saved before
    /// this is called.
    /// </summary>
    public static GuildJoinCharInfoPacket Joined(SqliteTransaction data, Lobby lobby, int heroId, DateTimeOffset now)
    {
        // The hero must exist: the mark only quiets the compiler, and a missing row would throw
        // when the packet is filled.
        var hero = Heroes.Find(data, heroId)!;
        return new()
        {
            UID = (int)hero.AccountId,
            CID = hero.Id,
            Name = hero.Name,
            ClassID = (int)hero.ClassId,
            Level = hero.Level,
            GuildMemberGrade = GuildRecords.MembershipOf(data, heroId)?.Grade ?? 0,
            LastLogoutPassedSec = HeroPresence.SecondsAway(data, lobby, heroId, now),
            IsConnecting = lobby.FindHero(heroId) is not null,
        };
    }

    /// <summary>What the guild's own members see of it.</summary>
    public static GuildStatePacket State(SqliteTransaction data, Lobby lobby, Guild guild)
    {
        // Either half may be null. The master's id comes from the membership and the name from the
        // hero, so an id can go out with a null name.
        var (master, masterHero) = MasterOf(data, guild);
        // Level and funds are those of the record passed in, so after changing them a caller must
        // pass a freshly read guild. The member limit follows from that same level.
        return new()
        {
            GuildID = guild.Id,
            GuildName = guild.Name,
            GuildLV = guild.Level,
            nConnectingMembers = OnlineCount(data, lobby, guild),
            GuildMasterName = masterHero?.Name,
            GuildMasterCID = master?.HeroId ?? 0,
            nCurrentMembers = GuildRecords.CountOf(data, guild.Id),
            nMaxMembers = GuildRecords.RoomAt(guild.Level),
            TotalDonate = guild.TotalDonated,
            SumDonate = guild.Funds,
            GuildSetting = Setting(guild),
            EmblemID = guild.EmblemId,
            IsGuildWarQualifiedWorldTree = GuildWarRecords.TreeQualifies(data, guild.Id),
        };
    }

    /// <summary>
    /// Unlike State, this carries the master's level and leaves out whether the world tree
    /// qualifies for war.
    /// </summary>
    public static GuildInfoPacket Info(SqliteTransaction data, Lobby lobby, Guild guild)
    {
        var (master, masterHero) = MasterOf(data, guild);
        return new()
        {
            GuildID = guild.Id,
            GuildName = guild.Name,
            GuildLevel = guild.Level,
            ConnectingMemberCount = OnlineCount(data, lobby, guild),
            GuildMasterName = masterHero?.Name,
            GuildMasterCID = master?.HeroId ?? 0,
            GuildMasterLevel = masterHero?.Level ?? 0,
            CurrentMemberCount = GuildRecords.CountOf(data, guild.Id),
            MaxMemberCount = GuildRecords.RoomAt(guild.Level),
            TotalDonate = guild.TotalDonated,
            SumDonate = guild.Funds,
            GuildSetting = Setting(guild),
            EmblemID = guild.EmblemId,
        };
    }

    /// <summary>
    /// Takes no lobby, so it tells how many members there are but not how many are online.
    /// </summary>
    public static SuggestingGuildInfoPacket Suggestion(SqliteTransaction data, Guild guild)
    {
        var (master, masterHero) = MasterOf(data, guild);
        return new()
        {
            guildID = guild.Id,
            guildName = guild.Name,
            guildLevel = guild.Level,
            guildMasterName = masterHero?.Name,
            guildMasterCID = master?.HeroId ?? 0,
            guildMasterLevel = masterHero?.Level ?? 0,
            currentMemberCount = GuildRecords.CountOf(data, guild.Id),
            maxMemberCount = GuildRecords.RoomAt(guild.Level),
            guildSetting = Setting(guild),
            guildEmblemID = guild.EmblemId,
            guildTotalDonate = guild.TotalDonated,
            guildSumDonate = guild.Funds,
        };
    }

    /// <summary>A guild found by name, with where the asking hero stands towards it.</summary>
    public static GuildSearchInfoPacket Found(SqliteTransaction data, Guild guild, int heroId, DateTimeOffset now)
    {
        var (master, masterHero) = MasterOf(data, guild);
        // Null when no request is found; otherwise the moment it was made, from which the three
        // request fields below are derived.
        var asked = GuildRecords.RequestOf(data, heroId, guild.Id);
        // The remaining time is in seconds and stops at zero: a request made two days ago has five
        // days left, 432000, and one made eight days ago gives 0 instead of -86400. The status
        // depends only on a request being found, not on the time left.
        return new()
        {
            GuildID = guild.Id,
            GuildName = guild.Name,
            GuildLevel = guild.Level,
            GuildMasterName = masterHero?.Name,
            GuildMasterCID = master?.HeroId ?? 0,
            GuildMasterLevel = masterHero?.Level ?? 0,
            CurrentMemberCount = GuildRecords.CountOf(data, guild.Id),
            MaxMemberCount = GuildRecords.RoomAt(guild.Level),
            GuildSetting = Setting(guild),
            Status = asked is null ? GuildInteractStatusType.None : GuildInteractStatusType.RequestJoin,
            StatusRemainTime = asked is { } at ? Math.Max(0, (at + RequestLife - now).TotalSeconds) : 0,
            RequestTime = asked?.ToUnixTimeMilliseconds() ?? 0,
            GuildEmblemID = guild.EmblemId,
        };
    }

    /// <summary>
    /// The join date is the caller's current time, not one read from the membership, so this suits
    /// only the moment of joining.
    /// </summary>
    public static GuildJoinInfoPacket Join(SqliteTransaction data, Lobby lobby, Guild guild, DateTimeOffset now)
    {
        var (master, masterHero) = MasterOf(data, guild);
        return new()
        {
            GuildID = guild.Id,
            GuildName = guild.Name,
            GuildLevel = guild.Level,
            ConnectingMemberCount = OnlineCount(data, lobby, guild),
            GuildMasterName = masterHero?.Name,
            GuildMasterCID = master?.HeroId ?? 0,
            GuildMasterLevel = masterHero?.Level ?? 0,
            CurrentMemberCount = GuildRecords.CountOf(data, guild.Id),
            MaxMemberCount = GuildRecords.RoomAt(guild.Level),
            TotalDonate = guild.TotalDonated,
            SumDonate = guild.Funds,
            GuildSetting = Setting(guild),
            EmblemID = guild.EmblemId,
            JoinDate = now.ToUnixTimeMilliseconds(),
        };
    }

    /// <summary>A guild that the hero asked to join, with when it asked.</summary>
    public static GuildJoinStatusPacket Asked(SqliteTransaction data, Guild guild, DateTimeOffset askedAt)
    {
        var (master, masterHero) = MasterOf(data, guild);
        // This packet has no nested setting, so notice, automatic joining and level limit are
        // copied singly. The request time is the moment of asking in Unix milliseconds, not a
        // remainder.
        return new()
        {
            guildID = guild.Id,
            guildName = guild.Name,
            guildNotice = guild.Notice,
            guildLevel = guild.Level,
            isAutoJoin = guild.IsAutoJoin,
            joinableLevel = guild.JoinLevel,
            guildMasterCID = master?.HeroId ?? 0,
            guildMasterName = masterHero?.Name,
            emblemID = guild.EmblemId,
            curMemberCount = GuildRecords.CountOf(data, guild.Id),
            maxMemberCount = GuildRecords.RoomAt(guild.Level),
            reqJoinTime = askedAt.ToUnixTimeMilliseconds(),
        };
    }

    /// <summary>A hero who asked to join, with the milliseconds before the request lapses.</summary>
    public static GuildWaitingCharInfoPacket Waiting(Hero hero, DateTimeOffset askedAt, DateTimeOffset now) =>
        new()
        {
            UID = (int)hero.AccountId,
            CID = hero.Id,
            Name = hero.Name,
            ClassID = (int)hero.ClassId,
            Level = hero.Level,
            RemainSec = Math.Max(0, (long)(askedAt + RequestLife - now).TotalMilliseconds),
        };

    /// <summary>
    /// The master is given by the caller and the member count is fixed at 1, which holds only while
    /// the founder is the guild's sole member.
    /// </summary>
    public static MadeGuildInfoPacket Made(SqliteTransaction data, Guild guild, Hero master) =>
        new()
        {
            GuildID = guild.Id,
            GuildName = guild.Name,
            GuildLevel = guild.Level,
            GuildMasterName = master.Name,
            GuildMasterCID = master.Id,
            GuildMasterLevel = master.Level,
            CurrentMemberCount = 1,
            MaxMemberCount = GuildRecords.RoomAt(guild.Level),
            GuildSetting = Setting(guild),
            GuildSkills = GuildSkillRecords.Of(data, guild.Id),
        };

    /// <summary>
    /// Gives three outcomes: both values, a membership whose hero is not found, or two nulls when
    /// no member has the master's grade. Callers therefore test each half separately.
    /// </summary>
    private static (GuildMembership? Member, Hero? Hero) MasterOf(SqliteTransaction data, Guild guild)
    {
        // Picks the master by grade, so the result does not depend on the order in which members
        // are listed.
        var master = GuildRecords
            .MembersOf(data, guild.Id)
            .FirstOrDefault(member => member.Grade == (int)GuildMemberPositionType.Master);
        return (master, master is null ? null : Heroes.Find(data, master.HeroId));
    }

    /// <summary>
    /// Counts the members whom the lobby finds at this moment, with one lookup for each, so the
    /// number can differ between two calls in one transaction.
    /// </summary>
    private static int OnlineCount(SqliteTransaction data, Lobby lobby, Guild guild) =>
        GuildRecords.MembersOf(data, guild.Id).Count(member => lobby.FindHero(member.HeroId) is not null);
}
