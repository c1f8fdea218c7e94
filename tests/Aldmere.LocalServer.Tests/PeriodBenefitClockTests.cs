using static Aldmere.LocalServer.Tests.ShopRows;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A pass under a machine's clock set back, or ahead and back, between two starts of the server: it runs no longer
/// from now than the days it was bought for, and its daily reward comes once for each server day it runs on.
/// </summary>
public sealed class PeriodBenefitClockTests : IDisposable
{
    private const string HeroName = "Edda";
    private const string Device = "device-period-clock";

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();
    private ServerFixture server;
    private TownPlayer player;
    private readonly int hero;

    public PeriodBenefitClockTests()
    {
        Load();
        server = new ServerFixture(data.Path, stepped: clock);
        player = new TownPlayer(server.Address, Device);
        hero = player.EnterTown(HeroName);
    }

    public void Dispose()
    {
        player.Dispose();
        server.Dispose();
        Clear();
        data.Dispose();
    }

    private static TimeSpan PassLength => TimeSpan.FromDays(PassDays);

    public static TheoryData<string> Moves() => ClockMoves.Names();

    [Theory]
    [MemberData(nameof(Moves))]
    public void APassRunsNoLongerFromNowThanItsDays_AndEndsOnce(string move)
    {
        var by = ClockMoves.Named[move];
        var realNow = clock.GetUtcNow();
        if (by > TimeSpan.Zero)
        {
            Restart(realNow + by);
            BuyPass();
            Restart(realNow);
        }
        else
        {
            BuyPass();
            Restart(realNow + by);
        }

        Assert.Equal((long)PassLength.TotalSeconds, SecondsLeft());
        server.Jump(PassLength - TimeSpan.FromSeconds(1));
        Assert.Equal(1, SecondsLeft());
        server.Jump(TimeSpan.FromSeconds(1));
        Assert.Null(SecondsLeft());
    }

    /// <summary>
    /// A pass bought now, and joins under the move and after it: each server day that the pass runs on at a join or a
    /// midnight pays once. A year back pays its day there, and ends the pass within its days of it.
    /// </summary>
    [Theory]
    [InlineData(ClockMoves.DayBack, 2)]
    [InlineData(ClockMoves.YearBack, 2)]
    [InlineData(ClockMoves.YearAheadAndBack, 1)]
    public void EachServerDayThePassRunsOnPaysOnce(string move, int daysPaid)
    {
        BuyPass();
        ClockMoves.Make(
            move,
            clock.GetUtcNow(),
            Restart,
            by => server.Jump(by),
            () => player.Ask(Protocol.JOIN_GAME_INIT)
        );

        Assert.Equal(daysPaid, DailyMails());
    }

    /// <summary>
    /// A save of the earlier server kept no length: a pass bought twice, with both its terms left, keeps them, and a
    /// clock set back then still finds them left from now.
    /// </summary>
    [Fact]
    public void AnEarlierSavesPassKeepsTheTimeItHadLeft()
    {
        BuyPass();
        BuyPass();
        var realNow = clock.GetUtcNow();
        Restart(
            realNow,
            () =>
                BesideTheServer.Write(
                    data.Path,
                    write => write.Execute("ALTER TABLE hero_period_benefits DROP COLUMN lasts")
                )
        );
        Assert.Equal((long)(PassLength * 2).TotalSeconds, SecondsLeft());

        Restart(realNow - ClockMoves.Day);
        Assert.Equal((long)(PassLength * 2).TotalSeconds, SecondsLeft());
    }

    private void BuyPass()
    {
        Assert.Equal(ResultCode.SUCCESS.Key, ShopTests.Buy(player, Pass, 1).GetInt(Response.ResultCodeKey));
        var mail = ShopTests.ShopMailRows(player).Single(row => row.reward_option == Pass).id ?? 0;
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.SHOP_MAIL_GET, new() { ["1"] = mail }));
    }

    private void Restart(DateTimeOffset clockAt) => Restart(clockAt, null);

    private void Restart(DateTimeOffset clockAt, Action? whileDown)
    {
        player.Dispose();
        server.Dispose();
        whileDown?.Invoke();
        clock.Advance(clockAt - clock.GetUtcNow());
        server = new ServerFixture(data.Path, stepped: clock);
        server.TakeUpWhatTheStartOwes();
        player = new TownPlayer(server.Address, Device);
        player.Join(hero);
    }

    /// <summary>The seconds left of the hero's pass as the join tells them, or none when it does not run.</summary>
    private long? SecondsLeft() =>
        new Response(player.Ask(Protocol.JOIN_GAME_INIT))
            .GetPacketArray<PremiumPackageInfoPacket>("6")!
            .SingleOrDefault()
            ?.remain_time;

    /// <summary>The pass's daily rewards that came to the hero's shop mail.</summary>
    private long DailyMails() =>
        BesideTheServer.Read(
            data.Path,
            read =>
                (long)
                    read.Scalar(
                        """
                        SELECT COUNT(*) FROM mails
                        WHERE hero = $hero AND route = $route AND reward_type = $gold AND reward_count = $count
                        """,
                        ("$hero", hero),
                        ("$route", (int)eMAIL_ROUTE_TYPE.BUY_SHOP),
                        ("$gold", (int)eREWARD_TYPE.GOLD),
                        ("$count", PassDailyGold)
                    )!
        );
}
