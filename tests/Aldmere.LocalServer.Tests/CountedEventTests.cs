/*
 * Checks the events that count purchases and spending, through a real local server and one
 * logged-in player. The constructor fills the shared table managers with event and reward rows,
 * then starts the server on a manual clock; Dispose empties those managers again. Each test buys
 * through ShopTests.Buy, reads count and step states with AssertCount, claims steps with Claim,
 * and reads the paid rewards back from the mail. A second connection orders the clock past
 * midnight where a day must turn.
 */
using System.Net.Sockets;
using static Aldmere.LocalServer.Tests.ShopRows;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The events that count what the account bought or spent: only within their own window, each reached step paid once
/// by mail, a refused or repeated claim changing nothing.
/// </summary>
public sealed class CountedEventTests : IDisposable
{
    /// <summary>
    /// Each number is at once the event's id and its events_sequence, since Event writes it to
    /// both, so no two rows may share one.
    /// </summary>
    private const int Charge = 1;
    private const int FirstCharge = 2;
    private const int CashBack = 3;
    private const int DailySpend = 4;
    private const int GoldSpend = 5;
    private const int LateCharge = 6;
    private const int Payment = 7;
    /// <summary>
    /// First of five reward ids, 500 to 504. Steps point at Gift, Gift + 1 and so on, so that a
    /// mail can be traced to the step that paid it.
    /// </summary>
    private const int Gift = 500;
    private const int User = (int)eMAIL_TYPE.USER_MAIL;
    /// <summary>
    /// The states are cast to int because the server's list carries them as a plain int array.
    /// </summary>
    private const int Received = (int)EvenPlanRewardState.Received;
    private const int Receivable = (int)EvenPlanRewardState.Receivable;
    private const int Unreceivable = (int)EvenPlanRewardState.Unreceivable;

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();
    private readonly ServerFixture server;
    private readonly Socket control;
    private readonly TownPlayer player;

    public CountedEventTests()
    {
        ShopRows.Load();
        // Each reward gives as much gold as its own id, so a mail of 501 gold can only come from
        // reward Gift + 1. EventMails relies on this.
        foreach (var id in Enumerable.Range(Gift, 5))
            EventRewardDataManager.Instance.LoadInEditor(
                new EventRewardData { id = id, event_reward = [new RewardData(eREWARD_TYPE.GOLD, 0, id, 0)] }
            );

        // The places in a ConditionGroup mean different things by event kind: the first charge has
        // its reward first, the cash back has the product and then its reward, the payment event
        // has its reward second, and the counted steps go through Step. Six events open on 1 June
        // 2026 and LateCharge a day later, so the tests need a clock that starts on 1 June.
        EventMainData[] rows =
        [
            Event(
                Charge,
                eEVENT_UX_TYPE.RUBY_CHARGE_EVENT,
                20260601,
                [Step(100, Gift), Step(230, Gift + 1), Step(1000, Gift + 2)]
            ),
            Event(FirstCharge, eEVENT_UX_TYPE.RUBY_FIRSTCHARGE_EVENT, 20260601, [new(Gift, 0, 0, 0, 0, 0, 0)]),
            Event(
                CashBack,
                eEVENT_UX_TYPE.RUBY_CASHBACK_EVENT,
                20260601,
                [new(StorePack, Gift, 0, 0, 0, 0, 0), new(Potions, Gift + 1, 0, 0, 0, 0, 0)]
            ),
            Event(
                DailySpend,
                eEVENT_UX_TYPE.RUBY_EVERYDAY_USE_EVENT,
                20260601,
                [Step(BoxRubies, Gift, ePRICE_TYPE.RUBY)]
            ),
            Event(GoldSpend, eEVENT_UX_TYPE.MIREL_USE_EVENT, 20260601, [Step(PotionPrice, Gift, ePRICE_TYPE.MIREL)]),
            Event(LateCharge, eEVENT_UX_TYPE.RUBY_TERM_CHARGE_EVENT, 20260602, [Step(1, Gift)]),
            Event(
                Payment,
                eEVENT_UX_TYPE.PAYMENT_EVENT,
                20260601,
                [new(1, Gift, 0, 0, 0, 0, 0), new(1, Gift + 1, 0, 0, 0, 0, 0)]
            ),
        ];
        foreach (var row in rows)
            EventMainDataManager.Instance.LoadInEditor(row);

        server = new ServerFixture(data.Path, stepped: clock);
        control = ClockOrders.Connect(server.Host);
        player = new TownPlayer(server.Address, "device-counted");
    }

    public void Dispose()
    {
        // The connections close before the server, and the folder goes last because the server
        // keeps its data there. The managers are single instances shared by the whole process, so
        // rows left in them would reach other tests.
        player.Dispose();
        control.Dispose();
        server.Dispose();
        EventMainDataManager.Instance.ClearData();
        EventRewardDataManager.Instance.ClearData();
        ShopRows.Clear();
        data.Dispose();
    }

