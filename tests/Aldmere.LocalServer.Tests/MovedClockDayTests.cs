using static Aldmere.LocalServer.Tests.ShopRows;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// What a player takes once a server day, the login bonus, a daily shop limit, the VIP gift and a new name, under a machine's clock set back or
/// ahead between two starts of the server, in zones at both ends of the world: each server day gives them once, a day
/// already taken is refused under a clock set back to it, and a day taken under a clock that ran ahead keeps no real
/// day's from coming.
/// </summary>
public sealed class MovedClockDayTests : IDisposable
{
    private const string HourBack = "an hour back over midnight";
    private const string DayBack = "a day back";
    private const string YearAheadAndBack = "a year ahead and back";
    private const string AttendanceCard = "the attendance card";
    private const string EventCard = "an event's stamp card";
    private const string VipGift = "the VIP gift";
    private const string NewName = "a new name";
    private const int BonusDays = 7;
    private const string HeroName = "Edda";
    private const int Quills = 10;

    /// <summary>A new name for each rename tried, so that no rename is refused for its name.</summary>
    private static readonly string[] NewNames = ["Wren", "Linnet", "Sorrel", "Tamsin", "Briar", "Maren", "Corin"];

    /// <summary>A moment, far less than the hours between two midnights.</summary>
    private static readonly TimeSpan Moment = TimeSpan.FromMinutes(30);

    private static readonly TimeSpan Year = TimeSpan.FromDays(365);

    /// <summary>The server's zones, in hours from UTC, at both ends of the world and between.</summary>
    private static readonly int[] Zones = [-11, 0, 14];

    private static readonly string[] ClockMoves = [HourBack, DayBack, YearAheadAndBack];

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();
    private ServerFixture? server;
    private TownPlayer? player;
    private int hero;
    private int renamesTried;

    public MovedClockDayTests()
    {
        Load();
        for (var day = 1; day <= BonusDays; day++)
            AddBonusDay(day);

        AddStampCards();
        VipTests.LoadGrades();
        MailRows.LoadLife([
            BasisType.RefItemID.Key,
            RenameTests.TicketSeq,
            (int)DataUnit.Integer,
            $"{RenameTests.Quill}",
        ]);
        AddStackedItem(RenameTests.Quill);
        AddStackedItem(VipTests.GiftItem);
    }

    public void Dispose()
    {
        player?.Dispose();
        server?.Dispose();
        LoginBonusDataManager.Instance.ClearData();
        EventStampDataManager.Instance.ClearData();
        EventMainDataManager.Instance.ClearData();
        EventRewardDataManager.Instance.ClearData();
        NftVipDataManager.Instance.ClearData();
        BasisDetailDataManager.Instance.ClearData();
        Clear();
        data.Dispose();
    }

    public static TheoryData<int, string> Moves()
    {
        var moves = new TheoryData<int, string>();
        foreach (var zone in Zones)
        {
            foreach (var move in ClockMoves)
                moves.Add(zone, move);
        }

        return moves;
    }

    [Theory]
    [MemberData(nameof(Moves))]
    public void EachServerDayGivesItsBonusAndLimitOnce(int zoneHours, string move)
    {
        Start(zoneHours);
        player = new TownPlayer(server!.Address, "device-moved-clock");
        hero = player.EnterTown(HeroName);
        ItemUseRows.Give(data.Path, hero, [], gold: PotionPrice * DailyLimit * 10);
        var taken = new List<(int Bonus, int Bought)> { TakeTheDay() };
        server.Jump(UntilMidnight(zoneHours) + Moment);
        taken.Add(TakeTheDay());
        var realNow = clock.GetUtcNow();

        switch (move)
        {
            case HourBack:
                Restart(zoneHours, realNow - (Moment * 2));
                taken.Add(TakeTheDay());
                server.Jump(Moment * 2);
                taken.Add(TakeTheDay());
                break;
            case DayBack:
                Restart(zoneHours, realNow - TimeSpan.FromDays(1));
                taken.Add(TakeTheDay());
                server.Jump(TimeSpan.FromDays(1));
                taken.Add(TakeTheDay());
                break;
            case YearAheadAndBack:
                Restart(zoneHours, realNow + Year);
                taken.Add(TakeTheDay());
                Restart(zoneHours, realNow + Moment);
                taken.Add(TakeTheDay());
                break;
        }

        server.Jump(UntilMidnight(zoneHours) + Moment);
        taken.Add(TakeTheDay());
        taken.Add(TakeTheDay());

        var aheadDay = move == YearAheadAndBack ? (1, DailyLimit) : (0, 0);
        (int, int)[] expected = [(1, DailyLimit), (1, DailyLimit), aheadDay, (0, 0), (1, DailyLimit), (0, 0)];
        Assert.Equal(expected, taken);
        Assert.Equal(taken.Sum(day => day.Bonus), MailsOf(eMAIL_ROUTE_TYPE.LOGIN_PRESENT));
    }

