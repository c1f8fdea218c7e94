using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The duel: standing and ranking, the queue, the battle room's join, loading, steps, skills and exit, and the paid
/// keeping of a broken streak. The server decides every hit; the queue and the rooms move on the battle tick.
/// </summary>
public sealed partial class Duels : IFeature
{
    private const int RankingPageSize = 20;
    private const int RankingPages = 5;

    private readonly DuelQueue queue = new();
    private ServerSetup setup = null!;
    private ResidentDuelRules residentDuelRules = ResidentDuelRules.Default;

    public IEnumerable<string> Schema =>
        [
            DuelStandings.Schema,
            DuelStandings.ResetWeeksSchema,
            TeamStandings.Schema,
            WeekScores.Schema,
            DuelRankRewards.Schema,
            ResidentDuels.Schema,
            .. DuelMatches.Schema,
        ];

    public void Register(ServerSetup setup)
    {
        this.setup = setup;
        residentDuelRules = ResidentDuelRules.Read(setup.Options.ContentFolder);
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.REQUEST_PVP_MY_RANK_INFO, MyRankInfo);
        commands.Add(Protocol.REQUEST_PvpRankingList, RankingList);
        commands.Add(Protocol.REQUEST_PVP1_MATCHAING, Match);
        commands.Add(Protocol.REQUEST_PVP1_MATCHAING_CANCEL, Cancel);
        commands.Add(Protocol.REQUEST_PVP1_ROOM_JOIN, Join);
        commands.Add(Protocol.REQUEST_PVP1_ROOM_LOADING_END, EndLoading);
        commands.Add(Protocol.REQUEST_PVP1_HERO_MOVE, Step);
        commands.Add(Protocol.REQUEST_PVP1_SKILL_USE, UseSkill);
        commands.Add(Protocol.REQUEST_PVP1_ROOM_EXIT, Exit);
        commands.Add(Protocol.REQUSET_PvP_KeepWinningStreak, KeepStreak);
        setup.Rooms.AddWaitingPlace(PairWaiting, () => queue.Waiting.Count == 0);
        setup.Database.Run(data =>
        {
            WeekScores.MoveEarlier(data, DuelStandings.Table, setup.Calendar);
            WeekScores.MoveEarlier(data, TeamStandings.Table, setup.Calendar);
        });
        setup.Calendar.EveryWeek(
            "duel-week",
            (data, monday) => DuelStandings.RollWeek(data, setup.Calendar.MidnightOf(monday))
        );
        setup.Calendar.EveryDay(
            "resident-duels",
            (data, day) =>
            {
                var midnight = setup.Calendar.MidnightOf(day);
                var weekStart = setup.Calendar.NextWeek(midnight).AddDays(-7);
                ResidentDuels.SettleDay(data, residentDuelRules, day, midnight, weekStart);
            }
        );
        PayOwedResults();
        setup.Sessions.Ended += queue.Cancel;
        setup.Places.Add(heroId => queue.Holds(heroId) ? HeroPlace.DuelQueue : null);
    }

    private DateTimeOffset Now => setup.Clock.GetUtcNow();

    /// <summary>
    /// Pays the results that the last run owed when it stopped while another program held the database, as the
    /// server starts and before the matches that never ended are voided: each once, and the file is then forgotten.
    /// Only a result of a duel still open, between that duel's own fighters, is paid: the file lies beside the
    /// database where anyone may write it, so anything else is refused with one line. A start that meets the file
    /// held again ends as any of its statements would, and the next start pays them.
    /// </summary>
    private void PayOwedResults()
    {
        foreach (var owed in setup.OwedDuelResults.Left())
        {
            if (PvpInfoDataManager.Instance.Get(owed.Row) is not { } row)
            {
                setup.Log.Write(
                    $"The result of duel {owed.Match} was owed, but no duel of row {owed.Row} is known: it is voided."
                );
                continue;
            }

            try
            {
                if (setup.Database.Run(data => OwedRefusal(data, row, owed)) is { } refusal)
                {
                    setup.Log.Write($"The result of duel {owed.Match} was owed, but {refusal}: it is not paid.");
                    continue;
                }

                Duel.PayOwed(setup, row, owed);
                setup.Log.Write($"The result of duel {owed.Match}, owed when the server stopped, is paid.");
            }
            catch (Exception error) when (!Database.IsHeld(error))
            {
                // A result that cannot be paid for a fault of its own must not keep the server from starting: its
                // match is voided with the others that never ended, and its entries go back.
                setup.Log.Write($"The result of duel {owed.Match} was owed, but cannot be paid ({error.Message}).");
            }
        }

        setup.OwedDuelResults.TakenUp();
    }

    /// <summary>Why an owed result may not be paid, or null when it is one of a duel still open, between its fighters.</summary>
    private static string? OwedRefusal(SqliteTransaction data, PvpInfoData row, OwedDuelResult owed)
    {
        if (DuelMatches.StateOf(data, owed.Match) is not var (mode, isOpen))
            return "no such duel was fought";

        if (!isOpen)
            return "its duel has ended already";

        if (mode != (ePVP_MODE_TYPE)row.pvp_mode_type || mode == ePVP_MODE_TYPE.TEAM_GAME)
            return $"its duel was no match of row {owed.Row}";

        var named = (owed.Fighters ?? [])
            .Select(fighter => new MatchFighter(fighter.Id, fighter.IsBot ? 0 : fighter.HeroId, fighter.IsBot))
            .OrderBy(fighter => fighter.Id)
            .ToList();
        if (named.Count == 0 || !named.SequenceEqual(FoughtBy(data, owed.Match, named)))
            return "it names others than the duel's own fighters";

        if (owed.Winner is { } winner && !named.Exists(fighter => fighter.Id == winner))
            return "its winner did not fight it";

        return null;
    }

    /// <summary>
    /// Who fought the match as its opening wrote them down; for a match opened before that, its two fighters, when the
    /// people among those named are the heroes of its entries.
    /// </summary>
    private static List<MatchFighter> FoughtBy(SqliteTransaction data, long match, List<MatchFighter> named)
    {
        if (DuelMatches.FightersOf(data, match) is { Count: > 0 } fought)
            return fought;

        var people = named.Where(fighter => !fighter.IsBot).Select(fighter => fighter.Id);
        var isTheirs =
            named.Count == 2
            && named.TrueForAll(fighter => fighter.IsBot || fighter.Id == fighter.HeroId)
            && people.SequenceEqual(DuelMatches.EntrantsOf(data, match));
        return isTheirs ? named : [];
    }

    /// <summary>The Monday midnight that began the server's current week.</summary>
    private DateTimeOffset WeekStart => setup.Calendar.NextWeek(Now).AddDays(-7);

    /// <summary>The first row of a kind of duel.</summary>
    private static PvpInfoData? RowOf(ePVP_MODE_TYPE mode) =>
        PvpInfoDataManager.Instance.EntireItems.FirstOrDefault(row => row.pvp_mode_type == (int)mode);

    private void MyRankInfo(CommandContext context)
    {
        if (setup.Lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var asked = (ePVP_MODE_TYPE)context.Parameters.GetInt("1");
        SettleResidentsToday(context.Data);
        var standing = DuelStandings.Of(context.Data, hero.Id, Now, WeekStart);
        var untilReset = (long)Math.Max(1, (setup.Calendar.NextWeek(Now) - Now).TotalMilliseconds);
        var record = RecordOf(context.Data, asked, standing);
        var reply = new WireObject
        {
            ["2"] = record is { } kept ? StandingPacket(kept) : new MyRankInfoPacket(),
            ["3"] = record is null
                ? new WireArray()
                : DuelMatches.RecordsOf(context.Data, hero.Id, asked == ePVP_MODE_TYPE.TEAM_GAME).ToWire(),
            ["4"] = new WireObject
            {
                ["c"] = RankEntry(RankOf(context.Data, asked, hero.Id, false), record?.WeekPoints ?? 0),
                ["p"] = RankEntry(RankOf(context.Data, asked, hero.Id, true), record?.LastWeekPoints ?? 0),
            },
            ["5"] = (int)SeasonOf(asked),
        };
        reply.PutLong("1", untilReset);
        var rewarded = DuelRankRewards.TrySend(context.Data, standing, WeekStart, Now);
        reply.PutBool("6", rewarded is not null);
        if (rewarded is { } rank)
        {
            reply.PutInt("7", (int)ePVP_MODE_TYPE.INDIVIDUAL_GAME);
            reply.PutInt("8", (int)rank);
        }

        context.Reply(reply);
    }

    /// <summary>The residents' duels of today, fought before anything reads the week's scores, once a day.</summary>
    private void SettleResidentsToday(SqliteTransaction data) =>
        ResidentDuels.SettleDay(data, residentDuelRules, setup.Calendar.Today, Now, WeekStart);

    /// <summary>The season that a lobby asks about runs for every kind of match the table has; a duel's otherwise.</summary>
    private static ePVP_MODE_TYPE SeasonOf(ePVP_MODE_TYPE asked) =>
        asked == ePVP_MODE_TYPE.TEAM_GAME && RowOf(asked) is not null ? asked : ePVP_MODE_TYPE.INDIVIDUAL_GAME;

    /// <summary>
    /// The kinds of match whose standings the server keeps: the duel, and the team game when the table has its row. A
    /// lobby asking of another kind hears of no record, rank or list, never another kind's.
    /// </summary>
    private static string? TableOf(ePVP_MODE_TYPE mode) =>
        mode switch
        {
            ePVP_MODE_TYPE.INDIVIDUAL_GAME => DuelStandings.Table,
            ePVP_MODE_TYPE.TEAM_GAME when RowOf(mode) is not null => TeamStandings.Table,
            _ => null,
        };

    private MatchRecord? RecordOf(SqliteTransaction data, ePVP_MODE_TYPE mode, DuelStanding standing) =>
        TableOf(mode) switch
        {
            DuelStandings.Table => standing.Record,
            TeamStandings.Table => TeamStandings.Of(data, standing.HeroId, WeekStart),
            _ => null,
        };

    private long RankOf(SqliteTransaction data, ePVP_MODE_TYPE mode, int heroId, bool lastWeek) =>
        TableOf(mode) is { } table ? WeekScores.RankOf(data, table, heroId, WeekStart, lastWeek) : 0;

    private static MyRankInfoPacket StandingPacket(MatchRecord record) =>
        new()
        {
            win = record.Wins,
            lose = record.Losses,
            pvp_point = record.WeekPoints,
            win_straight = record.Streak,
        };

    private static WireObject RankEntry(long rank, int points)
    {
        var entry = new WireObject();
        entry.PutLong("r", rank);
        entry.PutDouble("s", points);
        return entry;
    }

    private void RankingList(CommandContext context)
    {
        var page = Math.Clamp(context.Parameters.GetInt("1"), 1, RankingPages);
        var lastWeek = context.Parameters.GetByte("2") == 1;
        if (TableOf((ePVP_MODE_TYPE)context.Parameters.GetInt("3")) is not { } table)
        {
            context.Reply(new WireObject { ["a"] = new WireArray() });
            return;
        }

        SettleResidentsToday(context.Data);
        DuelStandings.RollWeek(context.Data, WeekStart);
        var week = lastWeek ? WeekScores.LastWeekOf(WeekStart) : WeekStart;
        var rows = context.Data.Rows(
            $"""
            SELECT h.id, h.account, h.name, h.class_id, h.level, s.points, p.wins, p.losses
            FROM {WeekScores.Table} s JOIN {table} p ON p.hero = s.hero JOIN heroes h ON h.id = s.hero
            WHERE s.board = $board AND s.week_start = $week AND s.points > 0
            ORDER BY s.points DESC, h.id LIMIT $size OFFSET $skip
            """,
            row =>
                (
                    Cid: row.GetInt32(0),
                    Uid: row.GetInt32(1),
                    Name: row.GetString(2),
                    Class: row.GetInt32(3),
                    Level: row.GetInt32(4),
                    Score: row.GetInt64(5),
                    Wins: row.GetInt32(6),
                    Losses: row.GetInt32(7)
                ),
            ("$board", table),
            ("$week", week.ToUnixTimeMilliseconds()),
            ("$size", RankingPageSize),
            ("$skip", (page - 1) * RankingPageSize)
        );
        var ranking = rows.Select(
            (row, place) =>
                new PvpRankingPacket
                {
                    uid = row.Uid,
                    cid = row.Cid,
                    ranking = (short)(((page - 1) * RankingPageSize) + place + 1),
                    char_name = row.Name,
                    lscore = row.Score,
                    class_id = row.Class,
                    level = row.Level,
                    win_count = row.Wins,
                    lose_count = row.Losses,
                }
        );
        context.Reply(new WireObject { ["a"] = ranking.ToWire() });
    }

    private void Match(CommandContext context)
    {
        var mode = (ePVP_MODE_TYPE)context.Parameters.GetInt("1");
        if (setup.Lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        if (RowOf(mode) is not { } row || mode == ePVP_MODE_TYPE.TEAM_GAME)
        {
            context.Fail(ResultCode.PVP1_MATCH_FAIL);
            return;
        }

        if (setup.Places.Refusal(hero.Id) is { } elsewhere)
        {
            context.Fail(elsewhere);
            return;
        }

        if (hero.Level < row.enter_Need_Lv)
        {
            context.Fail(ResultCode.NOT_ENOUGH_CHAR_LEVEL);
            return;
        }

        if (HeroBag.WornIn(context.Data, hero, eEQUIP_SLOT.WEAPON) is null)
        {
            context.Fail(ResultCode.INVALID_EQUIP_ITEM);
            return;
        }

        if (ArenaEntry.Price(context.Data, hero, row, Now, WeekStart) is null)
        {
            context.Fail(ResultCode.NOT_ENOUGH_PVP_TICKET);
            return;
        }

        setup.Rooms.LeaveEnded(context.Session);
        queue.Join(new DuelSeeker(context.Session, hero, mode, Now));
        setup.Rooms.Wake();
        context.Reply(new());
    }

    /// <summary>A cancel succeeds whether or not the player still waits, so a late one does no harm.</summary>
    private void Cancel(CommandContext context)
    {
        queue.Cancel(context.Session);
        context.Reply(new());
    }
}

/// <summary>What a duel's entry takes: entry points, or rubies when the points are not there.</summary>
public readonly record struct DuelPrice(int EntryPoints, int Rubies);
