using static Aldmere.LocalServer.Tests.ShopRows;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// What a player takes once a server day, the login bonus and a daily shop limit, under a machine's clock set back or
/// ahead between two starts of the server, in zones at both ends of the world: each server day gives them once, a day
/// already taken is refused under a clock set back to it, and a day taken under a clock that ran ahead keeps no real
/// day's from coming.
/// </summary>
public sealed class MovedClockDayTests : IDisposable
{
    private const string HourBack = "an hour back over midnight";
    private const string DayBack = "a day back";
    private const string YearAheadAndBack = "a year ahead and back";
    private const int BonusDays = 7;
    private const string HeroName = "Edda";

    /// <summary>A moment, far less than the hours between two midnights.</summary>
    private static readonly TimeSpan Moment = TimeSpan.FromMinutes(30);

    private static readonly TimeSpan Year = TimeSpan.FromDays(365);

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();
    private ServerFixture? server;
    private TownPlayer? player;
    private int hero;

    public MovedClockDayTests()
    {
        Load();
        for (var day = 1; day <= BonusDays; day++)
            AddBonusDay(day);
    }

    public void Dispose()
    {
        player?.Dispose();
        server?.Dispose();
        LoginBonusDataManager.Instance.ClearData();
        Clear();
        data.Dispose();
    }

    public static TheoryData<int, string> Moves()
    {
        var moves = new TheoryData<int, string>();
        foreach (var zone in new[] { -11, 0, 14 })
        {
            foreach (var move in new[] { HourBack, DayBack, YearAheadAndBack })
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
        Assert.Equal(taken.Sum(day => day.Bonus), BonusMails());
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
        Restart(zoneHours: 0, firstDay, whileDown: ForgetBonusDaysAsAnEarlierServer);

        server!.Jump(UntilMidnight(zoneHours: 0) + Moment);
        Assert.Equal(ResultCode.SUCCESS.Key, player!.CodeOf(Protocol.REQUEST_LOGIN_BONUS));
        Restart(zoneHours: 0, firstDay);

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
        player = new TownPlayer(server!.Address, "device-moved-clock");
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.JOIN_GAME, new() { ["1"] = hero }));
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.JOIN_GAME_INIT));
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_LOBBY_ROOM_JOIN));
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

    /// <summary>Forgets the days of the bonus, which an earlier server did not keep, leaving only its last day.</summary>
    private void ForgetBonusDaysAsAnEarlierServer() =>
        BesideTheServer.Write(data.Path, write => write.Execute("DELETE FROM account_bonus_days"));

    private TimeSpan UntilMidnight(int zoneHours)
    {
        var there = clock.GetUtcNow().ToOffset(TimeSpan.FromHours(zoneHours));
        return new DateTimeOffset(there.Date.AddDays(1), there.Offset) - there;
    }

    private long BonusMails()
    {
        long count = 0;
        BesideTheServer.Write(
            data.Path,
            read =>
                count = (long)
                    read.Scalar(
                        "SELECT COUNT(*) FROM mails WHERE hero = $hero AND route = $route",
                        ("$hero", hero),
                        ("$route", (int)eMAIL_ROUTE_TYPE.LOGIN_PRESENT)
                    )!
        );
        return count;
    }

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
