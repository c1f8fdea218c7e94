using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The boards of the ranking screen, worked out from what the server keeps each time a tab asks: story stars over all
/// heroes or those of the asking hero's class, points won in duels in the same two ways, and the knights orders of the
/// accounts by their rank. Residents' heroes and accounts stand on the boards as players do. A season is the calendar
/// month on the server's clock; the boards are current when they are sent.
/// </summary>
public sealed class RankingBoards : IFeature
{
    private const string TabKey = "1";
    private const string GroupKey = "g";
    private const string KindKey = "1";
    private const string OwnKey = "2";
    private const string BoardKey = "3";
    private const string SeasonLeftKey = "t";
    private const string LastUpdateKey = "c";
    private const string PaidKey = "4";
    private const string PoolKey = "5";
    private const string ParticipantsKey = "6";

    /// <summary>The boards are worked out as they are asked for, so they were last brought up to date just now.</summary>
    private const long UpdatedJustNow = 0;

    private Lobby lobby = new();
    private TimeProvider clock = TimeProvider.System;
    private ServerCalendar? calendar;
    private ResidentDuelRules residentDuelRules = ResidentDuelRules.Default;

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        clock = setup.Clock;
        calendar = setup.Calendar;
        residentDuelRules = ResidentDuelRules.Read(setup.Options.ContentFolder);
        setup.CommandsOf(ConnectionManager.GameZone).Add(Protocol.REQUEST_RANK_INFO_LIST, Answer);
    }

    private void Answer(CommandContext context)
    {
        var tab = (eRANK_TAB_TYPE)context.Parameters.GetInt(TabKey);
        if (!RankingKinds.IsServed(tab))
        {
            context.Fail(ResultCode.BAD_REQUEST);
            return;
        }

        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var data = context.Data;
        var now = clock.GetUtcNow();
        // The residents' duels of today stand on the duel boards as soon as the day has begun.
        ResidentDuels.SettleDay(data, residentDuelRules, calendar!.Today, now, calendar.NextWeek(now).AddDays(-7));
        var season = RankSeasons.SeasonOf(calendar, now);
        var reply =
            tab.IsGrandPrixRankType() ? GrandPrixReply(data, hero, season)
            : RankingKinds.IsAccountBoard(tab) ? AccountReply(data, hero)
            : CharacterReply(data, tab, hero);
        var groupId = GroupOf(tab);
        var owner = RankingKinds.IsAccountBoard(tab) ? hero.AccountId : hero.Id;
        if (RankSeasons.PayOwed(data, tab, owner, hero.Id, groupId, now) is { Count: > 0 } paid)
            reply[PaidKey] = paid.ToWire();

        reply[GroupKey] = groupId;
        reply[SeasonLeftKey] = (long)SeasonLeft().TotalMilliseconds;
        reply[LastUpdateKey] = UpdatedJustNow;
        context.Reply(reply);
    }

    /// <summary>The reward group of a board: that of its place rewards, or 0 for a board without any.</summary>
    private static int GroupOf(eRANK_TAB_TYPE tab) =>
        RankRewardDataManager.Instance.EntireItems.FirstOrDefault(row => row.rank_type == (int)tab)?.groupId ?? 0;

    private static WireObject GrandPrixReply(SqliteTransaction data, Hero hero, int season)
    {
        var board = GrandPrix.Board(data, season);
        return new()
        {
            [KindKey] = (int)eRANK_LEVEL_TYPE.ACCOUNT,
            [OwnKey] = RankingKinds.OwnAccount(data, board, hero.AccountId),
            [BoardKey] = board.ToWire(),
            [PoolKey] = GrandPrix.Pool(data, season),
            [ParticipantsKey] = GrandPrix.Participants(data, season),
        };
    }

    private static WireObject CharacterReply(SqliteTransaction data, eRANK_TAB_TYPE tab, Hero hero)
    {
        var board = RankingKinds.CharacterBoard(data, tab, hero.ClassId);
        return new()
        {
            [KindKey] = (int)eRANK_LEVEL_TYPE.CHARACTER,
            [OwnKey] = RankingKinds.OwnCharacter(board, hero),
            [BoardKey] = board.ToWire(),
        };
    }

    private static WireObject AccountReply(SqliteTransaction data, Hero hero)
    {
        var board = RankingKinds.KnightsBoard(data);
        return new()
        {
            [KindKey] = (int)eRANK_LEVEL_TYPE.ACCOUNT,
            [OwnKey] = RankingKinds.OwnAccount(data, board, hero.AccountId),
            [BoardKey] = board.ToWire(),
        };
    }

    // Until the next month begins on the server's calendar.
    private TimeSpan SeasonLeft()
    {
        var now = clock.GetUtcNow();
        var seasonEnd = calendar!.MonthStartOf(now).AddMonths(1);
        return seasonEnd - now;
    }
}
