/*
 * Tests the staking event, which combines a ruby fund paid out in steps with a gold deposit that
 * runs for a set time. The constructor builds one event of two rows, then starts the server on a
 * manual clock and opens a control socket through which ClockOrders.Jump moves the time. The tests
 * act through small helpers (ClaimFund, Act, Fund, Slots) that each send one request. Money,
 * levels and one deposit are written straight into the database to set up a case.
 */
using System.Net.Sockets;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The staking event: the level-up fund bought once for its rubies, its steps paid once in order as the best hero's
/// level reaches them, and a deposit that takes its points, runs on the server's clock and pays once at its end.
/// </summary>
public sealed class StakingTests : IDisposable
{
    private const int Staking = 1;
    private const int FundPrice = 400;
    private const int Deposit = 500;
    private const int SlotReward = 600;
    private const int FundReward = 700;
    private const int Potion = 7001;
    private const int RunMinutes = 30;
    private const int User = (int)eMAIL_TYPE.USER_MAIL;

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();
    private readonly ServerFixture server;
    private readonly Socket control;
    private readonly TownPlayer player;

    public StakingTests()
    {
        KitRows.Load();
        MailRows.LoadLife();
        EventRewardDataManager.Instance.LoadInEditor(
            new EventRewardData { id = SlotReward, event_reward = [new RewardData(eREWARD_TYPE.ITEM, Potion, 2, 0)] }
        );
        // The two steps pay 100 and 101 rubies under the ids 700 and 701, so the amounts alone
        // tell which step a mail came from.
        foreach (var step in Enumerable.Range(0, 2))
            EventRewardDataManager.Instance.LoadInEditor(
                new EventRewardData
                {
                    id = FundReward + step,
                    event_reward = [new RewardData(eREWARD_TYPE.RUBY, 0, 100 + step, 0)],
                }
            );

        // The first row carries deposit slot 1 (500 gold for 30 minutes) and fund step 0, open
        // from level 1. The second has no deposit and carries only step 1, which needs level 3.
        EventMainDataManager.Instance.LoadInEditor(
            new EventMainData
            {
                id = Staking,
                event_ux_type = (int)eEVENT_UX_TYPE.STAKING_EVENT,
                startevent_date = 20260501,
                endevent_date = 20260630,
                need_token = (int)eNEED_TOKEN.RUBY,
                token_count = FundPrice,
                event_condition =
                [
                    new(1, (int)eREWARD_TYPE.GOLD, Deposit, SlotReward, FundReward, 1, RunMinutes),
                    new(0, 0, 0, 0, FundReward + 1, 3, 0),
                ],
            }
        );
        // The tables are loaded by now, and the control socket needs the running host, so the
        // order is tables, server, connections.
        server = new ServerFixture(data.Path, stepped: clock);
        control = ClockOrders.Connect(server.Host);
        player = new TownPlayer(server.Address, "device-staking");
    }

