namespace Aldmere.LocalServer.Tests;

/// <summary>What every hero in the game is told at the server's midnight.</summary>
public sealed class DailyResetTests : IDisposable
{
    private const int SecondDay = 2;

    private const string OneHeroTold = "Told 1 hero in the game of the new day.";

    /// <summary>How long the log line may follow the pushes, which the server sends before it writes it.</summary>
    private static readonly TimeSpan LogWait = TimeSpan.FromSeconds(5);

    private readonly ServerFixture server = new(stepped: new ManualClock(), timeZoneHours: 3);
    private readonly TownPlayer player;

    public DailyResetTests()
    {
        KitRows.Load();
        AddDay(1, 1);
        AddDay(SecondDay, 2);
        player = new TownPlayer(server.Address, "device-midnight");
    }

    public void Dispose()
    {
        player.Dispose();
        server.Dispose();
        LoginBonusDataManager.Instance.ClearData();
        KitRows.Clear();
    }

    /// <summary>A second after it, so that a client whose estimate of the server's clock lags counts the new day.</summary>
    [Fact]
    public void AfterMidnightEveryJoinedHeroHearsOfTheNewDay()
    {
        player.EnterTown("Wenna");
        player.Ask(Protocol.REQUEST_LOGIN_BONUS);
        player.Raw.Messages.Clear();
        using var control = ClockOrders.Connect(server.Host);
        ClockOrders.Give(control, "midnight");
        ClockOrders.Give(control, $"step {TimeSpan.FromSeconds(0.9).Ticks}");
        player.Raw.Pump();
        Assert.Equal(0, player.Raw.CountOf(Protocol.RESULT_USER_DAILY_CALC));

        ClockOrders.Give(control, $"step {TimeSpan.FromSeconds(0.1).Ticks}");
        player.Raw.Pump();

        Assert.Equal(SecondDay, player.Raw.Last(Protocol.RESULT_USER_DAILY_CALC).GetInt("1"));
        Assert.NotNull(player.Raw.Last(Protocol.RESULT_CHAR_DAILY_CALC).GetSFSObject("m"));
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_LOGIN_BONUS));
        Assert.True(
            SpinWait.SpinUntil(() => server.Host.Log.Recent.Contains(OneHeroTold), LogWait),
            $"the log does not say \"{OneHeroTold}\": {string.Join(" | ", server.Host.Log.Recent.TakeLast(5))}"
        );
    }

    private static void AddDay(int id, byte day) =>
        LoginBonusDataManager.Instance.LoadInEditor(
            new LoginBonusData
            {
                id = id,
                group_id = Characters.LoginBonusGroup,
                day = day,
                Reward = new RewardData((byte)eREWARD_TYPE.GOLD, 0, 100, 0),
            }
        );
}
