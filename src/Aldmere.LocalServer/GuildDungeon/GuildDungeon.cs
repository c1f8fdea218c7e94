namespace Aldmere.LocalServer;

/// <summary>
/// The guild dungeon: a season a week in which the members of each guild wear its bosses down together, one dungeon
/// after another. The server keeps every boss's health for each guild and judges every reported hit itself, as it
/// does the world boss's, so a boss falls only to damage that the server counted. A member enters free a few times a
/// day, then for the dungeon's rubies; a fallen boss pays its clear reward to every member who struck it, and its rank
/// reward to the three who struck hardest. At a season's end the guilds are ranked by the damage they dealt.
/// </summary>
public sealed partial class GuildDungeon : IFeature
{
    /// <summary>The name under which the day's entries are counted.</summary>
    public const string Entries = "guilddungeon";

    /// <summary>The members who take a dungeon's rank reward, by the damage they dealt it.</summary>
    public const int RankedMembers = 3;

    private const int NoGoldPickedUp = 0;

    private BossHitBook hitBook = new();
    private Lobby lobby = new();
    private BossRunPlaces? places;
    private TimeProvider clock = TimeProvider.System;
    private ServerCalendar? calendar;
    private ServerLog? log;
    private GuildEconomyRules economy = GuildEconomyRules.Default;

    public IEnumerable<string> Schema => [.. GuildDungeonRecords.Schema, .. GuildDungeonResidents.Schema];

    private DateTimeOffset Now => clock.GetUtcNow();

    /// <summary>The season is the server's week, as the world boss's is.</summary>
    private int Season => WorldBossSeasons.SeasonOf(calendar!.Today);

