using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The scuffle's lobby: the hero's season record with the time until it may propose again, the season's rankings by
/// wins and by kills, the point rewards each paid once, and the proposals, which a queue gathers into a match. A season
/// is the server's week; tickets come back on the server's clock.
/// </summary>
public sealed partial class Scuffles : IFeature
{
    /// <summary>The places that a ranking lists.</summary>
    private const int RankingPlaces = 50;

    private const byte WinRanking = 5;
    private const int DaysOfSeason = 7;

    /// <summary>How long after a cancel a hero must wait before it proposes again.</summary>
    public static readonly TimeSpan CancelCoolDown = TimeSpan.FromSeconds(10);

    private readonly ScuffleQueue queue = new();
    private readonly Dictionary<int, DateTimeOffset> proposeAfter = [];
    private ServerSetup setup = null!;

    public IEnumerable<string> Schema =>
        [ScuffleStandings.Schema, ScuffleStandings.SeasonsSchema, .. ScuffleMatches.Schema];

    public void Register(ServerSetup setup)
    {
        this.setup = setup;
        setup.Database.Run(ScuffleStandings.MoveEarlierSeasons);
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.REQ_ScufflesRecords, Records);
        commands.Add(Protocol.REQ_ScufflesRank, Rank);
        commands.Add(Protocol.REQ_ScufflesReward, Reward);
        commands.Add(Protocol.REQ_ScufflesPropose, Propose);
        commands.Add(Protocol.REQ_ScufflesProposeCancel, Cancel);
        commands.Add(Protocol.REQ_ScufflesRoomEntrance, Enter);
        RegisterBattle(commands);
        setup.Rooms.AddWaitingPlace(Gather, () => queue.Waiting.Count == 0);
        setup.Sessions.Ended += queue.Cancel;
        setup.Places.Add(heroId => queue.Holds(heroId) ? HeroPlace.ScuffleQueue : null);
    }

    private DateTimeOffset Now => setup.Clock.GetUtcNow();

    private DateTimeOffset SeasonStart => SeasonStartOf(setup.Calendar, Now);

    /// <summary>The scuffle's row: the first of its table.</summary>
    public static ScufflesInfoData? Row => ScufflesInfoDataManager.Instance.EntireItems.FirstOrDefault();

    /// <summary>The season is the server's week.</summary>
    private static DateTimeOffset SeasonStartOf(ServerCalendar calendar, DateTimeOffset now) =>
        calendar.NextWeek(now).AddDays(-DaysOfSeason);

    /// <summary>The hero's tickets, counted up to now, and the seconds to the next one, as joining the game tells them.</summary>
    public static void TellTickets(
        SqliteTransaction data,
        Hero hero,
        ServerCalendar calendar,
        DateTimeOffset now,
        CharacterInfoPacket info
    )
    {
        if (Row is not { } row)
            return;

        var standing = ScuffleStandings.Of(data, hero.Id, row, now, SeasonStartOf(calendar, now));
        info.scuffles_ticket_count = standing.Tickets;
        info.ScufflesTicketChargeRemainSeconds = ScuffleStandings.SecondsToNextTicket(standing, row, now);
    }

    private (Hero Hero, ScufflesInfoData Row)? Entrant(CommandContext context)
    {
        if (setup.Lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return null;
        }

        if (Row is not { } row)
        {
            context.Fail(ResultCode.CONTENTS_LOCK);
            return null;
        }

        return (hero, row);
    }

    /// <summary>The hero's season record, and in "8" the milliseconds until it may propose again.</summary>
    private void Records(CommandContext context)
    {
        if (Entrant(context) is not var (hero, row))
            return;

        var standing = ScuffleStandings.Of(context.Data, hero.Id, row, Now, SeasonStart);
        ScuffleStandings.Store(context.Data, standing);
        var season = SeasonStart.ToUnixTimeMilliseconds();
        var record = new ScufflesMyRecordPacket
        {
            point = standing.Points,
            win_count = standing.Wins,
            win_rank = PlaceOf(context, hero.Id, byWins: true, season),
            kill_count = standing.Kills,
            kill_rank = PlaceOf(context, hero.Id, byWins: false, season),
            curRemainTime = (int)Math.Max(1, (setup.Calendar.NextWeek(Now) - Now).TotalSeconds),
            rewardedList = [.. standing.Rewarded],
        };
        var reply = record.ToWire();
        reply.PutLong("8", (long)Math.Max(0, (ProposeAfter(hero.Id) - Now).TotalMilliseconds));
        context.Reply(reply);
    }

    private static int PlaceOf(CommandContext context, int heroId, bool byWins, long season) =>
        (int)(
            ScuffleStandings
                .Ranking(context.Data, byWins, season, int.MaxValue)
                .FirstOrDefault(record => record.cid == heroId)
                ?.rank
            ?? 0
        );

    private void Rank(CommandContext context)
    {
        if (Entrant(context) is not var (_, _))
            return;

        var byWins = context.Parameters.GetByte("1") == WinRanking;
        var ranking = ScuffleStandings.Ranking(
            context.Data,
            byWins,
            SeasonStart.ToUnixTimeMilliseconds(),
            RankingPlaces
        );
        context.Reply(new WireObject { ["1"] = ranking.ToWire() });
    }

    /// <summary>A point reward of the season, once its points are reached; a second claim is `ALREADY_GET`.</summary>
    private void Reward(CommandContext context)
    {
        if (Entrant(context) is not var (hero, row))
            return;

        var reward = ScufflesPointRewardDataManager
            .Instance.GetAll()
            .FirstOrDefault(one => one.id == context.Parameters.GetInt("1"));
        var standing = ScuffleStandings.Of(context.Data, hero.Id, row, Now, SeasonStart);
        if (reward is null)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        if (standing.Rewarded.Contains(reward.id))
        {
            context.Fail(ResultCode.ALREADY_GET);
            return;
        }

        if (standing.Points < reward.point)
        {
            context.Fail(ResultCode.REWARD_FAIL);
            return;
        }

        var paid = new RewardData(reward.type, reward.codename, reward.count, 0);
        if (paid.rewardType == (byte)eREWARD_TYPE.ITEM && HeroPurse.IsBagFull(context.Data, hero))
        {
            context.Fail(ResultCode.FULL_ITEM_INVENTORY);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        HeroPurse.Pay(context.Data, hero, paid, update, isFirstClear: false);
        ScuffleStandings.Store(context.Data, standing with { Rewarded = [.. standing.Rewarded, reward.id] });
        context.Reply(new WireObject { [Response.CharacterUpdateKey] = update });
    }

    private DateTimeOffset ProposeAfter(int heroId) => proposeAfter.GetValueOrDefault(heroId, DateTimeOffset.MinValue);
}
