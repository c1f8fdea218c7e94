namespace Aldmere.LocalServer;

// The weekly emblem auction. A week is the server's calendar week; its last day is blind, when the ranking of the week
// is not shown. Only the master bids, from the funds, at least the least bid; every member online hears the funds
// fall. When a week ends it is settled: each bidding guild's place gives it an emblem grade, which it wears, and a
// reward that an officer claims once, by mail. Guilds that did not bid wear none. While a week is being settled the
// auction answers that it is counting. The residents' guilds bid their fixed amounts at the start of every week.
// Guilds wear the grades of the week before the one that the clock is in: a week settled under a clock that ran ahead
// leaves the real week's grades for when the clock is back, and a week settled already takes no more bids. A bid made
// under a clock a year away is brought into the week that the server settles next.
public sealed partial class Guilds
{
    /// <summary>The least gold that one bid adds.</summary>
    public const long LeastBid = 10_000;

    /// <summary>The title of the mail that brings an emblem grade's reward.</summary>
    public const string EmblemRewardTitle = "{0}<T>100760002";

    private static readonly TimeSpan BlindPeriod = TimeSpan.FromDays(1);

    private void RegisterEmblems(ServerSetup setup)
    {
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.GUILD_EMBLEM_AUCTION_MY_INFO, context => Auction(context, OwnAuction));
        commands.Add(Protocol.GUILD_EMBLEM_AUCTION_LIST, context => Auction(context, AuctionRanking));
        commands.Add(Protocol.GUILD_EMBLEM_AUCTION, context => Auction(context, Bid));
        commands.Add(Protocol.GUILD_EMBLEM_AUCTION_REWARD, context => Auction(context, ClaimEmblemReward));
        setup.Calendar.EveryWeek("emblem-auction-week", (data, _) => KeepWeeks(data));
        setup.Database.Run(WearLastWeek);
    }

    /// <summary>Gives every guild the grade of the week before this one, once that week is settled.</summary>
    private void WearLastWeek(Microsoft.Data.Sqlite.SqliteTransaction data)
    {
        var lastWeek = WeekAt(Now) - 1;
        if (EmblemAuctionRecords.IsSettled(data, lastWeek))
            EmblemAuctionRecords.Wear(data, lastWeek);
    }

    /// <summary>The week that runs now, numbered by its Monday.</summary>
    private int WeekAt(DateTimeOffset moment) => calendar!.DayOf(WeekStartOf(moment)).DayNumber / 7;

    private DateTimeOffset WeekStartOf(DateTimeOffset moment) => calendar!.NextWeek(moment).AddDays(-7);

    /// <summary>Settles the week before, once, and has the residents bid in this one, once.</summary>
    private void KeepWeeks(Microsoft.Data.Sqlite.SqliteTransaction data)
    {
        var week = WeekAt(Now);
        if (EmblemAuctionRecords.TryMark(data, week - 1, "settled"))
            SettleWeek(data, week - 1);

        WearLastWeek(data);
        var residents = ResidentGuilds(data);
        EmblemAuctionRecords.BringIntoWeek(data, week, residents.OfType<Guild>().Select(guild => guild.Id), Now);
        if (!EmblemAuctionRecords.TryMark(data, week, "residents_bid"))
            return;

        for (var seat = 0; seat < residents.Count && seat < economy.ResidentBids.Count; seat++)
        {
            if (residents[seat] is { } guild)
                EmblemAuctionRecords.AddBid(data, week, guild.Id, economy.ResidentBids[seat], WeekStartOf(Now));
        }
    }

    /// <summary>The residents' guild of each seat, none where it does not stand.</summary>
    private static List<Guild?> ResidentGuilds(Microsoft.Data.Sqlite.SqliteTransaction data) =>
        [.. ResidentRoster.Guilds.Select(seat => GuildRecords.FindByName(data, seat.Name))];

    /// <summary>Ranks the week's bids and keeps each guild's grade, which it wears through the next week.</summary>
    private static void SettleWeek(Microsoft.Data.Sqlite.SqliteTransaction data, int week)
    {
        foreach (var (bid, rank, percent) in Ranked(EmblemAuctionRecords.BidsOf(data, week)))
        {
            var grade = GradeOf(rank, percent);
            EmblemAuctionRecords.SaveResult(data, week, new(bid.GuildId, bid.Gold, rank, percent, grade, false));
        }
    }

    /// <summary>Places by bid, equal bids sharing one, each with its place in hundredths of the field, rounded up.</summary>
    private static IEnumerable<(EmblemBid Bid, int Rank, int Percent)> Ranked(List<EmblemBid> bids) =>
        bids.Select(bid =>
        {
            var rank = 1 + bids.Count(other => other.Gold > bid.Gold);
            return (bid, rank, (int)Math.Ceiling(rank * 100.0 / bids.Count));
        });

    /// <summary>The emblem grade of a place, as the rank table gives it.</summary>
    public static int GradeOf(int rank, int percent) => GuildEmblemRankDataManager.Instance.GradeOf(rank, percent);

    /// <summary>Runs an auction command for a member of a guild, outside a week's settling.</summary>
    private void Auction(CommandContext context, Action<CommandContext, Hero, Guild, GuildMembership> handler) =>
        Joined(
            context,
            (context, hero) =>
            {
                KeepWeeks(context.Data);
                if (GuildRecords.MembershipOf(context.Data, hero.Id) is not { } member)
                {
                    context.Fail(ResultCode.CHAR_GUILD_NOT_FOUND);
                    return;
                }

                var settledAt = WeekStartOf(Now) + economy.EmblemSettling;
                if (Now < settledAt)
                {
                    context.Reply(
                        new()
                        {
                            [Response.ResultCodeKey] = ResultCode.IN_CALC_SEASON_RANK.Key,
                            ["3"] = settledAt.ToUnixTimeMilliseconds(),
                        }
                    );
                    return;
                }

                handler(context, hero, GuildRecords.Find(context.Data, member.GuildId)!, member);
            }
        );

    private void OwnAuction(CommandContext context, Hero hero, Guild guild, GuildMembership member)
    {
        var week = WeekAt(Now);
        var bids = EmblemAuctionRecords.BidsOf(context.Data, week);
        var own = Ranked(bids).FirstOrDefault(entry => entry.Bid.GuildId == guild.Id);
        var last = EmblemAuctionRecords.ResultOf(context.Data, week - 1, guild.Id);
        context.Reply(
            new()
            {
                ["1"] = guild.Id,
                ["2"] = new CurrGuildEmblemAuctionInfo
                {
                    CurrAuctionSeason = week,
                    CurrTotalBiddingGold = own.Bid?.Gold ?? 0,
                    EndWeekTime = SecondsUntil(WeekStartOf(Now).AddDays(7)),
                    AuctionState = (int)StateOfWeek(),
                    Rank = own.Rank,
                    PrevEmblemID = guild.EmblemId,
                },
                ["3"] = new PrevGuildEmblemAuctionInfo
                {
                    PrevAuctionSeason = week - 1,
                    PrevTotalBiddingGold = last?.Gold ?? 0,
                    PrevRanking = last?.Rank ?? 0,
                    PrevEmblemID = last?.Grade ?? 0,
                    Reward = (int)RewardStateOf(last),
                },
            }
        );
    }

    /// <summary>This week's ranking, hidden on its blind day, and last week's as it was settled.</summary>
    private void AuctionRanking(CommandContext context, Hero hero, Guild guild, GuildMembership member)
    {
        var week = WeekAt(Now);
        var ranked = Ranked(EmblemAuctionRecords.BidsOf(context.Data, week)).ToList();
        var own = ranked.FirstOrDefault(entry => entry.Bid.GuildId == guild.Id).Rank;
        var shown = StateOfWeek() == EmblemAuctionState.BLIND ? [] : ranked;
        var now = shown.Select(entry =>
            RankPacket(context, entry.Bid.GuildId, entry.Bid.Gold, entry.Rank, entry.Percent)
        );
        var last = EmblemAuctionRecords
            .ResultsOf(context.Data, week - 1)
            .Select(result => RankPacket(context, result.GuildId, result.Gold, result.Rank, result.Percent));
        context.Reply(
            new()
            {
                ["1"] = own,
                ["2"] = now.ToWire(),
                ["3"] = last.ToWire(),
            }
        );
    }

    /// <summary>The master adds a bid of at least the least one and no more than the funds hold.</summary>
    private void Bid(CommandContext context, Hero hero, Guild guild, GuildMembership member)
    {
        var gold = context.Parameters.GetLong("1");
        var refusal =
            member.Grade != (int)GuildMemberPositionType.Master ? ResultCode.NOT_GUILD_MANAGER
            : gold < LeastBid ? ResultCode.BAD_REQUEST
            : gold > guild.Funds ? ResultCode.NOT_ENOUGH_GOLD
            : null;
        var week = WeekAt(Now);
        refusal ??= EmblemAuctionRecords.IsSettled(context.Data, week) ? ResultCode.TIME_OVER : null;
        if (refusal is not null)
        {
            context.Fail(refusal);
            return;
        }

        GuildRecords.AddFunds(context.Data, guild.Id, -gold);
        EmblemAuctionRecords.AddBid(context.Data, week, guild.Id, gold, Now);
        GuildRecords.AddHistory(
            context.Data,
            guild.Id,
            GuildHistoryKind.EmblemBid,
            hero.Name,
            "",
            member.Grade,
            Now,
            gold
        );
        var own = Ranked(EmblemAuctionRecords.BidsOf(context.Data, week)).First(entry => entry.Bid.GuildId == guild.Id);
        GuildPushes.ToMembers(
            context,
            lobby,
            guild.Id,
            Protocol.NOTI_GUILD_EMBLEM_BIDDING,
            () => new() { ["1"] = gold }
        );
        context.Reply(new() { ["1"] = own.Rank, ["2"] = own.Percent });
    }

    /// <summary>Last week's reward of the guild's grade, once for the guild, by mail to the officer who claims it.</summary>
    private void ClaimEmblemReward(CommandContext context, Hero hero, Guild guild, GuildMembership member)
    {
        var week = WeekAt(Now) - 1;
        var last = EmblemAuctionRecords.ResultOf(context.Data, week, guild.Id);
        var row = last is null ? null : GuildEmblemRankDataManager.Instance.Get(last.Grade);
        var refusal =
            !IsOfficer(member) ? ResultCode.NOT_GUILD_MANAGER
            : row is null ? ResultCode.NOT_EXISTS
            : !EmblemAuctionRecords.TryTakeReward(context.Data, week, guild.Id) ? ResultCode.ALREADY_GET
            : null;
        if (refusal is not null || row is null)
        {
            context.Fail(refusal ?? ResultCode.NOT_EXISTS);
            return;
        }

        var reward = new RewardData((byte)row.reward_type, row.reward_codename, row.reward_count, 0);
        MailBox.Send(
            context.Data,
            hero.Id,
            Letter.OfGoods(eMAIL_ROUTE_TYPE.EMBLEM_GUILD_RANK, EmblemRewardTitle, reward),
            Now
        );
        context.Reply(new());
    }

    private EmblemAuctionState StateOfWeek() =>
        WeekStartOf(Now).AddDays(7) - Now <= BlindPeriod ? EmblemAuctionState.BLIND : EmblemAuctionState.ING;

    private static EmblemAuctionRewardState RewardStateOf(EmblemResult? result) =>
        result is null || GuildEmblemRankDataManager.Instance.Get(result.Grade) is null ? EmblemAuctionRewardState.NONE
        : result.IsRewardTaken ? EmblemAuctionRewardState.REWARD_END
        : EmblemAuctionRewardState.REWARD;

    private static EmblemAuctionPercentRankInfoPacket RankPacket(
        CommandContext context,
        int guildId,
        long gold,
        int rank,
        int percent
    )
    {
        var guild = GuildRecords.Find(context.Data, guildId);
        var master = guild is null
            ? null
            : GuildRecords
                .MembersOf(context.Data, guildId)
                .Where(member => member.Grade == (int)GuildMemberPositionType.Master)
                .Select(member => Heroes.Find(context.Data, member.HeroId))
                .FirstOrDefault();
        return new()
        {
            guildID = guildId,
            score = gold,
            rank = rank,
            rankPercent = percent,
            guildMasterLevel = master?.Level ?? 0,
            guildMasterName = master?.Name ?? "",
            guildName = guild?.Name ?? "",
            emblemID = GradeOf(rank, percent),
        };
    }
}
