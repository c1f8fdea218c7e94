using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The total-level races: each step asks for a summed level of the account's heroes (of every class, or of the ten
/// classes that a ten-hero race names) and is paid in order, once, by mail. A ten-hero race's special track opens
/// once its product is bought (<see cref="RaceTracks"/>), and pays its own rewards for the same levels, in order, once.
/// </summary>
public sealed class EventRaces(EventCalendar events)
{
    public static readonly eEVENT_UX_TYPE[] Kinds =
    [
        eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S1_EVENT,
        eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S2_EVENT,
        eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S3_EVENT,
        eEVENT_UX_TYPE.TOTAL_LV_EVENT,
    ];

    /// <summary>The mark of each race that says one of its steps waits to be claimed.</summary>
    private static readonly Dictionary<eEVENT_UX_TYPE, ServerRedDotType> Marks = new()
    {
        [eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S1_EVENT] = ServerRedDotType.TOTAL_LV_10_HERO_S1_REWARD,
        [eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S2_EVENT] = ServerRedDotType.TOTAL_LV_10_HERO_S2_REWARD,
        [eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S3_EVENT] = ServerRedDotType.TOTAL_LV_10_HERO_S3_REWARD,
        [eEVENT_UX_TYPE.TOTAL_LV_EVENT] = ServerRedDotType.TOTAL_LV_EVENT,
    };

    private const int NormalTrackFirst = 1_800_000;
    private const int TrackWidth = 50_000;
    private const int FirstClassGroup = 6;
    private const int ClassGroups = 2;
    private const int ClassesPerGroup = 5;
    private const string SpecialKey = "2";

    /// <summary>A step of the normal track: the summed level it needs and the reward row it pays.</summary>
    public sealed record Step(int Level, int Reward);

    /// <summary>The account's reached step of each running race, as the event centre and the join read them.</summary>
    public List<EventPlanInfoPacket> Progress(SqliteTransaction data, long accountId) =>
        [
            .. events
                .RunningNow()
                .Where(running => Kinds.Contains(running.Kind))
                .Select(running => PlanOf(data, accountId, running)),
        ];

    private static EventPlanInfoPacket PlanOf(SqliteTransaction data, long accountId, EventCalendar.Running running)
    {
        var track = RaceTracks.StepOf(data, accountId, running.Row.id);
        return new EventPlanInfoPacket
        {
            eventUxType = (int)running.Kind,
            currentStep = EventProgress.Of(data, accountId, running.Row.id).Step,
            currentStepSP = track ?? 0,
            purchase = track is null ? 0 : 1,
        };
    }

    /// <summary>The marks of the running races whose next step the account has reached and not yet claimed.</summary>
    public ServerRedDotType Waiting(SqliteTransaction data, long accountId)
    {
        var waiting = ServerRedDotType.NONE;
        foreach (var running in events.RunningNow().Where(running => Marks.ContainsKey(running.Kind)))
        {
            if (IsStepWaiting(data, accountId, running))
                waiting |= Marks[running.Kind];
        }

        return waiting;
    }

    private static bool IsStepWaiting(SqliteTransaction data, long accountId, EventCalendar.Running running)
    {
        var row = running.Row;
        var level = TotalLevel(data, accountId, row, running.Kind);
        var normal = EventProgress.Of(data, accountId, row.id).Step;
        var track = RaceTracks.StepOf(data, accountId, row.id);
        return IsReached(StepsOf(row), normal, level)
            || (track is { } special && IsReached(SpecialStepsOf(row), special, level));
    }

    private static bool IsReached(List<Step> steps, int next, int level) =>
        next < steps.Count && steps[next].Level <= level;

    public void Claim(CommandContext context, Hero hero, eEVENT_UX_TYPE kind, int order, bool isSpecial)
    {
        if (events.RunningOf(kind) is not { } running)
        {
            context.Fail(ResultCode.NOT_OPEN_TIME);
            return;
        }

        var row = running.Row;
        // The special track counts only once it is bought; without it no special step is reached.
        var track = RaceTracks.StepOf(context.Data, hero.AccountId, row.id);
        var reachedStep = isSpecial ? track ?? 0 : EventProgress.Of(context.Data, hero.AccountId, row.id).Step;
        var steps = isSpecial ? SpecialStepsOf(row) : StepsOf(row);
        if ((isSpecial && track is null) || order != reachedStep || order >= steps.Count)
        {
            context.Fail(order < reachedStep ? ResultCode.ALREADY_GET : ResultCode.REWARD_FAIL);
            return;
        }

        var step = steps[order];
        if (TotalLevel(context.Data, hero.AccountId, row, kind) < step.Level)
        {
            context.Fail(ResultCode.NOT_ENOUGH_CHAR_LEVEL);
            return;
        }

        if (EventRewardDataManager.Instance.Get(step.Reward)?.event_reward.FirstOrDefault() is not { } gift)
        {
            context.Fail(ResultCode.REWARD_FAIL);
            return;
        }

        if (!MailGoods.IsPayable(gift))
        {
            context.Fail(ResultCode.REWARD_FAIL);
            return;
        }

        EventStamps.Mail(context.Data, hero.Id, row, eMAIL_ROUTE_TYPE.EVENT_PLAN_REWARD, [gift], events.Now);
        if (isSpecial)
            RaceTracks.Advance(context.Data, hero.AccountId, row.id);
        else
            EventProgress.Advance(context.Data, hero.AccountId, row.id, events.Today);

        context.Reply(new() { [SpecialKey] = isSpecial });
    }

    /// <summary>The normal track's steps: the conditions whose reward lies in the normal band, in order.</summary>
    public static List<Step> StepsOf(EventMainData row) =>
        [
            .. row
                .event_condition.Where(group =>
                    group.value2 >= NormalTrackFirst && group.value2 < NormalTrackFirst + TrackWidth
                )
                .Select(group => new Step(group.value1, group.value2)),
        ];

    /// <summary>The special track's steps: the normal track's, each paying its special reward (none pays nothing).</summary>
    public static List<Step> SpecialStepsOf(EventMainData row) =>
        [
            .. row
                .event_condition.Where(group =>
                    group.value2 >= NormalTrackFirst && group.value2 < NormalTrackFirst + TrackWidth
                )
                .Select(group => new Step(group.value1, group.value3)),
        ];

    /// <summary>The summed level of the account's heroes: of every class, or of the ten that a ten-hero race names.</summary>
    public static int TotalLevel(SqliteTransaction data, long accountId, EventMainData row, eEVENT_UX_TYPE kind)
    {
        var heroes = Heroes.Of(data, accountId);
        if (kind == eEVENT_UX_TYPE.TOTAL_LV_EVENT)
            return heroes.Sum(hero => hero.Level);

        var named = row
            .event_condition.Skip(FirstClassGroup)
            .Take(ClassGroups)
            .SelectMany(group => group.Conditions.Take(ClassesPerGroup))
            .Select(value => (eREQUIREMENT_CLASS)value)
            .ToHashSet();
        return heroes.Where(hero => named.Contains(hero.ClassId)).Sum(hero => hero.Level);
    }
}