    public static TheoryData<string, int, string> DailyTakesAndMoves()
    {
        var cases = new TheoryData<string, int, string>();
        foreach (var what in new[] { VipGift, NewName })
        {
            foreach (var zone in Zones)
            {
                foreach (var move in ClockMoves)
                    cases.Add(what, zone, move);
            }
        }

        return cases;
    }

    /// <summary>
    /// The VIP grade's daily gift and a hero's new name under the clock moved between two starts: each server day gives
    /// one, a day already given refuses another under a clock set back to it, and a day taken a year ahead keeps no real
    /// day's from coming.
    /// </summary>
    [Theory]
    [MemberData(nameof(DailyTakesAndMoves))]
    public void TheVipGiftAndANewNameComeOnceAServerDay(string what, int zoneHours, string move)
    {
        Start(zoneHours);
        player = new TownPlayer(server!.Address, "device-moved-clock");
        hero = player.EnterTown(HeroName);
        ReadyToTake(what);
        var taken = new List<int> { Take(what) };
        server.Jump(UntilMidnight(zoneHours) + Moment);
        taken.Add(Take(what));
        var realNow = clock.GetUtcNow();

        switch (move)
        {
            case HourBack:
                Restart(zoneHours, realNow - (Moment * 2));
                taken.Add(Take(what));
                server.Jump(Moment * 2);
                taken.Add(Take(what));
                break;
            case DayBack:
                Restart(zoneHours, realNow - TimeSpan.FromDays(1));
                taken.Add(Take(what));
                server.Jump(TimeSpan.FromDays(1));
                taken.Add(Take(what));
                break;
            case YearAheadAndBack:
                Restart(zoneHours, realNow + Year);
                taken.Add(Take(what));
                Restart(zoneHours, realNow + Moment);
                taken.Add(Take(what));
                break;
        }

        server.Jump(UntilMidnight(zoneHours) + Moment);
        taken.Add(Take(what));
        taken.Add(Take(what));

        int[] expected = [1, 1, move == YearAheadAndBack ? 1 : 0, 0, 1, 0];
        Assert.Equal(expected, taken);
        if (what == VipGift)
            Assert.Equal(taken.Sum(), MailsOf(eMAIL_ROUTE_TYPE.PREMIUM));
    }

    /// <summary>
    /// A save of an earlier server, which kept only the last day of the VIP gift and of a new name: that day stays taken
    /// once a later day's is taken, so a clock set back to it gives no second one.
    /// </summary>
    [Theory]
    [InlineData(VipGift)]
    [InlineData(NewName)]
    public void ADayTakenUnderAnEarlierServerStaysTakenOnceALaterOneIs(string what)
    {
        Start(zoneHours: 0);
        player = new TownPlayer(server!.Address, "device-moved-clock");
        hero = player.EnterTown(HeroName);
        ReadyToTake(what);
        Assert.Equal(1, Take(what));
        var firstDay = clock.GetUtcNow();
        Restart(zoneHours: 0, firstDay, whileDown: ForgetStampedDaysAsAnEarlierServer);
        Assert.Equal(0, Take(what));

        server!.Jump(UntilMidnight(zoneHours: 0) + Moment);
        Assert.Equal(1, Take(what));
        Restart(zoneHours: 0, firstDay);
        Assert.Equal(0, Take(what));
    }