    private int LastSeason => Season - WorldBossSeasons.Length;

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        places = setup.BossRuns;
        clock = setup.Clock;
        calendar = setup.Calendar;
        log = setup.Log;
        hitBook = new(BossHitRules.Read(setup.Options.ContentFolder));
        economy = GuildEconomyRules.Read(setup.Options.ContentFolder);
        RunKills.Bound(RunModes.GuildDungeon, (_, _) => NoGoldPickedUp);
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.GUILD_DUNGEON_LIST, context => Member(context, List));
        commands.Add(Protocol.GUILD_DUNGEON_INFO, context => Member(context, Info));
        commands.Add(Protocol.GUILD_DUNGEON_RANKING_LIST, context => Member(context, GuildRanking));
        commands.Add(Protocol.GUILD_DUNGEON_BATTLE_RANKING, context => Member(context, MemberRanking));
        commands.Add(Protocol.SIMPLE_GUILD_INFO, context => Member(context, SimpleGuildInfo));
        commands.Add(Protocol.GUILD_DUNGEON_ENTER, context => Member(context, Enter));
        commands.Add(Protocol.GUILD_DUNGEON_START, Start);
        commands.Add(Protocol.GUILD_DUNGEON_ADD_DAMAGE, AddDamage);
        commands.Add(Protocol.GUILD_DUNGEON_RESULT, Result);
        commands.Add(Protocol.GUILD_DUNGEON_REWARD, context => Member(context, Reward));
    }

    /// <summary>
    /// Runs the handler for the joined hero of a guild while the guild dungeon is open; a hero without a guild is
    /// refused with <see cref="ResultCode.CHAR_GUILD_NOT_FOUND"/>.
    /// </summary>
    private void Member(CommandContext context, Action<CommandContext, Hero, Guild> handler)
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var hero = Heroes.Find(context.Data, joined.Id) ?? joined;
        var guild = GuildRecords.MembershipOf(context.Data, hero.Id) is { } membership
            ? GuildRecords.Find(context.Data, membership.GuildId)
            : null;
        if (guild is null)
        {
            context.Fail(ResultCode.CHAR_GUILD_NOT_FOUND);
            return;
        }

        if (BasisType.GuildDungeonLockCheck.GetBool())
        {
            context.Fail(ResultCode.NOT_OPEN);
            return;
        }

        GuildDungeonResidents.StrikeUpTo(context.Data, economy.ResidentDungeonDamage, Season, calendar!.Today, Now);
        handler(context, hero, guild);
    }

    /// <summary>
    /// The guild's dungeons opened this season in play order, each with the hero's reward states; its rank among the
    /// guilds; the seconds to the season's end; and, once, the reward of the season before.
    /// </summary>
    private void List(CommandContext context, Hero hero, Guild guild)
    {
        var dungeons = GuildDungeonChain
            .Opened(context.Data, Season, guild.Id)
            .Select(dungeon => NutshellOf(context, hero, guild, dungeon));
        var reply = new WireObject
        {
            ["1"] = dungeons.ToWire(),
            ["3"] = GuildRankOf(context, Season, guild.Id),
            ["4"] = (int)(calendar!.NextWeek(Now) - Now).TotalSeconds,
        };
        PaySeasonReward(context, hero, reply);
        context.Reply(reply);
    }

    private GuildDungeonMemberInfoPacket NutshellOf(
        CommandContext context,
        Hero hero,
        Guild guild,
        GuildDungeonData row
    )
    {
        var shares = GuildDungeonRecords.SharesOf(context.Data, Season, guild.Id, row.id);
        var place = shares.FindIndex(share => share.Hero == hero.Id);
        var mine = place < 0 ? null : shares[place];
        var isCleared = GuildDungeonRecords.BossOf(context.Data, Season, guild.Id, row).IsCleared;
        var isRanked = isCleared && place >= 0 && place < RankedMembers;
        return new GuildDungeonMemberInfoPacket
        {
            DungeonID = row.id,
            rank = isRanked ? place + 1 : 0,
            rankRewardStatus = isRanked && mine!.IsRankRewardTaken ? 1 : 0,
            clearRewardStatus = (int)(mine?.ClearReward ?? RewardStatus.NoReward),
        };
    }

    /// <summary>A dungeon's boss health for the guild and the members' damage on it, the largest first.</summary>
    private void Info(CommandContext context, Hero hero, Guild guild)
    {
        if (GuildDungeonDataManager.Instance.Get(context.Parameters.GetInt("1")) is not { } row)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        var boss = GuildDungeonRecords.BossOf(context.Data, Season, guild.Id, row);
        var shares = GuildDungeonRecords.SharesOf(context.Data, Season, guild.Id, row.id);
        var members = shares.Select((share, place) => (share, place, found: Heroes.Find(context.Data, share.Hero)));
        var lines = members
            .Where(entry => entry.found is not null)
            .Select(entry => new GuildDungeonChapterRankInfoPacket
            {
                CID = entry.share.Hero,
                Rank = entry.place + 1,
                Damage = entry.share.Damage,
                Name = entry.found!.Name,
                Class = entry.found.ClassId,
                Level = entry.found.Level,
            });
        context.Reply(
            new()
            {
                ["1"] = row.id,
                ["2"] = (int)boss.Hp,
                ["3"] = lines.ToWire(),
            }
        );
    }

    /// <summary>The guilds of the season by the damage they dealt, each with the dungeon it has reached.</summary>
    private void GuildRanking(CommandContext context, Hero hero, Guild guild)
    {
        var lines = GuildDungeonRecords
            .GuildTotals(context.Data, Season)
            .Select((entry, place) => (entry, place, found: GuildRecords.Find(context.Data, entry.Guild)))
            .Where(line => line.found is not null)
            .Select(line => new GuildDungeonRankInfoPacket
            {
                GuildID = line.entry.Guild,
                DungeonID = GuildDungeonChain.Opened(context.Data, Season, line.entry.Guild).LastOrDefault()?.id ?? 0,
                Rank = line.place + 1,
                TotalDamage = line.entry.Damage,
                EmblemID = line.found!.EmblemId,
                GuildName = line.found.Name,
            });
        context.Reply(new() { ["1"] = lines.ToWire() });
    }

    /// <summary>The guild's members by the damage they dealt this season; the list may be asked again at once.</summary>
    private void MemberRanking(CommandContext context, Hero hero, Guild guild)
    {
        var lines = GuildDungeonRecords
            .MemberTotals(context.Data, Season, guild.Id)
            .Select((entry, place) => (entry, place, found: Heroes.Find(context.Data, entry.Hero)))
            .Where(line => line.found is not null)
            .Select(line => new GuildDungeonMemberRankInfoPacket
            {
                CID = line.entry.Hero,
                Rank = line.place + 1,
                Damage = line.entry.Damage,
                Name = line.found!.Name,
            });
        context.Reply(new() { ["1"] = lines.ToWire(), ["2"] = 0L });
    }

    /// <summary>Another guild seen from the ranking: its summary and its members.</summary>
    private void SimpleGuildInfo(CommandContext context, Hero hero, Guild guild)
    {
        if (GuildRecords.Find(context.Data, context.Parameters.GetInt("1")) is not { } other)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        var members = GuildCards.Members(context.Data, lobby, other.Id, Now).ToList();
        var master = GuildRecords.MembersOf(context.Data, other.Id).FirstOrDefault(member => member.Grade == 1);
        var summary = new SimpleGuildInfoPacket
        {
            GuildID = other.Id,
            GuildName = other.Name,
            GuildLevel = other.Level,
            nConnectingGuildMembers = members.Count(member => member.IsConnecting),
            GuildNotice = other.Notice,
            GuildMasterName = master is null ? "" : Heroes.Find(context.Data, master.HeroId)?.Name ?? "",
            nCurrentMembers = members.Count,
            nMaxMembers = GuildRecords.RoomAt(other.Level),
            DonateSum = other.TotalDonated,
            EmblemID = other.EmblemId,
        };
        context.Reply(new() { ["1"] = summary, ["2"] = members.ToWire() });
    }

    /// <summary>The guild's place among the guilds of a season by their damage; 0 for a guild that dealt none.</summary>
    private static int GuildRankOf(CommandContext context, int season, int guildId) =>
        GuildDungeonRecords.GuildTotals(context.Data, season).FindIndex(entry => entry.Guild == guildId) + 1;
}
