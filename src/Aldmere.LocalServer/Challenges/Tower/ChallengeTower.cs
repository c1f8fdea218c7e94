using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The challenge tower: its state, the start of a floor and its end. A floor opens only after the one below it, a
/// new climb costs a free entry of the day, else a ticket, else rubies within the day's paid entries, and going on up
/// costs nothing. A floor is a run of the server's run book: its end is settled once, for the floor that the server
/// let start, and a clear is judged by the server's clock before it pays the floor's reward.
/// </summary>
public sealed class ChallengeTower : IFeature
{
    /// <summary>The name under which the day's entries are counted.</summary>
    public const string Entries = "tower";

    /// <summary>
    /// The server keeps no stats of a hero, so it sets no cap below the client's own on the health carried up.
    /// </summary>
    private const int NoHealthCap = int.MaxValue;

    private const int AbandonedFloor = -1;
    private const int NoGoldPickedUp = 0;
    private const int HundredthsPerSecond = 100;

    /// <summary>A floor counts down from 3 to 0, a second a number, before its first monster comes.</summary>
    public static readonly TimeSpan LeastClearTime = TimeSpan.FromSeconds(4);

    private Lobby lobby = new();
    private TimeProvider clock = TimeProvider.System;
    private ServerCalendar? calendar;
    private ServerLog? log;

