/*
 * Plays mission claims through a local server built on a temporary folder and a hand-moved clock,
 * and checks the result codes and the hero's mission record. The constructor fills the
 * process-wide data managers with mission rows, a test may add or change rows before it builds its
 * server, and Dispose empties the managers again. A scenario enters a town, sends
 * REQUEST_MISSION_REWARD through the claim helpers, and reads the stored state back through
 * Record. Logins are counted at a join, so a test that moves the clock must join again before it
 * expects a new count.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>Missions against a real local server: counted at the join, paid once, and reset by the server's days.</summary>
public sealed class MissionTests : IDisposable
{
    /// <summary>
    /// A mission is claimed by its id, so the ids loaded together must differ. The two gold amounts
    /// are named because tests compare the purse before and after a claim with them.
    /// </summary>
    private const int DailyLogin = 101;
    private const int DailyClear = 102;
    /// <summary>
    /// Loaded by the mail test alone, since its reward is an item and needs a bag with no room.
    /// </summary>
    private const int DailyGear = 103;
    private const int WeeklyLogin = 201;
    private const int LoginChain = 301;
    private const int LoginGold = 300;
    private const int BoardLogin = 9001;
    private const int BoardClear = 9002;
    private const int BoardGold = 500;

    /// <summary>
    /// Outlives a single server: a test can stop one, write to its database here, and start another
    /// on the same save.
    /// </summary>
    private readonly TempFolder data = new();
    /// <summary>
    /// Handed to each server a test builds, so a restarted server carries on from the time the test
    /// has set.
    /// </summary>
    private readonly ManualClock clock = new();

    public MissionTests()
    {
        // xUnit builds a new instance for each test case, so these rows are in place before the
        // test body starts its server.
        KitRows.Load();
        // Asks for one login, which entering the town already gives, so it can be claimed at once.
        Mission(DailyLogin, eDAY_TYPE.DAY, eCONDITION.ENTER_GAME, 1, eREWARD_TYPE.GOLD, LoginGold);
        // No test clears a chapter, so this mission stays at 0 of 1 and serves as the one that is
        // still under way.
        Mission(DailyClear, eDAY_TYPE.DAY, eCONDITION.CHAPTER_CLEAR_COUNT, 1, eREWARD_TYPE.GOLD, 500);
        // Three logins in one week: a single day's join must leave it short.
        Mission(WeeklyLogin, eDAY_TYPE.WEEK, eCONDITION.ENTER_GAME, 3, eREWARD_TYPE.RUBY, 20);
        // The TUTORIAL rows form the board: the login step is payable after the first join, and
        // the clear step follows it.
        Mission(BoardLogin, eDAY_TYPE.TUTORIAL, eCONDITION.ENTER_GAME, 1, eREWARD_TYPE.GOLD, BoardGold);
        Mission(BoardClear, eDAY_TYPE.TUTORIAL, eCONDITION.CHAPTER_CLEAR_COUNT, 1, eREWARD_TYPE.RUBY, 10);
        // One mission with two steps, the first asking for 1 login and the second for 2. It lives
        // in a manager of its own, so Dispose has to clear that one as well.
        AccumulateMissionDataManager.Instance.LoadInEditor(
            new AccumulateMissionData
            {
                id = LoginChain,
                condition = (int)eCONDITION.ENTER_GAME,
                conditions = [new(1, (int)eREWARD_TYPE.GOLD, 0, 10), new(2, (int)eREWARD_TYPE.RUBY, 0, 5)],
            }
        );
    }

    public void Dispose()
    {
        // The managers are shared by the whole process, so rows left here would reach the next
        // test that reads them.
        MissionDataManager.Instance.ClearData();
        AccumulateMissionDataManager.Instance.ClearData();
        BasisDetailDataManager.Instance.ClearData();
        KitRows.Clear();
        // Comes last, after the servers: those declared with using in a test are disposed when its
        // body ends, before this runs.
        data.Dispose();
    }

    [Fact]
    public void TheJoinCountsTheDaysLoginAndAMissionIsPaidOnceWhenItsCountIsReached()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var control = ClockOrders.Connect(server.Host);
        using var player = new TownPlayer(server.Address, "device-missions");
        player.EnterTown("Quillon");
        // Read after the hero has entered, so the later comparison covers the claims and nothing
        // the hero started with.
        var gold = Bag.Of(player).Gold;

        Assert.Equal(ResultCode.MISSION_ING.Key, Claim(player, Missions.Day, DailyClear));
        // The mission exists but is a weekly one: the kind named in the request has to match the
        // mission's own.
        Assert.Equal(ResultCode.INVALID_MISSION.Key, Claim(player, Missions.Day, WeeklyLogin));
        Assert.Equal(ResultCode.SUCCESS.Key, Claim(player, Missions.Day, DailyLogin));
        Assert.Equal(ResultCode.ALREADY_GET.Key, Claim(player, Missions.Day, DailyLogin));
        // Exactly one payment of 300: neither the two refusals before it nor the repeated claim
        // after it moved the purse.
        Assert.Equal(gold + LoginGold, Bag.Of(player).Gold);

        var record = Record(player);
        Assert.True(record.day_mission_info!.Single(mission => mission.mission_id == DailyLogin).receive);
        // The same join that completed the daily mission also stands in the week's count, as 1 of
        // 3.
        Assert.Equal(1, record.week_mission_progress!.Single().progress);
    }

    [Fact]
    public void TheServersMidnightResetsTheDaysMissionsAndMondayTheWeeks()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var control = ClockOrders.Connect(server.Host);
        using var player = new TownPlayer(server.Address, "device-mission-days");
        var hero = player.EnterTown("Quillon");
        Assert.Equal(ResultCode.SUCCESS.Key, Claim(player, Missions.Day, DailyLogin));

        // The clock starts on a Monday at noon: two more days of the same week, each joined once.
        foreach (var day in Enumerable.Range(1, 2))
        {
            // From Monday noon these jumps reach Tuesday and then Wednesday noon, crossing one
            // midnight each time.
            ClockOrders.Jump(control, clock, TimeSpan.FromDays(1));
            Rejoin(player, hero);
            Assert.Equal(ResultCode.SUCCESS.Key, Claim(player, Missions.Day, DailyLogin));
        }

        // Monday, Tuesday and Wednesday make 3 of 3. The daily claims made in between take nothing
        // from the week's count.
        Assert.Equal(ResultCode.SUCCESS.Key, Claim(player, Missions.Week, WeeklyLogin));
        Assert.Equal(ResultCode.ALREADY_GET.Key, Claim(player, Missions.Week, WeeklyLogin));

        // Wednesday plus five days is the next Monday, so both the day and the week have turned.
        ClockOrders.Jump(control, clock, TimeSpan.FromDays(5));
        Rejoin(player, hero);
        var record = Record(player);
        // 1 and not 4: the old week's three logins are gone and this Monday's join is the first of
        // the new week.
        Assert.Equal(1, record.week_mission_progress!.Single().progress);
        Assert.False(record.week_mission_info!.Single().receive);
    }

    /// <summary>
    /// A machine's clock set back a day and forward again between two starts: each day's mission is paid once that
    /// day, though the day's join is counted again; the first day's claim was made by an earlier server, which kept
    /// only each mission's latest claim.
    /// </summary>
    [Fact]
    public void ADaysMissionIsPaidOnceADayUnderAClockSetBackAndForth()
    {
        const string device = "device-mission-moved";
        // Held without using, because the loop below disposes and replaces both the server and the
        // player.
        var server = new ServerFixture(data.Path, stepped: clock);
        var player = new TownPlayer(server.Address, device);
        var hero = player.EnterTown("Quillon");
        Assert.Equal(ResultCode.SUCCESS.Key, Claim(player, Missions.Day, DailyLogin));

        var codes = new List<int>();
        (TimeSpan Move, bool AsEarlierServer)[] starts =
        [
            (TimeSpan.Zero, true),
            (TimeSpan.FromDays(1), false),
            (TimeSpan.FromDays(-1), false),
            (TimeSpan.FromDays(1), false),
        ];
        foreach (var (move, asEarlierServer) in starts)
        {
            // The player goes first and then the server, so that the database is written to while
            // no server has it open.
            player.Dispose();
            server.Dispose();
            // Empties the table of claimed periods, leaving the save with just the latest claim of
            // each mission, as the earlier server had it.
            if (asEarlierServer)
                BesideTheServer.Write(data.Path, write => write.Execute("DELETE FROM hero_mission_claimed_periods"));

            // The move may be zero or negative; the clock is set while the server is down, so the
            // server meets the new time at its start.
            clock.Advance(move);
            server = new ServerFixture(data.Path, stepped: clock);
            player = new TownPlayer(server.Address, device);
            // A new connection has no hero in play, so it joins directly, without the CHAR_CHANGE
            // that Rejoin sends first.
            Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.JOIN_GAME, new() { ["1"] = hero }));
            Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.JOIN_GAME_INIT));
            codes.Add(Claim(player, Missions.Day, DailyLogin));
        }

        player.Dispose();
        server.Dispose();
        // Monday was claimed before the first restart, Tuesday is new, and the return to each
        // finds it paid. Remembering the latest claim alone would pay the second Monday again.
        int[] expected =
        [
            ResultCode.ALREADY_GET.Key,
            ResultCode.SUCCESS.Key,
            ResultCode.ALREADY_GET.Key,
            ResultCode.ALREADY_GET.Key,
        ];
        Assert.Equal(expected, codes);
    }

    [Fact]
    public void AnAccumulatedMissionStepsOnWithEachClaimAndEndsRewarded()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var control = ClockOrders.Connect(server.Host);
        using var player = new TownPlayer(server.Address, "device-mission-chain");
        var hero = player.EnterTown("Quillon");

        // The join gives 1 login and the first step asks for 1. The next claim meets the second
        // step, which asks for 2, and is refused as under way.
        Assert.Equal(ResultCode.SUCCESS.Key, Claim(player, Missions.Accumulate, LoginChain));
        Assert.Equal(ResultCode.MISSION_ING.Key, Claim(player, Missions.Accumulate, LoginChain));
        foreach (var day in Enumerable.Range(1, 2))
        {
            ClockOrders.Jump(control, clock, TimeSpan.FromDays(1));
            Rejoin(player, hero);
        }

        // Asked in full, not through Claim, because the reply's body is checked as well as its
        // code.
        var last = player.Ask(Protocol.REQUEST_MISSION_REWARD, Request(Missions.Accumulate, LoginChain));
        Assert.Equal(ResultCode.SUCCESS.Key, last.GetInt(Response.ResultCodeKey));
        var left = last.GetSFSObject("mp")!.GetSFSObject("3")!;
        // Three logins were made in all, yet the count left is 0: the first claim used up one and
        // the second the other two. The entry is taken by position, so its key does not matter
        // here.
        Assert.Equal(0, left.GetSFSObject(left.GetKeys()[0])!.GetInt("2"));
        Assert.Equal(ResultCode.ALREADY_GET.Key, Claim(player, Missions.Accumulate, LoginChain));
        // Equals the number of steps in the chain, which is why the claim just before was answered
        // as already taken.
        Assert.Equal(2, Record(player).accu_mission_info!.Single().reward_step);
    }

    /// <summary>The board pays its steps in order, each once, and the hero's record stands on the step after the last paid.</summary>
    [Fact]
    public void TheBoardPaysItsStepsOneAfterAnother()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var control = ClockOrders.Connect(server.Host);
        using var player = new TownPlayer(server.Address, "device-mission-board");
        var hero = player.EnterTown("Quillon");
        var gold = Bag.Of(player).Gold;
        // Field 61 is the hero's place on the board: 0 before a step is paid, and 1 at the end of
        // this test, after one.
        Assert.Equal(0, player.HeroInfo().GetInt("61"));

        Assert.Equal(ResultCode.MISSION_ING.Key, Claim(player, Missions.AppealBoard, BoardClear));
        // A daily mission is no step of the board, so its id is invalid here even though its count
        // is reached.
        Assert.Equal(ResultCode.INVALID_MISSION.Key, Claim(player, Missions.AppealBoard, DailyLogin));
        Assert.Equal(ResultCode.SUCCESS.Key, Claim(player, Missions.AppealBoard, BoardLogin));
        Assert.Equal(ResultCode.ALREADY_GET.Key, Claim(player, Missions.AppealBoard, BoardLogin));
        // Paying the first step does not carry the second along: no chapter has been cleared, so
        // it is still under way.
        Assert.Equal(ResultCode.MISSION_ING.Key, Claim(player, Missions.AppealBoard, BoardClear));
        Assert.Equal(gold + BoardGold, Bag.Of(player).Gold);

        Rejoin(player, hero);
        var record = Record(player);
        // The sequence is compared in order, and the open but unpaid step must be listed along
        // with the paid one.
        Assert.Equal(
            [(BoardLogin, true), (BoardClear, false)],
            record.AppealBoardInfos!.Select(step => (step.mission_id, step.receive))
        );
        // The hero has joined twice by now, but the clock has not moved, and the count stays at 1.
        Assert.Equal(
            1,
            record.AppealBoardProgress!.Single(step => step.condition_type == (int)eCONDITION.ENTER_GAME).progress
        );
        Assert.Equal(1, player.HeroInfo().GetInt("61"));
    }

    /// <summary>
    /// The board's next step that asks for levels counts from when it opens: the levels gained while the hero stood on
    /// the step before are not its own, and its count starts at none, in the claim's reply and in the hero's record. A
    /// step that asks for a deed keeps the deeds done before it opened, and may be claimed at once.
    /// </summary>
    [Theory]
    [InlineData(eCONDITION.LEVEL_UP, 3, 2, 0)]
    [InlineData(eCONDITION.CHAPTER_CLEAR_COUNT, 1, 1, 1)]
    [InlineData(eCONDITION.SKILLLEVEL_UP, 1, 1, 1)]
    public void TheBoardsNextStepCountsWhatItsWordsAskFor(eCONDITION condition, int target, int doneBefore, int kept)
    {
        // Changes the row the constructor loaded, before the server is built. Dispose drops it, so
        // the next case starts from a fresh row.
        var next = MissionDataManager.Instance.Get(BoardClear)!;
        next.condition = (int)condition;
        next.condition_count = target;
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var control = ClockOrders.Connect(server.Host);
        using var player = new TownPlayer(server.Address, "device-mission-board-opens");
        var hero = player.EnterTown("Quillon");
        // Must come before the login step is claimed: these are the deeds done while the second
        // step was still closed.
        CountOnTheBoard(hero, condition, doneBefore);

        var claim = player.Ask(Protocol.REQUEST_MISSION_REWARD, Request(Missions.AppealBoard, BoardLogin));
        Assert.Equal(ResultCode.SUCCESS.Key, claim.GetInt(Response.ResultCodeKey));
        var key = ((int)condition).ToString(CultureInfo.InvariantCulture);
        var told = claim.GetSFSObject(MissionCounter.ProgressKey)?.GetSFSObject("5")?.GetSFSObject(key);
        // A reply that says nothing of this condition means its count is unchanged, so the earlier
        // count stands in. For LEVEL_UP silence would give 2 where 0 is expected, so there the
        // reply has to tell the reset.
        Assert.Equal(kept, told?.GetInt("2") ?? doneBefore);

        Rejoin(player, hero);
        var record = Record(player);
        // Read after a new join, to show that the count was kept in the store and not merely told
        // in the reply.
        Assert.Equal(kept, record.AppealBoardProgress!.Single(step => step.condition_type == (int)condition).progress);
        // LEVEL_UP keeps 0 of 3 and is refused as under way; the two deeds keep 1 of 1 and are
        // paid.
        var isClaimable = kept >= target;
        var answer = isClaimable ? ResultCode.SUCCESS : ResultCode.MISSION_ING;
        Assert.Equal(answer.Key, Claim(player, Missions.AppealBoard, BoardClear));
    }

    /// <summary>A count of the board's, written straight into the server's store, as the server keeps it.</summary>
    private void CountOnTheBoard(int hero, eCONDITION condition, int count)
    {
        var file = Path.Combine(data.Path, Database.FileName);
        // Without pooling the file is let go as soon as the connection is disposed; a pooled one
        // could keep it open when the temporary folder is removed.
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText =
            "INSERT INTO hero_mission_counts (hero, kind, condition, period, count) VALUES ($hero, $kind, $c, '', $n)";
        command.Parameters.AddWithValue("$hero", hero);
        // The kind and the condition are stored as the numbers of their enums, so the row matches
        // the board's own count.
        command.Parameters.AddWithValue("$kind", (int)Missions.AppealBoard);
        command.Parameters.AddWithValue("$c", (int)condition);
        command.Parameters.AddWithValue("$n", count);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// A reward that finds no room in the bag comes by mail to the letters tab, and is refused, with nothing paid or
    /// counted, while that tab holds as many mails as it may.
    /// </summary>
    [Fact]
    public void ARewardWithoutRoomComesByMailUnlessTheLettersTabIsFull()
    {
        MailRows.LoadLife();
        var weapon = StartingKit.WeaponOf(eREQUIREMENT_CLASS.SWORDMAN);
        // For an item reward the last argument names the item, here one weapon, which takes a
        // place in the bag.
        Mission(DailyGear, eDAY_TYPE.DAY, eCONDITION.ENTER_GAME, 1, eREWARD_TYPE.ITEM, 1, weapon);
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-mission-mail");
        var hero = player.EnterTown("Quillon");
        var bag = Bag.Of(player);
        var free = bag.Capacity - bag.ItemsInBag;
        // One weapon for each free place, so that taking them all leaves the bag exactly full.
        MailRows.Send(data.Path, hero, clock.GetUtcNow(), [.. Enumerable.Repeat(MailRows.Item(weapon), free)]);
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.MAIL_GET_ALL, new() { ["1"] = Letters }));
        var held = MailLimits.Default.LettersHeld;
        // Gold needs no place in the bag, so one of these letters can be taken later while the bag
        // stays full.
        var waiting = MailRows.Send(data.Path, hero, clock.GetUtcNow(), [.. Enumerable.Repeat(MailRows.Gold(1), held)]);

        Assert.Equal(ResultCode.MAX_MAIL_BOX.Key, Claim(player, Missions.Day, DailyGear));
        // Still the same number: the refused claim sent no letter beyond the limit.
        Assert.Equal(held, LettersWaiting(player));

        // Takes one letter, leaving one place on the tab for the reward's mail.
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.MAIL_GET, new() { ["1"] = waiting[0] }));
        // Succeeds only because the refusal above did not mark the mission as paid.
        Assert.Equal(ResultCode.SUCCESS.Key, Claim(player, Missions.Day, DailyGear));
        // One letter taken and one arrived, so the tab is full again; the bag's unchanged count
        // below shows that the weapon went to the mail.
        Assert.Equal(held, LettersWaiting(player));
        Assert.Equal(bag.Capacity, Bag.Of(player).ItemsInBag);
        Assert.Equal(ResultCode.ALREADY_GET.Key, Claim(player, Missions.Day, DailyGear));
    }

    private const int Letters = (int)eMAIL_TYPE.USER_MAIL;

    /// <summary>
    /// Takes the number the server states in the reply, without counting the mails listed.
    /// </summary>
    private static int LettersWaiting(TownPlayer player) =>
        player.Ask(Protocol.MAIL_LIST, new() { ["1"] = 0, ["2"] = Letters }).GetInt("3");

    /// <summary>
    /// An event's mission counts the join as the week's do, is paid once in its group's week when named by its own
    /// number, and the knights' missions of a founded order wait for the order.
    /// </summary>
    [Fact]
    public void AnEventsMissionIsCountedAtTheJoinAndPaidOnceAWeekByItsOwnNumber_AndTheFoundedKnightsWaitForAnOrder()
    {
        const int festivalLogin = 401;
        const int festivalClears = 402;
        const int knightsLogin = 431;
        const int festival = 7;
        const int order = 8;
        const int festivalRubies = 15;
        // The login mission and the clears mission share group 7, while the knights' mission has
        // group 8 and the tab for founded orders.
        EventMission(festivalLogin, tab: 0, festival, eCONDITION.ENTER_GAME, 1, eREWARD_TYPE.RUBY, festivalRubies);
        EventMission(festivalClears, tab: 0, festival, eCONDITION.CHAPTER_CLEAR_COUNT, 3, eREWARD_TYPE.GOLD, 100);
        EventMission(
            knightsLogin,
            tab: EventMissions.KnightsFoundedTab,
            order,
            eCONDITION.ENTER_GAME,
            1,
            eREWARD_TYPE.GOLD,
            100
        );
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var control = ClockOrders.Connect(server.Host);
        using var player = new TownPlayer(server.Address, "device-event-missions");
        var hero = player.EnterTown("Quillon");
        var record = Record(player);
        // The knights' group is listed in the record even though its mission cannot be claimed
        // yet. Sorting keeps the check free of the order sent.
        Assert.Equal([festival, order], record.evt_mission_group!.Select(group => group.group_id).Order());
        var login = record.evt_mission_progress!.Single(entry => entry.eventMissionInfo.mission_id == festivalLogin);
        // The record's event number equals the mission's own id, 401, while the group number is 7.
        // That is the number a claim has to send.
        Assert.Equal(
            (festivalLogin, festival, 0, 1, false),
            (
                login.eventMissionInfo.event_no,
                login.eventMissionInfo.group_id,
                login.eventMissionInfo.tab_idx,
                login.progress,
                login.receive
            )
        );
        var rubies = Bag.Of(player).Ruby;

        // The mission is complete, but the claim names the other mission's number, so it is
        // refused without being paid.
        Assert.Equal(ResultCode.INVALID_MISSION.Key, EventClaim(player, festivalLogin, festivalClears));
        Assert.Equal(ResultCode.MISSION_ING.Key, EventClaim(player, festivalClears, festivalClears));
        // The login count would be enough; the hero belongs to no order, so the claim is invalid
        // and not merely under way.
        Assert.Equal(ResultCode.INVALID_MISSION.Key, EventClaim(player, knightsLogin, knightsLogin));
        Assert.Equal(ResultCode.SUCCESS.Key, EventClaim(player, festivalLogin, festivalLogin));
        Assert.Equal(ResultCode.ALREADY_GET.Key, EventClaim(player, festivalLogin, festivalLogin));
        Assert.Equal(rubies + festivalRubies, Bag.Of(player).Ruby);
        Assert.True(
            Record(player)
                .evt_mission_progress!.Single(entry => entry.eventMissionInfo.mission_id == festivalLogin)
                .receive
        );

        // Seven days from Monday noon is the next Monday noon. The new join counts for the new
        // week, and the same mission pays again.
        ClockOrders.Jump(control, clock, TimeSpan.FromDays(7));
        Rejoin(player, hero);
        Assert.Equal(ResultCode.SUCCESS.Key, EventClaim(player, festivalLogin, festivalLogin));
    }

    /// <summary>
    /// Sends a third field, the event number, which the other kinds of claim leave out; passing a
    /// number that differs from the id tests the refusal.
    /// </summary>
    private static int EventClaim(TownPlayer player, int id, int eventNo) =>
        player.CodeOf(
            Protocol.REQUEST_MISSION_REWARD,
            new()
            {
                ["1"] = (byte)Missions.Event,
                ["2"] = id,
                ["3"] = eventNo,
            }
        );

    /// <summary>
    /// For an event the row's day_group carries the tab and week_group the group's number, which
    /// comes back as group_id in the record.
    /// </summary>
    private static void EventMission(
        int id,
        int tab,
        int eventNo,
        eCONDITION condition,
        int count,
        eREWARD_TYPE reward,
        int amount
    ) =>
        MissionDataManager.Instance.LoadInEditor(
            new MissionData
            {
                id = id,
                day_type = (int)eDAY_TYPE.EVENT,
                day_group = tab,
                week_group = eventNo,
                condition = (int)condition,
                condition_count = count,
                Reward = new RewardData((byte)reward, 0, amount, 0),
            }
        );

    /// <summary>
    /// Gives the result code alone; a test that needs the reply's body sends Request through Ask.
    /// </summary>
    private static int Claim(TownPlayer player, Missions kind, int id) =>
        player.CodeOf(Protocol.REQUEST_MISSION_REWARD, Request(kind, id));

    /// <summary>
    /// The kind travels as a byte, hence the cast, unlike the id, which stays an int.
    /// </summary>
    private static WireObject Request(Missions kind, int id) => new() { ["1"] = (byte)kind, ["2"] = id };

    /// <summary>
    /// Sends JOIN_GAME_INIT again on every call, so it shows the server's state at that moment,
    /// including claims made since the hero joined.
    /// </summary>
    private static MissionPacket Record(TownPlayer player) =>
        new Response(player.Ask(Protocol.JOIN_GAME_INIT)).GetPacket<MissionPacket>("m");

    /// <summary>
    /// Leaves the hero and joins again on the same connection, in the order the three requests
    /// need. Each answer is asserted, so a failed join shows here and not as a wrong count later.
    /// </summary>
    private static void Rejoin(TownPlayer player, int hero)
    {
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.CHAR_CHANGE));
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.JOIN_GAME, new() { ["1"] = hero }));
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.JOIN_GAME_INIT));
    }

    /// <summary>
    /// The reward's value stays 0 for gold and rubies, where the amount says it all; an item reward
    /// puts the item's number there.
    /// </summary>
    private static void Mission(
        int id,
        eDAY_TYPE type,
        eCONDITION condition,
        int count,
        eREWARD_TYPE reward,
        int amount,
        int rewardValue = 0
    ) =>
        MissionDataManager.Instance.LoadInEditor(
            new MissionData
            {
                id = id,
                day_type = (int)type,
                condition = (int)condition,
                condition_count = count,
                Reward = new RewardData((byte)reward, rewardValue, amount, 0),
            }
        );
}
