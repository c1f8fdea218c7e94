namespace Aldmere.LocalServer;

/// <summary>
/// The daily dungeon: today's weekday group with the hero's highest level and today's entries, an entry of today's
/// group at a level that is open, free at first, then for rubies up to the day's paid limit, and the result of the run,
/// judged by what the server saw of it and paid once.
/// </summary>
public sealed class DailyDungeon : IFeature
{
    /// <summary>The name under which the day's entries are counted.</summary>
    public const string Entries = "daily";

    private const int HundredthsPerSecond = 100;
    private const int NoGoldPickedUp = 0;

    /// <summary>A run counts down from 3 to 0, a second a number, before its first monster comes.</summary>
    public static readonly TimeSpan LeastClearTime = TimeSpan.FromSeconds(4);

    private Lobby lobby = new();
    private TimeProvider clock = TimeProvider.System;
    private ServerCalendar? calendar;
    private ServerLog? log;

    public IEnumerable<string> Schema => [DailyProgress.Schema];

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        clock = setup.Clock;
        calendar = setup.Calendar;
        log = setup.Log;
        RunKills.Bound(RunModes.Daily, (_, _) => NoGoldPickedUp);
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.DAILY_DUNGEON_INFO, Info);
        commands.Add(Protocol.DAILY_DUNGEON_ENTER, Enter);
        commands.Add(Protocol.DAILY_DUNGEON_RESULT, Result);
    }

    /// <summary>Today's weekday, by the server's own day.</summary>
    public DAILY Today => (DAILY)((int)calendar!.Today.DayOfWeek + 1);

    /// <summary>The group of a weekday, the first of the table's rows for it.</summary>
    public static DailyDungeonGroupData? GroupOf(DAILY day) =>
        DailyDungeonGroupDataManager.Instance.EntireItems.FirstOrDefault(group => group.week_group == (int)day);

    /// <summary>The row of a level of a weekday's group.</summary>
    public static DailyDungeonData? LevelOf(DailyDungeonGroupData group, Difficulty level) =>
        DailyDungeonDataManager.Instance.Get(
            level switch
            {
                Difficulty.Easy => group.easy_data,
                Difficulty.Normal => group.normal_data,
                Difficulty.Hard => group.hard_data,
                Difficulty.Expert => group.expert_data,
                _ => 0,
            }
        );

    /// <summary>The switch that keeps the levels above one closed: 0 all open, 1 Easy only, 2 to Normal, 3 to Hard.</summary>
    public static bool IsLockedByServer(Difficulty level) =>
        BasisType.DailyDungeonLockMode.GetInt() is var mode and > 0 && (int)level > mode;

    private void Info(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var used = DailyEntries.Of(context.Data, hero.Id, Entries, calendar!);
        context.Reply(
            new()
            {
                ["1"] = new DailyDungeonInfoPacket
                {
                    HighestDailyGrade = (int)DailyProgress.HighestOf(context.Data, hero.Id),
                    FreeCompleteCount = used.Free,
                    RubyCompleteCount = used.Paid,
                    EnterDay = (byte)Today,
                },
            }
        );
    }

    private void Enter(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var hero = Heroes.Find(context.Data, joined.Id) ?? joined;
        var day = (DAILY)context.Parameters.GetByte("1");
        var level = (Difficulty)context.Parameters.GetByte("2");
        if (Refusal(context, hero, day, level) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var group = GroupOf(day)!;
        var update = new CharacterUpdateDataPacket();
        if (!TryPay(context, hero, group, update, out var unpaid))
        {
            context.Fail(unpaid);
            return;
        }

        if (RunBook.OpenRunOf(context.Data, hero.Id, RunModes.Daily) is { } older)
            RunBook.MarkSettled(context.Data, older.Token);

        var token = RunBook.Open(context.Data, clock, hero.Id, RunModes.Daily, (int)day, (int)level);
        // The run's count-down starts with the battle's loading; the server's clock times it from the entry.
        RunBook.MarkStarted(context.Data, clock, token);
        context.Reply(new() { [Response.CharacterUpdateKey] = update });
    }

    // Only today's group, at a level the table holds and no more than one above the highest cleared, is open.
    private ResultCode? Refusal(CommandContext context, Hero hero, DAILY day, Difficulty level)
    {
        if (day != Today || GroupOf(day) is not { } group || LevelOf(group, level) is null)
            return ResultCode.NOT_OPEN;

        if (hero.Level < group.entrance_lv)
            return ResultCode.NOT_ENOUGH_CHAR_LEVEL;

        var highest = DailyProgress.HighestOf(context.Data, hero.Id);
        return level > highest + 1 || IsLockedByServer(level) ? ResultCode.NOT_OPEN : null;
    }

    // The day's free entries first, then within the day's paid entries a daily dungeon ticket, else the group's rubies.
    private bool TryPay(
        CommandContext context,
        Hero hero,
        DailyDungeonGroupData group,
        CharacterUpdateDataPacket update,
        out ResultCode refusal
    )
    {
        refusal = ResultCode.SUCCESS;
        var used = DailyEntries.Of(context.Data, hero.Id, Entries, calendar!);
        if (used.Free < group.daily_max_count)
        {
            DailyEntries.CountFree(context.Data, hero.Id, Entries, calendar!);
            return true;
        }

        if (used.Paid >= group.daily_cash_max_count)
        {
            refusal = ResultCode.OVER_MAX_COUNT;
            return false;
        }

        var isTicketTaken = AccountTickets.TryTakeOne(
            context.Data,
            hero.AccountId,
            eREWARD_TYPE.DAILY_DUNGEON_TICKET,
            update
        );
        if (!isTicketTaken && hero.Ruby < group.cash_cost)
        {
            refusal = ResultCode.NOT_ENOUGH_CASH;
            return false;
        }

        if (!isTicketTaken)
            HeroPurse.AddRuby(context.Data, hero, -group.cash_cost, update);
        DailyEntries.CountPaid(context.Data, hero.Id, Entries, calendar!);
        return true;
    }

    private void Result(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        if (RunBook.OpenRunOf(context.Data, hero.Id, RunModes.Daily) is not { } run)
        {
            context.Fail(ResultCode.NOT_OPEN);
            return;
        }

        RunBook.MarkSettled(context.Data, run.Token);
        if (context.Parameters.GetBool("5"))
        {
            DefeatAdvice.Keep(lobby, context, ePOPUP_TYPE.DEFEAT_DAILY_DUNGEON);
            context.Fail(ResultCode.ALREADY_CANCEL);
            return;
        }

        var row = GroupOf((DAILY)run.Episode) is { } group ? LevelOf(group, (Difficulty)run.Place) : null;
        var claim = new DailyClaim(
            context.Parameters.GetInt("1"),
            context.Parameters.GetInt("2"),
            context.Parameters.GetInt("3"),
            context.Parameters.GetInt("4")
        );
        if (row is null || DailyJudge.Failure(row, claim) is not null)
        {
            context.Fail(ResultCode.CLEAR_FAIL);
            return;
        }

        var verdict = RunJudge.Judge(
            run,
            new RunClaim(claim.PlayTimeSec * HundredthsPerSecond, NoGoldPickedUp),
            new RunRules(LeastClearTime, NoGoldPickedUp),
            clock
        );
        if (!verdict.IsAccepted)
        {
            log?.Write($"daily dungeon: hero {hero.Id} refused: {verdict.Refusal}");
            context.Fail(ResultCode.CLEAR_FAIL);
            return;
        }

        DailyProgress.MarkCleared(context.Data, hero.Id, (Difficulty)run.Place);
        var update = new CharacterUpdateDataPacket();
        foreach (var reward in row.daily_dungeon_reward_group)
            HeroPurse.Pay(context.Data, hero, reward, update, false);

        context.Reply(new() { [Response.CharacterUpdateKey] = update });
    }
}