    public IEnumerable<string> Schema => [.. TowerClimbs.Schema, .. DailyEntries.Schema];

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        clock = setup.Clock;
        calendar = setup.Calendar;
        log = setup.Log;
        RunKills.Bound(RunModes.Tower, (_, _) => NoGoldPickedUp);
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.CHALLENGE_LIST, List);
        commands.Add(Protocol.CHALLENGE_STAGE_START, Start);
        commands.Add(Protocol.CHALLENGE_STAGE_END, End);
    }

    private void List(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var shown = ClimbShown(context.Data, hero.Id);
        var used = DailyEntries.Of(context.Data, hero.Id, Entries, calendar!);
        context.Reply(
            new()
            {
                ["1"] = shown.ToPacket(),
                ["2"] = TowerEntry.TicketsOf(context.Data, hero, Row(shown.Tower)),
                ["3"] = used.Free,
                ["4"] = used.Paid,
                ["5"] = NoHealthCap,
            }
        );
    }

    private void Start(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var hero = Heroes.Find(context.Data, joined.Id) ?? joined;
        var towerId = context.Parameters.GetInt("1");
        var floor = context.Parameters.GetInt("2");
        if (Row(towerId) is not { } tower)
        {
            context.Fail(ResultCode.INVALID_INDEX);
            return;
        }

        var climb = TowerClimbs.Of(context.Data, hero.Id, towerId);
        var refusal = TowerEntry.Refusal(context.Data, hero, tower, climb, floor);
        if (refusal is not null)
        {
            context.Fail(refusal);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        var isNewClimb = !climb.IsUnderWay(FloorsOf(towerId));
        if (isNewClimb && !TowerEntry.TryPay(context.Data, hero, tower, calendar!, update, out var unpaid))
        {
            context.Fail(unpaid);
            return;
        }

        var carried = isNewClimb ? new TowerClimbs.Climb(towerId, 0, ChallengeState.ING, 0, 0) : climb;
        TowerClimbs.Store(context.Data, hero.Id, carried with { State = ChallengeState.ING });
        SettleOpenRun(context, hero);
        var token = RunBook.Open(context.Data, clock, hero.Id, RunModes.Tower, towerId, floor);
        // The floor's count-down starts at once, so the server's clock times the floor from its start.
        RunBook.MarkStarted(context.Data, clock, token);
        context.Reply(new() { [Response.CharacterUpdateKey] = update });
    }

    private void End(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var towerId = context.Parameters.GetInt("1");
        var floor = context.Parameters.GetInt("2");
        var run = RunBook.OpenRunOf(context.Data, hero.Id, RunModes.Tower);
        if (towerId == AbandonedFloor && floor == AbandonedFloor && run is not null)
        {
            RunBook.MarkSettled(context.Data, run.Token);
            context.Reply(new() { ["1"] = TowerClimbs.Of(context.Data, hero.Id, run.Episode).ToPacket() });
            return;
        }

        if (run is null || run.Episode != towerId || run.Place != floor)
        {
            context.Fail(ResultCode.INVALID_INDEX);
            return;
        }

        RunBook.MarkSettled(context.Data, run.Token);
        var isClaimedClear = context.Parameters.GetBool("5");
        if (isClaimedClear && Judge(run) is { } refusal)
        {
            log?.Write($"tower: hero {hero.Id} floor {floor} of tower {towerId} refused: {refusal}");
            context.Fail(ResultCode.INVALID_INDEX);
            return;
        }

        var climb = TowerClimbs.Of(context.Data, hero.Id, towerId);
        var health = Math.Max(context.Parameters.GetInt("3"), 0);
        if (!isClaimedClear || health < 1)
        {
            // A defeat ends the climb: the next entry starts again from the first floor with full health.
            var ended = climb with
            {
                Cleared = 0,
                State = ChallengeState.DISABLE,
                Health = 0,
                Overdrive = 0,
            };
            TowerClimbs.Store(context.Data, hero.Id, ended);
            DefeatAdvice.Keep(lobby, context, ePOPUP_TYPE.DEFEAT_TOWER_OF_CHALLENGE);
            context.Reply(new() { [Response.ResultCodeKey] = ResultCode.CLEAR_FAIL.Key, ["1"] = ended.ToPacket() });
            return;
        }

        var cleared = climb with
        {
            Cleared = floor,
            State = ChallengeState.REWARDED,
            Health = health,
            Overdrive = Math.Max(context.Parameters.GetInt("4"), 0),
        };
        TowerClimbs.Store(context.Data, hero.Id, cleared);
        var update = new CharacterUpdateDataPacket();
        if (FloorRow(towerId, floor) is { } row)
            HeroPurse.Pay(context.Data, hero, row.Reward, update, false);

        context.Reply(new() { ["1"] = cleared.ToPacket(), [Response.CharacterUpdateKey] = update });
    }

    /// <summary>
    /// Why a claimed clear is refused, or null: the floor's end names no play time, so the claim is the most battle
    /// time that the server's clock allows since the floor began, which must cover the floor's count-down.
    /// </summary>
    private string? Judge(JudgedRun run)
    {
        var seen = run.StartedAt is { } started ? clock.GetUtcNow() - started : TimeSpan.Zero;
        var mostBattleTime = (int)(seen.TotalSeconds * RunJudge.FastestTimeScale * HundredthsPerSecond);
        var claim = new RunClaim(mostBattleTime, NoGoldPickedUp);
        return RunJudge.Judge(run, claim, new RunRules(LeastClearTime, NoGoldPickedUp), clock).Refusal;
    }

    // A floor begun while an older one was never ended closes the older one: a hero fights one floor at a time.
    private static void SettleOpenRun(CommandContext context, Hero hero)
    {
        if (RunBook.OpenRunOf(context.Data, hero.Id, RunModes.Tower) is { } older)
            RunBook.MarkSettled(context.Data, older.Token);
    }

    public static TowerOfChallengeData? Row(int tower) => TowerOfChallengeDataManager.Instance.Get(tower);

    /// <summary>
    /// The one climb that the client holds: the tower being climbed, else the last one climbed, else the first tower.
    /// The tower list and the join both give it.
    /// </summary>
    public static TowerClimbs.Climb ClimbShown(SqliteTransaction data, int heroId)
    {
        var climbs = TowerClimbs.AllOf(data, heroId);
        var shown = climbs.FirstOrDefault(climb => climb.IsUnderWay(FloorsOf(climb.Tower))) ?? climbs.LastOrDefault();
        return shown ?? TowerClimbs.Of(data, heroId, FirstTower());
    }

    public static int FloorsOf(int tower) => Row(tower)?.stage_list.Count(id => id > 0) ?? 0;

    public static TowerOfChallengeStageData? FloorRow(int tower, int floor) =>
        Row(tower) is { } row && floor >= 1 && floor <= row.stage_list.Count
            ? TowerOfChallengeStageDataManager.Instance.Get(row.stage_list[floor - 1])
            : null;

    private static int FirstTower() => TowerOfChallengeDataManager.Instance.EntireItems.FirstOrDefault()?.index ?? 0;
}
