namespace Aldmere.LocalServer;

/// <summary>
/// The event centre's plans: the events that the calendar runs with the time each has left, the progress of the stamp
/// cards, the roulette and the total-level races, and the claims on them. Progress is the account's; a claim pays once, in the transaction
/// that moves the progress on.
/// </summary>
public sealed class EventPlans : IFeature
{
    private const string PlansKey = "1";
    private const string KindKey = "1";
    private const string OrderKey = "2";
    private const string SpecialKey = "3";

    private Lobby lobby = new();
    private EventCalendar? events;
    private EventStamps? stamps;
    private EventRoulette? roulette;
    private EventRaces? races;
    private CountedEvents? counted;
    private LevelUpFund? fund;
    private StakingSlots? staking;

    public IEnumerable<string> Schema =>
        [EventProgress.Schema, CountedEvents.Schema, LevelUpFund.Schema, StakingSlots.Schema, RaceTracks.Schema];

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        events = new EventCalendar(setup.Calendar, setup.Clock);
        stamps = new EventStamps(events);
        roulette = new EventRoulette(events, setup.Clock);
        races = new EventRaces(events);
        counted = new CountedEvents(events);
        fund = new LevelUpFund(events);
        staking = new StakingSlots(events);
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.EVENT_PLAN_LIST, List);
        commands.Add(Protocol.EVENT_PLAN_DAILY_STAMP_LIST, context => Progress(context, eEVENT_UX_TYPE.STAMP_DAILY));
        commands.Add(
            Protocol.EVENT_PLAN_WEEKEND_STAMP_LIST,
            context => Progress(context, eEVENT_UX_TYPE.STAMP_WEEKEND)
        );
        commands.Add(Protocol.EVENT_PLAN_ROULETTE_LIST, context => Progress(context, eEVENT_UX_TYPE.WHEELTABLE_EVENT));
        commands.Add(Protocol.EVENT_PLAN_TEN_HERO_LIST, RaceList);
        commands.Add(Protocol.EVENT_PLAN_GET_REWARD, Claim);
        commands.Add(Protocol.EVENT_PLAN_COUNT_LIST, context => counted!.List(context));
        commands.Add(Protocol.EVENT_PLAN_LEVEL_UP_LIST, context => fund!.List(context));
        commands.Add(Protocol.EVENT_PLAN_LEVEL_UP_FUND, context => WithHero(context, hero => fund!.Buy(context, hero)));
        commands.Add(Protocol.EVENT_PLAN_STAKING_LIST, context => staking!.List(context));
        commands.Add(
            Protocol.EVENT_PLAN_STAKING_ACTION,
            context => WithHero(context, hero => staking!.Act(context, hero))
        );
    }

    /// <summary>The running events, each with the milliseconds it has left and whether the account never took part.</summary>
    private void List(CommandContext context)
    {
        var accountId = context.Session.AccountId;
        var now = events!.Now;
        // The costume board's plan the client makes itself from what the join told of the board.
        var plans = events
            .RunningNow()
            .Where(running => running.Kind != eEVENT_UX_TYPE.WEAPON_3x3_COSTUM_EVENT)
            .Select(running => new EventIDPacket
            {
                eventID = running.Row.id,
                isNew = !EventProgress.IsKnown(context.Data, accountId, running.Row.id),
                remainTime = (long)(running.EndsAt - now).TotalMilliseconds,
            });
        context.Reply(new() { [PlansKey] = plans.ToWire() });
    }

    /// <summary>
    /// The account's progress in the running event of a kind: its step, and for a stamp card whether today is stamped.
    /// </summary>
    private void Progress(CommandContext context, eEVENT_UX_TYPE kind)
    {
        if (events!.RunningOf(kind) is not { } running)
        {
            context.Fail(ResultCode.NOT_OPEN_TIME);
            return;
        }

        var progress = EventProgress.Of(context.Data, context.Session.AccountId, running.Row.id);
        var plan = new EventPlanInfoPacket
        {
            eventUxType = (int)kind,
            currentStep = progress.Step,
            currentValue = EventStamps.IsStampedOn(
                context.Data,
                context.Session.AccountId,
                running.Row.id,
                progress,
                events.Today
            )
                ? 1
                : 0,
        };
        context.Reply(new() { [PlansKey] = plan });
    }

    /// <summary>The reached step of each running total-level race; none runs, none is listed.</summary>
    private void RaceList(CommandContext context) =>
        context.Reply(new() { [PlansKey] = races!.Progress(context.Data, context.Session.AccountId).ToWire() });

    /// <summary>Runs a request of the joined hero; one that has not joined is refused.</summary>
    private void WithHero(CommandContext context, Action<Hero> act)
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        act(Heroes.Find(context.Data, joined.Id)!);
    }

    private void Claim(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var hero = Heroes.Find(context.Data, joined.Id)!;
        var kind = (eEVENT_UX_TYPE)context.Parameters.GetInt(KindKey);
        switch (kind)
        {
            case eEVENT_UX_TYPE.STAMP_DAILY or eEVENT_UX_TYPE.STAMP_WEEKEND:
                stamps!.Stamp(context, hero, kind, context.Parameters.GetInt(OrderKey));
                break;
            case eEVENT_UX_TYPE.WHEELTABLE_EVENT:
                roulette!.Spin(context, hero);
                break;
            case eEVENT_UX_TYPE.STAKING_EVENT:
                fund!.Claim(context, hero, context.Parameters.GetInt(OrderKey));
                break;
            case var count when CountedSteps.Kinds.Contains(count):
                counted!.Claim(context, hero, kind, context.Parameters.GetInt(OrderKey));
                break;
            case var race when EventRaces.Kinds.Contains(race):
                var isSpecial = context.Parameters.ContainsKey(SpecialKey) && context.Parameters.GetBool(SpecialKey);
                races!.Claim(context, hero, race, context.Parameters.GetInt(OrderKey), isSpecial);
                break;
            default:
                context.Fail(ResultCode.BAD_REQUEST);
                break;
        }
    }
}
