using AldNet.GuildWar;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Guild wars: the guilds that may be attacked, the start times still free, the master's declaration and the war's
/// states on the server's clock, which both guilds' members hear; the war's room and battlefields while it is open;
/// and its settlement, which moves prism stones or gold between the two guilds once. The residents' guilds stand in
/// the list like any other, so that a guild of one person has someone to declare on.
/// </summary>
public sealed partial class GuildWars : IFeature
{
    /// <summary>How many guilds a page of the target list holds.</summary>
    public const int PageSize = 30;

    /// <summary>The prism stones that each resident guild holds when it first stands in a target list, by roster seat.</summary>
    private static readonly int[] ResidentStones = [12, 30, 55];

    private readonly Dictionary<long, GuildWarRoom> rooms = [];
    private ServerSetup setup = null!;

    public IEnumerable<string> Schema => GuildWarRecords.Schema;

    private DateTimeOffset Now => setup.Clock.GetUtcNow();

    public void Register(ServerSetup setup)
    {
        this.setup = setup;
        rules = GuildWarRules.Read(setup.Options.ContentFolder);
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.REQ_GuildWarTargetList, Targets);
        commands.Add(Protocol.REQ_GuildwarExceptedTimeList, TakenSlots);
        commands.Add(Protocol.REQ_GuildWarDeclaration, Declare);
        commands.Add(Protocol.REQ_GuildWarLastResultInfo, LastResult);
        RegisterRoom(commands);
        setup.Sessions.Ended += LeaveRooms;
        setup.Places.Add(heroId =>
            rooms.Values.Any(room => room.MemberOf(heroId) is not null) ? HeroPlace.GuildWar : null
        );
        foreach (var war in setup.Database.Run(GuildWarRecords.Live))
            Schedule(war);
    }

    /// <summary>Adds the war that the hero's guild is in to the join's initial data, as the client reads it.</summary>
    public static void Tell(SqliteTransaction data, int heroId, DateTimeOffset now, WireObject reply)
    {
        if (GuildRecords.MembershipOf(data, heroId) is not { } membership)
            return;

        if (GuildWarRecords.LiveOf(data, membership.GuildId) is { } war)
            reply[JoinKey] = Declaration(data, war, membership.GuildId, now);
    }

    private const string JoinKey = "25";

    /// <summary>The guilds that may be attacked, the fewest prism stones first, a page at a time.</summary>
    private void Targets(CommandContext context)
    {
        if (MemberOf(context) is not var (_, membership))
            return;

        SeedResidentStones(context.Data);
        var all = context.Parameters.ContainsKey("3") && context.Parameters.GetBool("3");
        var page = Math.Max(1, context.Parameters.ContainsKey("1") ? context.Parameters.GetInt("1") : 1);
        var targets = GuildRecords
            .All(context.Data)
            .Where(guild => guild.Id != membership.GuildId)
            .Where(guild => all || GuildWarRecords.LiveOf(context.Data, guild.Id) is null)
            .Select(guild => new GuildWarTargetPacket
            {
                guild_id = guild.Id,
                total_prism = GuildWarRecords.StonesOf(context.Data, guild.Id),
            })
            .OrderBy(target => target.total_prism)
            .ThenBy(target => target.guild_id)
            .Skip((page - 1) * PageSize)
            .Take(PageSize)
            .ToWire();
        var reply = new WireObject { ["1"] = targets };
        var last = GuildWarRecords.LastOf(context.Data, membership.GuildId);
        reply.PutInt("3", last?.OtherOf(membership.GuildId) ?? 0);
        if (last is not null)
            reply["4"] = Simple(last);

        context.Reply(reply);
    }

    /// <summary>The start times of the war day that other wars have taken.</summary>
    private void TakenSlots(CommandContext context) =>
        context.Reply(
            new WireObject { ["1"] = GuildWarRecords.SlotsTaken(context.Data, GuildWarClock.WarDay(Now)).ToArray() }
        );

    /// <summary>
    /// The master declares on another guild for a free start time three days ahead. Its guild must be of the war's
    /// level with a world tree grown as far as a war asks, neither guild already at war, and its funds at least the target's prism stones times the war's price,
    /// which they pay in the declaration's transaction. Both guilds' members hear of the war.
    /// </summary>
    private void Declare(CommandContext context)
    {
        if (MemberOf(context) is not var (_, membership))
            return;

        if (membership.Grade != (int)GuildMemberPositionType.Master)
        {
            context.Fail(ResultCode.NOT_GUILD_MANAGER);
            return;
        }

        var guild = GuildRecords.Find(context.Data, membership.GuildId)!;
        if (guild.Level < BasisType.GuildWarLevel.GetInt() || !GuildWarRecords.TreeQualifies(context.Data, guild.Id))
        {
            context.Fail(ResultCode.GUILD_DOES_NOT_QUALIFY);
            return;
        }

        var targetId = context.Parameters.GetInt("1");
        if (targetId == guild.Id || GuildRecords.Find(context.Data, targetId) is not { } target)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        if (GuildWarRecords.LiveOf(context.Data, guild.Id) is not null)
        {
            context.Fail(ResultCode.GUILD_HAS_ALREADY_BEEN_DECLARED);
            return;
        }

        if (GuildWarRecords.LiveOf(context.Data, target.Id) is not null)
        {
            context.Fail(ResultCode.TARGET_HAS_ALREADY_BEEN_DECLARED);
            return;
        }

        var slots = GuildWarClock.Slots;
        var slotIndex = context.Parameters.GetInt("2");
        if (slotIndex < 0 || slotIndex >= slots.Count)
        {
            context.Fail(ResultCode.ERROR_SPECIFYING_START_TIME);
            return;
        }

        var slot = slots[slotIndex];
        if (GuildWarRecords.SlotsTaken(context.Data, GuildWarClock.WarDay(Now)).Contains(slot))
        {
            context.Fail(ResultCode.ALREADY_MAX);
            return;
        }

        SeedResidentStones(context.Data);
        var stake = GuildWarRecords.StonesOf(context.Data, target.Id);
        var price = (long)stake * Math.Max(0, BasisType.GuildWarMirelCost.GetInt());
        if (guild.Funds < price)
        {
            context.Fail(ResultCode.NOT_ENOUGH_GOLD);
            return;
        }

        GuildRecords.AddFunds(context.Data, guild.Id, -price);
        var startsAt = GuildWarClock.StartOf(Now, slot);
        var warId = GuildWarRecords.Declare(context.Data, guild.Id, target.Id, slot, startsAt, price, stake, Now);
        var war = GuildWarRecords.Find(context.Data, warId)!;
        context.Reply(new WireObject { ["1"] = GuildInfo(context.Data, target, stake) });
        TellGuilds(context, war, Protocol.NOTI_GUILDWAR_DECLARATION);
        Schedule(war);
    }

    /// <summary>The whole result of the guild's last war, with every hero's play on each battlefield.</summary>
    private void LastResult(CommandContext context)
    {
        if (MemberOf(context) is not var (_, membership))
            return;

        if (GuildWarRecords.LastOf(context.Data, membership.GuildId) is not { } war)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        var titles = TitlesOf(context.Data, war);
        var reply = new WireObject
        {
            ["1"] = titles.Attack,
            ["2"] = titles.Defence,
            ["10"] = GuildWarRecords.PlaysOf(context.Data, war.Id).Select(play => play.ToPacket()).ToWire(),
        };
        reply.PutInt("3", (int)war.Winners[0]);
        reply.PutInt("4", (int)war.Winners[1]);
        reply.PutInt("5", (int)war.Winners[2]);
        reply.PutInt("6", war.Rewards.AttackStones);
        reply.PutLong("7", war.Rewards.AttackGold);
        reply.PutLong("8", war.Rewards.DefenceGold);
        reply.PutLong("9", war.Rewards.DefenceStones);
        reply.PutLong("11", war.SettledAt!.Value.ToUnixTimeMilliseconds());
        context.Reply(reply);
    }

    /// <summary>The joined hero and its place in its guild; refused for a hero without a guild.</summary>
    private (Hero Hero, GuildMembership Membership)? MemberOf(CommandContext context)
    {
        if (setup.Lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return null;
        }

        if (GuildRecords.MembershipOf(context.Data, hero.Id) is not { } membership)
        {
            context.Fail(ResultCode.CHAR_GUILD_NOT_FOUND);
            return null;
        }

        return (hero, membership);
    }

    /// <summary>
    /// Plants each resident guild a world tree with its prism stones the first time a list or a declaration looks for
    /// them, so that a war on a resident guild has a stake and a price.
    /// </summary>
    private void SeedResidentStones(SqliteTransaction data)
    {
        for (var seat = 0; seat < ResidentStones.Length; seat++)
        {
            if (Residents.GuildAt(data, seat) is { } guildId && WorldTreeRecords.Find(data, guildId) is null)
                WorldTreeRecords.Save(
                    data,
                    new WorldTree(guildId, 1, 1, 0, ResidentStones[seat], 0, Now + ResidentYieldEvery)
                );
        }
    }

    /// <summary>When a resident's tree first yields: the guilds' own rule of six hours, as a tree bought in play has.</summary>
    private static readonly TimeSpan ResidentYieldEvery = GuildEconomyRules.Default.PrismYieldEvery;

    /// <summary>The war as one of its guilds sees it: the other guild, its state and the time to its start.</summary>
    public static GuildWarDeclarationPacket Declaration(
        SqliteTransaction data,
        GuildWar war,
        int guildId,
        DateTimeOffset now
    )
    {
        var other = GuildRecords.Find(data, war.OtherOf(guildId));
        return new GuildWarDeclarationPacket
        {
            attacker_guild_id = war.Attacker,
            defender_guild_id = war.Defender,
            state = (int)GuildWarClock.StateAt(war, now),
            loot_count = war.Stake,
            compensation_rate = (int)Math.Round(BasisType.GuildWarTex.GetFloat() * 1000),
            remain_time = (long)(war.StartsAt - now).TotalMilliseconds,
            target_guild_emblem_id = other?.EmblemId ?? 0,
            target_guild_name = other?.Name ?? "",
            target_guild_Level = other?.Level ?? 0,
        };
    }

    private static GuildWarGuildInfoPacket GuildInfo(SqliteTransaction data, Guild guild, int stones)
    {
        var master = GuildRecords.MembersOf(data, guild.Id).FirstOrDefault();
        var masterHero = master is null ? null : Heroes.Find(data, master.HeroId);
        return new GuildWarGuildInfoPacket
        {
            guild_id = guild.Id,
            guild_name = guild.Name,
            guild_level = guild.Level,
            emblem_id = guild.EmblemId,
            guild_master_cid = masterHero?.Id ?? 0,
            guild_master_name = masterHero?.Name ?? "",
            guild_master_level = masterHero?.Level ?? 0,
            max_member_count = GuildRecords.RoomAt(guild.Level),
            current_member_count = GuildRecords.CountOf(data, guild.Id),
            tree_packet = new GuildWarTreePacket { total_prism = stones },
        };
    }

    public static GuildWarTitles TitlesOf(SqliteTransaction data, GuildWar war) =>
        new(TitleOf(data, war.Attacker), TitleOf(data, war.Defender));

    private static GuildWarGuildTitlePacket TitleOf(SqliteTransaction data, int guildId) =>
        GuildRecords.Find(data, guildId) is { } guild
            ? new()
            {
                index = guild.Id,
                name = guild.Name,
                level = guild.Level,
                emblem_index = guild.EmblemId,
            }
            : new() { index = guildId };

    private static GuildWarResultSimplePacket Simple(GuildWar war) =>
        new()
        {
            win_camp = war.Winners.Count(winner => winner == Camp.ATTACK) >= 2 ? (int)Camp.ATTACK : (int)Camp.DEFENSIVE,
            attack_camp_index = war.Attacker,
            defensive_camp_index = war.Defender,
            ac_reward_prismstone = war.Rewards.AttackStones,
            ac_reparation_gold = war.Rewards.AttackGold,
            dc_reward_gold = war.Rewards.DefenceGold,
            dc_reparation_prismstone = war.Rewards.DefenceStones,
            decl_dt = war.StartsAt.ToUnixTimeMilliseconds(),
        };

    /// <summary>Pushes the war's declaration, as each guild sees it, to both guilds' members who are online.</summary>
    private void TellGuilds(CommandContext context, GuildWar war, Protocol protocol)
    {
        foreach (var guildId in new[] { war.Attacker, war.Defender })
        {
            var told = new WireObject { ["1"] = Declaration(context.Data, war, guildId, Now) };
            GuildPushes.ToMembers(context, setup.Lobby, guildId, protocol, () => told);
        }
    }

    /// <summary>Sends a message to both guilds' members online, outside any command.</summary>
    private void SendToGuilds(SqliteTransaction data, GuildWar war, Protocol protocol, Func<int, WireObject> values)
    {
        foreach (var guildId in new[] { war.Attacker, war.Defender })
        {
            var told = values(guildId);
            foreach (var member in GuildRecords.MembersOf(data, guildId))
            {
                if (setup.Lobby.FindHero(member.HeroId) is { } online)
                    online.Session.Peer.Send(protocol.Key, told);
            }
        }
    }
}