    /// <summary>Gives the hero what the take needs: a VIP grade bought in the store, or quills for new names.</summary>
    private void ReadyToTake(string what)
    {
        if (what == NewName)
        {
            ItemUseRows.Give(data.Path, hero, [(RenameTests.Quill, Quills)]);
            return;
        }

        var bought = ShopTests.Buy(player!, StorePack, 1, "vip-moved-clock");
        Assert.Equal(ResultCode.SUCCESS.Key, bought.GetInt(Response.ResultCodeKey));
    }

    /// <summary>Takes the VIP gift or a new name once; gives 1 when it came and 0 when the day had given it.</summary>
    private int Take(string what)
    {
        var (code, refusal) =
            what == VipGift
                ? (player!.CodeOf(Protocol.REQUEST_NFT_VIP_REWARD), ResultCode.ALREADY_GET.Key)
                : (
                    player!.CodeOf(Protocol.CHAR_NAME_CHANGE, new() { ["1"] = NewNames[renamesTried++] }),
                    ResultCode.REACHED_LIMIT.Key
                );
        Assert.Contains(code, new[] { ResultCode.SUCCESS.Key, refusal });
        return code == ResultCode.SUCCESS.Key ? 1 : 0;
    }

    /// <summary>
    /// The event's attendance card and an event's daily stamp card under a clock set back between two starts: a day
    /// already stamped is refused its second stamp, an hour back over midnight or a day back alike, and again once the
    /// clock is forward.
    /// </summary>
    [Theory]
    [InlineData(AttendanceCard, HourBack)]
    [InlineData(AttendanceCard, DayBack)]
    [InlineData(EventCard, HourBack)]
    [InlineData(EventCard, DayBack)]
    public void AStampCardIsStampedOnceAServerDay(string card, string move)
    {
        Start(zoneHours: 0);
        player = new TownPlayer(server!.Address, "device-moved-clock");
        hero = player.EnterTown(HeroName);
        var stamps = 0;
        var codes = new List<int> { StampCode(card, ref stamps) };
        server.Jump(UntilMidnight(zoneHours: 0) + Moment);
        codes.Add(StampCode(card, ref stamps));
        var realNow = clock.GetUtcNow();
        var back = move == HourBack ? Moment * 2 : TimeSpan.FromDays(1);

        Restart(zoneHours: 0, realNow - back);
        codes.Add(StampCode(card, ref stamps));
        server!.Jump(back);
        codes.Add(StampCode(card, ref stamps));

        int[] expected =
        [
            ResultCode.SUCCESS.Key,
            ResultCode.SUCCESS.Key,
            ResultCode.ALREADY_GET.Key,
            ResultCode.ALREADY_GET.Key,
        ];
        Assert.Equal(expected, codes);
    }

    /// <summary>Stamps the card's next day, counting the stamps taken, and gives the answer's code.</summary>
    private int StampCode(string card, ref int stamps)
    {
        var code =
            card == AttendanceCard
                ? player!.CodeOf(Protocol.REQUEST_EVENT_ATTENDANCE_STAMP)
                : player!.CodeOf(
                    Protocol.EVENT_PLAN_GET_REWARD,
                    new()
                    {
                        ["1"] = (int)eEVENT_UX_TYPE.STAMP_DAILY,
                        ["2"] = stamps,
                        ["3"] = false,
                    }
                );
        if (code == ResultCode.SUCCESS.Key)
            stamps++;

        return code;
    }

    /// <summary>
    /// A save of an earlier server, which kept one term's count for each entry, opened by this one: the day's limit
    /// bought under it stays reached.
    /// </summary>
    [Fact]
    public void ALimitReachedUnderAnEarlierServerStaysReached()
    {
        Start(zoneHours: 0);
        player = new TownPlayer(server!.Address, "device-moved-clock");
        hero = player.EnterTown(HeroName);
        ItemUseRows.Give(data.Path, hero, [], gold: PotionPrice * DailyLimit * 10);
        Assert.Equal((1, DailyLimit), TakeTheDay());

        Restart(zoneHours: 0, clock.GetUtcNow(), whileDown: KeepCountsAsAnEarlierServer);

        Assert.Equal((0, 0), TakeTheDay());
    }

