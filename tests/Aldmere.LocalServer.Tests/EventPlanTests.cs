using System.Net.Sockets;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The event centre's plans on the server's calendar: which events run and for how long, the stamp cards (a stamp a
/// server day, in order, the weekend card only on Saturdays and Sundays, each gift mailed once) and the roulette (its
/// token taken, its slot drawn by the server and paid at once, a refused spin changing nothing).
/// </summary>
public sealed class EventPlanTests : IDisposable
{
    private const int Daily = 1;
    private const int Weekend = 2;
    private const int Roulette = 3;
    private const int Ended = 4;
    private const int Coming = 5;
    private const int Race = 6;
    private const int RaceGift = 1_800_001;
    private const int RaceGold = 700;
    private const int Cards = 7;
    private const int SpinCost = 30;
    private const int RouletteGold = 500;
    private const int User = (int)eMAIL_TYPE.USER_MAIL;

    // The stepped clock starts on Monday 1 June 2026 at noon; the events run to the end of that month.
    private const int FirstDay = 20260501;
    private const int LastDay = 20260630;

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();
    private readonly ServerFixture server;
    private readonly Socket control;
    private readonly TownPlayer player;

    public EventPlanTests()
    {
        KitRows.Load();
        MailRows.LoadLife();
        // The first day gives two rewards, each its own mail.
        EventRewardDataManager.Instance.LoadInEditor(
            new EventRewardData
            {
                id = 101,
                event_reward =
                [
                    new RewardData(eREWARD_TYPE.GOLD, 0, 100, 0),
                    new RewardData(eREWARD_TYPE.RUBY, 0, 5, 0),
                ],
            }
        );
        foreach (var day in Enumerable.Range(2, Cards - 1))
            EventRewardDataManager.Instance.LoadInEditor(Reward(100 + day, eREWARD_TYPE.GOLD, day * 100));

        EventRewardDataManager.Instance.LoadInEditor(Reward(200, eREWARD_TYPE.GOLD, RouletteGold));
        EventRewardDataManager.Instance.LoadInEditor(Reward(RaceGift, eREWARD_TYPE.GOLD, RaceGold));
        EventRewardDataManager.Instance.LoadInEditor(Reward(RaceGift + 1, eREWARD_TYPE.GOLD, RaceGold));
        EventMainData[] rows =
        [
            Event(Daily, eEVENT_UX_TYPE.STAMP_DAILY, FirstDay, LastDay, StampGroups()),
            Event(Weekend, eEVENT_UX_TYPE.STAMP_WEEKEND, FirstDay, LastDay, StampGroups()),
            Event(Roulette, eEVENT_UX_TYPE.WHEELTABLE_EVENT, FirstDay, LastDay, RingGroups(), SpinCost),
            Event(Ended, eEVENT_UX_TYPE.LOUNGE, 20260101, 20260531, []),
            Event(Coming, eEVENT_UX_TYPE.LOBBY_EVENT, 20260602, LastDay, []),
            Event(Race, eEVENT_UX_TYPE.TOTAL_LV_EVENT, FirstDay, LastDay, RaceGroups()),
        ];
        foreach (var row in rows)
            EventMainDataManager.Instance.LoadInEditor(row);

        server = new ServerFixture(data.Path, stepped: clock);
        control = ClockOrders.Connect(server.Host);
        player = new TownPlayer(server.Address, "device-events");
    }

    public void Dispose()
    {
        player.Dispose();
        control.Dispose();
        server.Dispose();
        EventMainDataManager.Instance.ClearData();
        EventRewardDataManager.Instance.ClearData();
        KitRows.Clear();
        data.Dispose();
    }

    [Fact]
    public void TheListHoldsTheRunningEventsWithTheTimeToTheMidnightAfterTheirLastDay()
    {
        player.EnterTown("Oriel");
        var plans = Plans();

        Assert.Equal([Daily, Weekend, Roulette, Race], plans.Select(plan => plan.eventID));
        var left = new DateTimeOffset(2026, 7, 1, 0, 0, 0, TimeSpan.Zero) - ManualClock.DefaultStart;
        Assert.All(plans, plan => Assert.Equal((long)left.TotalMilliseconds, plan.remainTime));
        Assert.All(plans, plan => Assert.True(plan.isNew));

        Stamp(eEVENT_UX_TYPE.STAMP_DAILY, 0);
        Assert.Equal([false, true, true, true], Plans().Select(plan => plan.isNew));
        ClockOrders.Give(control, "midnight");
        Assert.Equal([Daily, Weekend, Roulette, Coming, Race], Plans().Select(plan => plan.eventID));
    }

    [Fact]
    public void TheDailyCardStampsTheNextDayOnceADayAndMailsItsGiftOnce()
    {
        player.EnterTown("Oriel");
        Assert.Equal((0, 0), Progress(Protocol.EVENT_PLAN_DAILY_STAMP_LIST));

        Assert.Equal(ResultCode.SUCCESS.Key, Stamp(eEVENT_UX_TYPE.STAMP_DAILY, 0));
        Assert.Equal((1, 1), Progress(Protocol.EVENT_PLAN_DAILY_STAMP_LIST));
        Assert.Equal(ResultCode.ALREADY_GET.Key, Stamp(eEVENT_UX_TYPE.STAMP_DAILY, 1));

        ClockOrders.Give(control, "midnight");
        Assert.Equal((1, 0), Progress(Protocol.EVENT_PLAN_DAILY_STAMP_LIST));
        Assert.Equal(ResultCode.ALREADY_GET.Key, Stamp(eEVENT_UX_TYPE.STAMP_DAILY, 0));
        Assert.Equal(ResultCode.REWARD_FAIL.Key, Stamp(eEVENT_UX_TYPE.STAMP_DAILY, 3));
        Assert.Equal(ResultCode.SUCCESS.Key, Stamp(eEVENT_UX_TYPE.STAMP_DAILY, 1));

        Assert.Equal([100, 5, 200], StampMails().Select(mail => mail.reward_count));
    }

    [Fact]
    public void TheWeekendCardStampsOnlyOnSaturdayAndSunday()
    {
        player.EnterTown("Oriel");
        Assert.Equal(ResultCode.NOT_OPEN_TIME.Key, Stamp(eEVENT_UX_TYPE.STAMP_WEEKEND, 0));

        ClockOrders.Jump(control, clock, TimeSpan.FromDays(5));
        Assert.Equal(ResultCode.SUCCESS.Key, Stamp(eEVENT_UX_TYPE.STAMP_WEEKEND, 0));
        ClockOrders.Give(control, "midnight");
        Assert.Equal(ResultCode.SUCCESS.Key, Stamp(eEVENT_UX_TYPE.STAMP_WEEKEND, 1));
        ClockOrders.Give(control, "midnight");
        Assert.Equal(ResultCode.NOT_OPEN_TIME.Key, Stamp(eEVENT_UX_TYPE.STAMP_WEEKEND, 2));

        Assert.Equal((2, 0), Progress(Protocol.EVENT_PLAN_WEEKEND_STAMP_LIST));
        Assert.Equal(3, StampMails().Count);
    }

    [Fact]
    public void ASpinTakesItsTokenAndPaysTheDrawnSlotAtOnce()
    {
        var hero = player.EnterTown("Oriel");
        ItemUseRows.Give(data.Path, hero, [], gold: 0, ruby: SpinCost + 1);

        var spin = player.Ask(Protocol.EVENT_PLAN_GET_REWARD, new() { ["1"] = (int)eEVENT_UX_TYPE.WHEELTABLE_EVENT });
        Assert.Equal(ResultCode.SUCCESS.Key, spin.GetInt(Response.ResultCodeKey));
        Assert.InRange(spin.GetInt("1"), 1, EventRoulette.RingLength);
        Assert.Equal((RouletteGold, 1), (Bag.Money(player).Gold, Bag.Money(player).Ruby));
        Assert.Equal(1, Progress(Protocol.EVENT_PLAN_ROULETTE_LIST).Step);

        var before = Bag.Of(player);
        Assert.Equal(ResultCode.NOT_ENOUGH_FREE_CASH.Key, Stamp(eEVENT_UX_TYPE.WHEELTABLE_EVENT, 0));
        Assert.Equal(before, Bag.Of(player));
        Assert.Equal(1, Progress(Protocol.EVENT_PLAN_ROULETTE_LIST).Step);
        Assert.Empty(StampMails());
    }

    [Fact]
    public void ARaceStepIsPaidOnceInOrderWhenTheHeroesLevelsReachIt()
    {
        player.EnterTown("Oriel");
        Assert.Equal(ResultCode.REWARD_FAIL.Key, Claim(eEVENT_UX_TYPE.TOTAL_LV_EVENT, 0, isSpecial: true));
        Assert.Equal(ResultCode.SUCCESS.Key, Claim(eEVENT_UX_TYPE.TOTAL_LV_EVENT, 0));
        Assert.Equal(ResultCode.ALREADY_GET.Key, Claim(eEVENT_UX_TYPE.TOTAL_LV_EVENT, 0));
        Assert.Equal(ResultCode.NOT_ENOUGH_CHAR_LEVEL.Key, Claim(eEVENT_UX_TYPE.TOTAL_LV_EVENT, 1));

        var races = new Response(player.Ask(Protocol.EVENT_PLAN_TEN_HERO_LIST)).GetPacketArray<EventPlanInfoPacket>(
            "1"
        )!;
        Assert.Equal(
            [((int)eEVENT_UX_TYPE.TOTAL_LV_EVENT, 1)],
            races.Select(race => (race.eventUxType, race.currentStep))
        );
        Assert.Single(Mails(), mail => mail.mail_route_type == (byte)eMAIL_ROUTE_TYPE.EVENT_PLAN_REWARD);
    }

    [Fact]
    public void AnEventThatHasEndedTakesNoClaim()
    {
        var hero = player.EnterTown("Oriel");
        ItemUseRows.Give(data.Path, hero, [], ruby: SpinCost);
        ClockOrders.Jump(control, clock, TimeSpan.FromDays(30));

        Assert.Empty(Plans());
        Assert.Equal(ResultCode.NOT_OPEN_TIME.Key, Stamp(eEVENT_UX_TYPE.WHEELTABLE_EVENT, 0));
        Assert.Equal(ResultCode.NOT_OPEN_TIME.Key, Stamp(eEVENT_UX_TYPE.STAMP_DAILY, 0));
        Assert.Equal(ResultCode.NOT_OPEN_TIME.Key, player.CodeOf(Protocol.EVENT_PLAN_DAILY_STAMP_LIST));
        Assert.Equal(SpinCost, Bag.Money(player).Ruby);
    }

    private int Stamp(eEVENT_UX_TYPE kind, int order) => Claim(kind, order);

    private int Claim(eEVENT_UX_TYPE kind, int order, bool isSpecial = false) =>
        player.CodeOf(
            Protocol.EVENT_PLAN_GET_REWARD,
            new()
            {
                ["1"] = (int)kind,
                ["2"] = order,
                ["3"] = isSpecial,
            }
        );

    private (int Step, int Today) Progress(Protocol list)
    {
        var plan = new Response(player.Ask(list)).GetPacket<EventPlanInfoPacket>("1")!;
        return (plan.currentStep, plan.currentValue);
    }

    private List<EventIDPacket> Plans() =>
        [.. new Response(player.Ask(Protocol.EVENT_PLAN_LIST)).GetPacketArray<EventIDPacket>("1") ?? []];

    private List<UserMailDataPacket> StampMails() =>
        [.. Mails().Where(mail => mail.mail_route_type == (byte)eMAIL_ROUTE_TYPE.EVENTSTAMP)];

    private List<UserMailDataPacket> Mails() =>
        [
            .. new Response(
                player.Ask(Protocol.MAIL_LIST, new() { ["1"] = 0, ["2"] = User })
            ).GetPacketArray<UserMailDataPacket>("1")
                ?? [],
        ];

    private static EventRewardData Reward(int id, eREWARD_TYPE type, int count) =>
        new() { id = id, event_reward = [new RewardData(type, 0, count, 0)] };

    private static EventMainData Event(
        int id,
        eEVENT_UX_TYPE kind,
        int first,
        int last,
        List<ConditionGroup> groups,
        int rubies = 0
    ) =>
        new()
        {
            id = id,
            event_ux_type = (int)kind,
            events_sequence = id,
            startevent_date = first,
            endevent_date = last,
            need_token = rubies > 0 ? (int)eNEED_TOKEN.RUBY : (int)eNEED_TOKEN.NONE,
            token_count = rubies,
            event_condition = groups,
        };

    /// <summary>Seven days of gifts in the first group.</summary>
    private static List<ConditionGroup> StampGroups() => [new(101, 102, 103, 104, 105, 106, 107)];

    /// <summary>Two steps: the first reached by a new hero's level, the second far above it.</summary>
    private static List<ConditionGroup> RaceGroups() =>
        [new(1, RaceGift, 0, 0, 0, 0, 0), new(5, RaceGift + 1, 0, 0, 0, 0, 0)];

    /// <summary>Eight groups of which only the first slot names a reward, with the chance split over its two groups.</summary>
    private static List<ConditionGroup> RingGroups()
    {
        var groups = Enumerable.Repeat(new ConditionGroup(0, 0, 0, 0, 0, 0, 0), 16).ToList();
        groups[0] = new ConditionGroup(6000, 200, 0, 0, 0, 0, 0);
        groups[8] = new ConditionGroup(4000, 200, 0, 0, 0, 0, 0);
        return groups;
    }
}