    [Fact]
    public void AStorePurchaseCountsTheRubiesItDeliversOnceAndEachReachedStepPaysOnce()
    {
        player.EnterTown("Oriel");
        AssertCount(eEVENT_UX_TYPE.RUBY_CHARGE_EVENT, 0, Unreceivable, Unreceivable, Unreceivable);
        // A claim on a step not yet reached is refused, and the untouched states asserted after
        // the purchase show that it left no mark.
        Assert.Equal(ResultCode.REWARD_FAIL.Key, Claim(eEVENT_UX_TYPE.RUBY_CHARGE_EVENT, 0));

        ShopTests.Buy(player, StorePack, 1, "order-1");
        // The same order id sent again must not count twice: the count below stays at one delivery
        // of StoreRubies. That number has to lie from 230 to 999 for the first two steps to be
        // reached and the third, at 1000, not.
        ShopTests.Buy(player, StorePack, 1, "order-1");
        AssertCount(eEVENT_UX_TYPE.RUBY_CHARGE_EVENT, StoreRubies, Receivable, Receivable, Unreceivable);

        // Steps are claimed by their place from zero, and in any order: 1 is the step of 230
        // rubies, taken while step 0 stays receivable. Place 2 exists but is not reached, and
        // place 3 is past the end, hence the two different refusals.
        Assert.Equal(ResultCode.SUCCESS.Key, Claim(eEVENT_UX_TYPE.RUBY_CHARGE_EVENT, 1));
        Assert.Equal(ResultCode.ALREADY_GET.Key, Claim(eEVENT_UX_TYPE.RUBY_CHARGE_EVENT, 1));
        Assert.Equal(ResultCode.REWARD_FAIL.Key, Claim(eEVENT_UX_TYPE.RUBY_CHARGE_EVENT, 2));
        Assert.Equal(ResultCode.BAD_REQUEST.Key, Claim(eEVENT_UX_TYPE.RUBY_CHARGE_EVENT, 3));
        AssertCount(eEVENT_UX_TYPE.RUBY_CHARGE_EVENT, StoreRubies, Receivable, Received, Unreceivable);
        Assert.Equal([Gift + 1], EventMails());
    }

    [Fact]
    public void TheFirstPurchaseTheCashBackOfTheProductBoughtAndTheDayOfPurchasePayOnce()
    {
        player.EnterTown("Oriel");
        Assert.Equal(ResultCode.REWARD_FAIL.Key, Claim(eEVENT_UX_TYPE.RUBY_FIRSTCHARGE_EVENT, 0));

        ShopTests.Buy(player, StorePack, 1, "order-1");
        Assert.Equal(ResultCode.SUCCESS.Key, Claim(eEVENT_UX_TYPE.RUBY_FIRSTCHARGE_EVENT, 0));
        Assert.Equal(ResultCode.ALREADY_GET.Key, Claim(eEVENT_UX_TYPE.RUBY_FIRSTCHARGE_EVENT, 0));
        // The cash back goes by product: the first row names StorePack, which was bought, the
        // second Potions, which was not.
        AssertCount(eEVENT_UX_TYPE.RUBY_CASHBACK_EVENT, 1, Receivable, Unreceivable);
        Assert.Equal(ResultCode.REWARD_FAIL.Key, Claim(eEVENT_UX_TYPE.RUBY_CASHBACK_EVENT, 1));
        Assert.Equal(ResultCode.SUCCESS.Key, Claim(eEVENT_UX_TYPE.RUBY_CASHBACK_EVENT, 0));
        Assert.Equal(ResultCode.ALREADY_GET.Key, Claim(eEVENT_UX_TYPE.RUBY_CASHBACK_EVENT, 0));

        // The payment event counts days with a purchase, not purchases: order-2 on the same day
        // leaves it at 1, and order-3 after midnight makes it 2. Both steps ask for 1, yet the
        // second opens only on the second day.
        ShopTests.Buy(player, StorePack, 1, "order-2");
        AssertCount(eEVENT_UX_TYPE.PAYMENT_EVENT, 1, Receivable, Unreceivable);
        ClockOrders.Give(control, "midnight");
        ShopTests.Buy(player, StorePack, 1, "order-3");
        AssertCount(eEVENT_UX_TYPE.PAYMENT_EVENT, 2, Receivable, Receivable);
        Assert.Equal(ResultCode.SUCCESS.Key, Claim(eEVENT_UX_TYPE.PAYMENT_EVENT, 1));
        Assert.Equal(ResultCode.ALREADY_GET.Key, Claim(eEVENT_UX_TYPE.PAYMENT_EVENT, 1));
        // Three claims were granted, so three mails: 500 from the first charge, 500 from the cash
        // back and 501 from the second payment step.
        Assert.Equal([Gift, Gift, Gift + 1], EventMails());
    }