    /// <summary>
    /// A save of an earlier server, which kept only the last day of the bonus: that day stays taken once a later day's
    /// bonus is taken, so a clock set back to it takes it no second time.
    /// </summary>
    [Fact]
    public void ABonusTakenUnderAnEarlierServerStaysTakenOnceALaterOneIs()
    {
        Start(zoneHours: 0);
        player = new TownPlayer(server!.Address, "device-moved-clock");
        hero = player.EnterTown(HeroName);
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_LOGIN_BONUS));
        var firstDay = clock.GetUtcNow();
        Restart(zoneHours: 0, firstDay, whileDown: ForgetStampedDaysAsAnEarlierServer);

        server!.Jump(UntilMidnight(zoneHours: 0) + Moment);
        Assert.Equal(ResultCode.SUCCESS.Key, player!.CodeOf(Protocol.REQUEST_LOGIN_BONUS));
        Restart(zoneHours: 0, firstDay);
        Assert.Equal(ResultCode.ALREADY_GET.Key, player!.CodeOf(Protocol.REQUEST_LOGIN_BONUS));

        // A save that kept the bonus's days in a table of their own has them moved over as it starts.
        Restart(zoneHours: 0, firstDay, whileDown: KeepBonusDaysApart);
        Assert.Equal(ResultCode.ALREADY_GET.Key, player!.CodeOf(Protocol.REQUEST_LOGIN_BONUS));
    }

    /// <summary>
    /// A free draw taken under a clock a year ahead waits no more than its rotation once the clock is back, and comes
    /// again after it, once.
    /// </summary>
    [Fact]
    public void AFreeDrawTakenAYearAheadComesAgainAfterItsRotation()
    {
        var rotation = TimeSpan.FromDays(1);
        Start(zoneHours: 0);
        player = new TownPlayer(server!.Address, "device-moved-clock");
        hero = player.EnterTown(HeroName);
        var realNow = clock.GetUtcNow();
        Assert.Equal(ResultCode.SUCCESS.Key, DrawCode());

        Restart(zoneHours: 0, realNow + Year);
        Assert.Equal(ResultCode.SUCCESS.Key, DrawCode());
        Restart(zoneHours: 0, realNow + rotation + Moment);
        var refused = ShopTests.Buy(player, FreeDraw, 1);
        Assert.Equal(ResultCode.NOT_FREECARD_TIME.Key, refused.GetInt(Response.ResultCodeKey));
        Assert.Equal((long)rotation.TotalMilliseconds, refused.GetLong("rt"));

        server!.Jump(rotation - Moment);
        Assert.Equal(ResultCode.NOT_FREECARD_TIME.Key, DrawCode());
        server.Jump(Moment);
        Assert.Equal(ResultCode.SUCCESS.Key, DrawCode());
        Assert.Equal(ResultCode.NOT_FREECARD_TIME.Key, DrawCode());
    }

    private int DrawCode() => ShopTests.Buy(player!, FreeDraw, 1).GetInt(Response.ResultCodeKey);

    /// <summary>Takes the day's bonus and buys the daily potions until the shop refuses; gives what came.</summary>
    private (int Bonus, int Bought) TakeTheDay()
    {
        var bonus = player!.CodeOf(Protocol.REQUEST_LOGIN_BONUS);
        Assert.Contains(bonus, new[] { ResultCode.SUCCESS.Key, ResultCode.ALREADY_GET.Key });
        var bought = 0;
        while (
            bought <= DailyLimit && ShopTests.Buy(player, DailyPotions, 1).GetInt(Response.ResultCodeKey) is var code
        )
        {
            if (code != ResultCode.SUCCESS.Key)
            {
                Assert.Equal(ResultCode.OVER_MAX_COUNT.Key, code);
                break;
            }

            bought++;
        }

        return (bonus == ResultCode.SUCCESS.Key ? 1 : 0, bought);
    }

    private void Start(int zoneHours) =>
        server = new ServerFixture(data.Path, stepped: clock, timeZoneHours: zoneHours);

    /// <summary>Stops the server and starts it again on the same data with its clock set there, the hero joined again.</summary>
    private void Restart(int zoneHours, DateTimeOffset clockAt, Action? whileDown = null)
    {
        player!.Dispose();
        server!.Dispose();
        whileDown?.Invoke();
        clock.Advance(clockAt - clock.GetUtcNow());
        Start(zoneHours);
        server!.TakeUpWhatTheStartOwes();
        player = new TownPlayer(server.Address, "device-moved-clock");
        player.Join(hero);
    }

    /// <summary>Moves the shop's counts into the table of an earlier server, which kept one term for each entry.</summary>
    private void KeepCountsAsAnEarlierServer() =>
        BesideTheServer.Write(
            data.Path,
            write =>
            {
                write.Execute("INSERT INTO hero_shop_counts SELECT * FROM hero_shop_term_counts");
                write.Execute("DELETE FROM hero_shop_term_counts");
            }
        );

    /// <summary>Forgets the days stamped, which an earlier server did not keep, leaving only each one's last day.</summary>
    private void ForgetStampedDaysAsAnEarlierServer() =>
        BesideTheServer.Write(data.Path, write => write.Execute("DELETE FROM account_stamped_days"));

    private void KeepBonusDaysApart() =>
        BesideTheServer.Write(
            data.Path,
            write =>
            {
                write.Execute("INSERT INTO account_bonus_days SELECT account, day FROM account_stamped_days");
                write.Execute("DELETE FROM account_stamped_days");
            }
        );

    private TimeSpan UntilMidnight(int zoneHours)
    {
        var there = clock.GetUtcNow().ToOffset(TimeSpan.FromHours(zoneHours));
        return new DateTimeOffset(there.Date.AddDays(1), there.Offset) - there;
    }

    private long MailsOf(eMAIL_ROUTE_TYPE route) =>
        BesideTheServer.Read(
            data.Path,
            read =>
                (long)
                    read.Scalar(
                        "SELECT COUNT(*) FROM mails WHERE hero = $hero AND route = $route",
                        ("$hero", hero),
                        ("$route", (int)route)
                    )!
        );

    /// <summary>An attendance card and a daily stamp event, running through the month of the clock's start, each a week of gold.</summary>
    private static void AddStampCards()
    {
        var gifts = Enumerable.Range(1, BonusDays).Select(day => new RewardData((byte)eREWARD_TYPE.GOLD, 0, day, 0));
        EventStampDataManager.Instance.LoadInEditor(new EventStampData { id = 1, stamp_group = [.. gifts] });
        foreach (var day in Enumerable.Range(1, BonusDays))
        {
            EventRewardDataManager.Instance.LoadInEditor(
                new EventRewardData { id = 100 + day, event_reward = [new RewardData(eREWARD_TYPE.GOLD, 0, day, 0)] }
            );
        }

        EventMainDataManager.Instance.LoadInEditor(
            new EventMainData
            {
                id = 1,
                event_ux_type = (int)eEVENT_UX_TYPE.STAMP_DAILY,
                events_sequence = 1,
                startevent_date = 20260501,
                endevent_date = 20260630,
                need_token = (int)eNEED_TOKEN.NONE,
                event_condition = [new(101, 102, 103, 104, 105, 106, 107)],
            }
        );
    }

    private static void AddStackedItem(int item) =>
        ItemInfoDataManager.Instance.LoadInEditor(
            new ItemInfoData
            {
                index = item,
                stack_Bool = true,
                stack_Count = 99,
            }
        );

    private static void AddBonusDay(int day) =>
        LoginBonusDataManager.Instance.LoadInEditor(
            new LoginBonusData
            {
                id = day,
                group_id = Characters.LoginBonusGroup,
                day = (byte)day,
                Reward = new RewardData((byte)eREWARD_TYPE.GOLD, 0, 10, 0),
            }
        );
}