    /// <summary>
    /// Both connections close before the server, and the folder goes last because the server's
    /// database lies in it.
    /// </summary>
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
    public void TheFundIsBoughtOnceAndItsStepsPayInOrderAsTheBestHerosLevelReachesThem()
    {
        var hero = player.EnterTown("Oriel");
        // With one ruby less than the price given, the purchase is refused; a claim is refused as
        // well, since the fund is not bought yet.
        ItemUseRows.Give(data.Path, hero, [], ruby: FundPrice - 1);
        Assert.Equal(ResultCode.REWARD_FAIL.Key, ClaimFund(0));
        Assert.Equal(ResultCode.NOT_ENOUGH_CASH.Key, player.CodeOf(Protocol.EVENT_PLAN_LEVEL_UP_FUND));

        ItemUseRows.Give(data.Path, hero, [], ruby: FundPrice);
        // Read after the gift and before the purchase, so that the check below shows the price
        // leaving once although the purchase was asked for twice.
        var rubies = Bag.Money(player).Ruby;
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.EVENT_PLAN_LEVEL_UP_FUND));
        Assert.Equal(ResultCode.ALREADY_GET.Key, player.CodeOf(Protocol.EVENT_PLAN_LEVEL_UP_FUND));
        Assert.Equal(rubies - FundPrice, Bag.Money(player).Ruby);
        Assert.Equal((0, FundPrice, 1), Fund());

        // Step 1 is asked for before step 0 and fails for its order. The same request after step 0
        // is paid fails for the hero's level instead, which tells the two rules apart.
        Assert.Equal(ResultCode.REWARD_FAIL.Key, ClaimFund(1));
        Assert.Equal(ResultCode.SUCCESS.Key, ClaimFund(0));
        Assert.Equal(ResultCode.ALREADY_GET.Key, ClaimFund(0));
        Assert.Equal(ResultCode.NOT_ENOUGH_CHAR_LEVEL.Key, ClaimFund(1));
        BesideTheServer.SetLevel(data.Path, hero, 3);
        Assert.Equal(ResultCode.SUCCESS.Key, ClaimFund(1));
        Assert.Equal((2, FundPrice, 1), Fund());
        // Exactly two mails, one for each step paid, so the refused claims sent nothing.
        Assert.Equal([100, 101], FundMails());
    }

    [Fact]
    public void ADepositTakesItsPointsRunsOnTheClockAndPaysOnceAtItsEnd()
    {
        var hero = player.EnterTown("Oriel");
        // Action 1 starts a deposit and action 2 collects it. Without gold the start is refused,
        // and collecting from an empty slot is refused too.
        Assert.Equal(ResultCode.NOT_ENOUGH_POINTS.Key, Act(1, 1));
        ItemUseRows.Give(data.Path, hero, [], gold: Deposit);
        Assert.Equal(ResultCode.REWARD_FAIL.Key, Act(2, 1));
        // A slot with no deposit reports -1, which keeps it apart from a finished one, which
        // reports 0.
        Assert.Equal(-1, Slots().Single().remain_time);

        Assert.Equal(ResultCode.SUCCESS.Key, Act(1, 1));
        Assert.Equal(ResultCode.ALREADY_GET.Key, Act(1, 1));
        Assert.Equal(0, Bag.Money(player).Gold);
        // The manual clock has not moved since the start, so the full time is left to the
        // millisecond: 30 × 60,000 = 1,800,000.
        Assert.Equal(RunMinutes * 60_000, Slots().Single().remain_time);

        // 29 of the 30 minutes have passed, so collecting is too early and must leave the bag as
        // it was.
        ClockOrders.Jump(control, clock, TimeSpan.FromMinutes(RunMinutes - 1));
        var before = Bag.Of(player);
        Assert.Equal(ResultCode.NOT_FINISHED.Key, Act(2, 1));
        Assert.Equal(before, Bag.Of(player));

        // This minute brings the clock exactly to the end, and 0 left already counts as finished.
        ClockOrders.Jump(control, clock, TimeSpan.FromMinutes(1));
        Assert.Equal(0, Slots().Single().remain_time);
        Assert.Equal(ResultCode.SUCCESS.Key, Act(2, 1));
        // Once paid the slot is empty again, so a second collection gets the same answer as one
        // never started.
        Assert.Equal(ResultCode.REWARD_FAIL.Key, Act(2, 1));
        Assert.Equal(Potions(before) + 2, Potions(Bag.Of(player)));
        Assert.Equal(-1, Slots().Single().remain_time);
        // The event defines slot 1 alone, so a deposit in slot 2 is a bad request.
        Assert.Equal(ResultCode.BAD_REQUEST.Key, Act(1, 2));
    }

    public static TheoryData<string> Moves() => ClockMoves.Names();

    /// <summary>
    /// A deposit started under a clock that stood that far ahead of the server's now, as one set back, or ahead and
    /// back, leaves it: it runs no longer from now than its minutes, and pays once at their end.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void ADepositStartedUnderAMovedClockEndsNoLaterThanItsMinutesFromNow(string move)
    {
        var hero = player.EnterTown("Oriel");
        var runs = TimeSpan.FromMinutes(RunMinutes);
        // Duration gives the size of the move without its sign, so the start lies ahead of now
        // whichever way the clock was moved.
        var startedAt = clock.GetUtcNow() + ClockMoves.Named[move].Duration();
        // Written directly because a request would start the deposit at the server's own now. The
        // account is looked up from the hero, since slots belong to accounts.
        BesideTheServer.Write(
            data.Path,
            write =>
                write.Execute(
                    """
                    INSERT INTO account_staking_slots (account, event, slot, ends_at)
                    SELECT account, $event, 1, $ends FROM heroes WHERE id = $hero
                    """,
                    ("$event", Staking),
                    ("$ends", (startedAt + runs).ToUnixTimeMilliseconds()),
                    ("$hero", hero)
                )
        );

        // The stored end is the move plus 30 minutes away, yet only the 30 minutes may be told.
        Assert.Equal((long)runs.TotalMilliseconds, Slots().Single().remain_time);
        ClockOrders.Jump(control, clock, runs - TimeSpan.FromSeconds(1));
        Assert.Equal(ResultCode.NOT_FINISHED.Key, Act(2, 1));
        // One second left shows that the end itself was brought forward. Had only the answer been
        // capped, a deposit an hour ahead would still report 30 minutes here.
        Assert.Equal(1000, Slots().Single().remain_time);
        ClockOrders.Jump(control, clock, TimeSpan.FromSeconds(1));
        Assert.Equal(ResultCode.SUCCESS.Key, Act(2, 1));
        Assert.Equal(ResultCode.REWARD_FAIL.Key, Act(2, 1));
    }

    /// <summary>
    /// Adds up the counts of all stacks, so it does not matter whether the reward joins an existing
    /// stack.
    /// </summary>
    private static int Potions(Holdings holdings) =>
        holdings.Items.Where(item => item.ItemId == Potion).Sum(item => item.Count);

    private (int Step, int Invested, int Bought) Fund()
    {
        var plan = new Response(player.Ask(Protocol.EVENT_PLAN_LEVEL_UP_LIST)).GetPacket<EventPlanInfoPacket>("1")!;
        return (plan.currentStep, plan.currentValue, plan.purchase);
    }

    private int ClaimFund(int order) =>
        player.CodeOf(
            Protocol.EVENT_PLAN_GET_REWARD,
            new()
            {
                ["1"] = (int)eEVENT_UX_TYPE.STAKING_EVENT,
                ["2"] = order,
                ["3"] = false,
            }
        );

    private int Act(int action, int slot) =>
        player.CodeOf(Protocol.EVENT_PLAN_STAKING_ACTION, new() { ["1"] = action, ["2"] = slot });

    /// <summary>
    /// A reply without the array reads as an empty list; Single in the tests then fails on it as a
    /// missing slot.
    /// </summary>
    private List<StakingInfoPacket> Slots() =>
        [.. new Response(player.Ask(Protocol.EVENT_PLAN_STAKING_LIST)).GetPacketArray<StakingInfoPacket>("1") ?? []];

    /// <summary>
    /// Keeps only mails routed as event rewards, so other mail the hero holds does not disturb the
    /// amounts. A mail without a count reads as 0.
    /// </summary>
    private List<int> FundMails() =>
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
}