    [Fact]
    public void SpendingCountsWhatTheServerTookAndTheEverydayCountStartsAgainAtMidnight()
    {
        var hero = player.EnterTown("Oriel");
        // The hero gets exactly the two prices, which are also the amounts of the two steps, so
        // reaching a step by equality is enough.
        ItemUseRows.Give(data.Path, hero, [], gold: PotionPrice, ruby: BoxRubies);
        ShopTests.Buy(player, BoxDraw, 1);
        ShopTests.Buy(player, Potions, 1);
        AssertCount(eEVENT_UX_TYPE.RUBY_EVERYDAY_USE_EVENT, BoxRubies, Receivable);
        AssertCount(eEVENT_UX_TYPE.MIREL_USE_EVENT, PotionPrice, Receivable);
        Assert.Equal(ResultCode.SUCCESS.Key, Claim(eEVENT_UX_TYPE.RUBY_EVERYDAY_USE_EVENT, 0));
        Assert.Equal(ResultCode.ALREADY_GET.Key, Claim(eEVENT_UX_TYPE.RUBY_EVERYDAY_USE_EVENT, 0));

        // The new day clears the everyday event's claim along with its count: the step just
        // received is unreceivable, not received. The gold event runs over its whole window and
        // keeps its count.
        ClockOrders.Give(control, "midnight");
        AssertCount(eEVENT_UX_TYPE.RUBY_EVERYDAY_USE_EVENT, 0, Unreceivable);
        AssertCount(eEVENT_UX_TYPE.MIREL_USE_EVENT, PotionPrice, Receivable);
    }

    [Fact]
    public void APurchaseBeforeAnEventBeganIsNotCounted()
    {
        player.EnterTown("Oriel");
        // While the window is shut even the list is refused, so this purchase falls before the
        // event's first day.
        Assert.Equal(
            ResultCode.NOT_OPEN_TIME.Key,
            player.CodeOf(Protocol.EVENT_PLAN_COUNT_LIST, Kind(eEVENT_UX_TYPE.RUBY_TERM_CHARGE_EVENT))
        );
        ShopTests.Buy(player, StorePack, 1, "order-1");

        // Midnight brings 2 June, the first day of LateCharge. Its step asks for a single ruby, so
        // anything counted from the earlier purchase would show.
        ClockOrders.Give(control, "midnight");
        AssertCount(eEVENT_UX_TYPE.RUBY_TERM_CHARGE_EVENT, 0, Unreceivable);
        Assert.Equal(ResultCode.REWARD_FAIL.Key, Claim(eEVENT_UX_TYPE.RUBY_TERM_CHARGE_EVENT, 0));
    }

    /// <summary>The event's count and the state of each of its steps, as the list tells them.</summary>
    private void AssertCount(eEVENT_UX_TYPE kind, int count, params int[] states)
    {
        // Field 1 holds the event's packet with its count and field 2 the states in step order. A
        // missing array is read as empty, and the comparison also fixes how many steps there are.
        var reply = new Response(player.Ask(Protocol.EVENT_PLAN_COUNT_LIST, Kind(kind)));
        Assert.Equal(count, reply.GetPacket<EventPlanInfoPacket>("1")!.currentValue);
        Assert.Equal(states, reply.GetIntArray("2") ?? []);
    }

    private static WireObject Kind(eEVENT_UX_TYPE kind) => new() { ["1"] = (int)kind };

    /// <summary>
    /// Returns only the result code; the reward itself has to be looked for in the mail.
    /// </summary>
    private int Claim(eEVENT_UX_TYPE kind, int order) =>
        player.CodeOf(
            Protocol.EVENT_PLAN_GET_REWARD,
            new()
            {
                ["1"] = (int)kind,
                ["2"] = order,
                ["3"] = false,
            }
        );

    /// <summary>The gold of each event mail, oldest first: a gift's gold is its reward row's id.</summary>
    private List<int> EventMails() =>
        [
            .. (
                new Response(
                    player.Ask(Protocol.MAIL_LIST, new() { ["1"] = 0, ["2"] = User })
                ).GetPacketArray<UserMailDataPacket>("1")
                ?? []
            )
                .Where(mail => mail.mail_route_type == (byte)eMAIL_ROUTE_TYPE.EVENT_PLAN_REWARD)
                .Select(mail => (int)(mail.reward_count ?? 0)),
        ];

    /// <summary>
    /// The price type tells which currency the step counts. It stays at rubies for the charge
    /// events, and only the gold event has to pass another.
    /// </summary>
    private static ConditionGroup Step(int amount, int reward, ePRICE_TYPE price = ePRICE_TYPE.RUBY) =>
        new(1, (int)price, amount, reward, 0, 0, 0);

    /// <summary>
    /// The dates are whole days written as yyyymmdd numbers. All the events end on 30 June 2026, so
    /// only the first day tells them apart.
    /// </summary>
    private static EventMainData Event(int id, eEVENT_UX_TYPE kind, int first, List<ConditionGroup> groups) =>
        new()
        {
            id = id,
            event_ux_type = (int)kind,
            events_sequence = id,
            startevent_date = first,
            endevent_date = 20260630,
            event_condition = groups,
        };
}
