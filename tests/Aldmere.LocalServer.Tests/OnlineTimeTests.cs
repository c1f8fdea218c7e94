namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The time online today, which the server counts and keeps: a restart of the game or of the server goes on from it,
/// so the first step of the day's online reward is paid once that much time was played in all, and a new day counts
/// from its midnight.
/// </summary>
public sealed class OnlineTimeTests : BuiltTablesTest
{
    private const string SecondsKey = "1";
    private const string StepsKey = "2";
    private const int FirstStep = 1;
    private const string Device = "device-online-time";

    private static readonly TimeSpan LastStretch = TimeSpan.FromMinutes(1);

    /// <summary>How long the server may take to hear a closed connection and meet the held file with its leaving.</summary>
    private static readonly TimeSpan ClosingNoticedWithin = TimeSpan.FromSeconds(30);

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    public override void Dispose()
    {
        data.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The game is closed and opened again, its server restarted without a word after a ping, and a day changes: each
    /// time the count goes on from what was played today.
    /// </summary>
    [Theory]
    [InlineData("the game")]
    [InlineData("the server")]
    public void TheTimePlayedTodayOutlivesARestartOf(string restarted)
    {
        var firstStep = TimeSpan.FromSeconds(BasisType.ConnectOnlineRewardTime.GetInt(FirstStep));
        var played = firstStep - LastStretch;
        var server = new ServerFixture(data.Path, stepped: clock);
        var player = new TownPlayer(server.Address, Device);
        var hero = player.EnterTown("Maddock");
        server.Jump(played);
        Assert.Equal((int)played.TotalSeconds, Online(player).Seconds);
        Assert.Equal(ResultCode.REWARD_FAIL.Key, player.CodeOf(Protocol.REQUEST_GET_CONNECT_REWARD));

        server.Jump(TimeSpan.FromSeconds(10));
        player.Ask(Protocol.REQUEST_PING);
        played += TimeSpan.FromSeconds(10);
        if (restarted == "the server")
        {
            server.Dispose();
            server = new ServerFixture(data.Path, stepped: clock);
        }

        player.Dispose();
        using var again = server;
        using var back = new TownPlayer(again.Address, Device);
        Assert.Equal(ResultCode.SUCCESS.Key, back.CodeOf(Protocol.JOIN_GAME, new() { ["1"] = hero }));
        Assert.Equal((int)played.TotalSeconds, Online(back).Seconds);

        again.Jump(LastStretch);
        played += LastStretch;
        Assert.Equal(((int)played.TotalSeconds, 0), Online(back));
        Assert.Equal(ResultCode.SUCCESS.Key, back.CodeOf(Protocol.REQUEST_GET_CONNECT_REWARD));
        Assert.Equal(((int)played.TotalSeconds, FirstStep), Online(back));

        var sinceMidnight = TimeSpan.FromMinutes(10);
        var midnight = NextMidnight(clock.GetUtcNow());
        again.Jump(midnight - clock.GetUtcNow() + sinceMidnight);
        Assert.Equal(((int)sinceMidnight.TotalSeconds, 0), Online(back));
    }

    /// <summary>
    /// A step of the day's time online is paid once a server day: under a clock set back a day between two starts, to a
    /// day whose first step was taken before a later day's, the time played again pays that step no second time; a save
    /// of an earlier server, which kept only the last day's steps, keeps them taken once a later day's are.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStepTakenOnADayIsNotPaidAgainUnderAClockSetBackToIt(bool isEarlierSave)
    {
        var firstStep = TimeSpan.FromSeconds(BasisType.ConnectOnlineRewardTime.GetInt(FirstStep));
        var server = new ServerFixture(data.Path, stepped: clock);
        var player = new TownPlayer(server.Address, Device);
        var hero = player.EnterTown("Maddock");
        server.Jump(firstStep);
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_GET_CONNECT_REWARD));
        var firstDay = clock.GetUtcNow();
        if (isEarlierSave)
            player = Restarted(ref server, player, hero, firstDay, ForgetTheStampedDays);

        server.Jump(NextMidnight(clock.GetUtcNow()) - clock.GetUtcNow() + firstStep);
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_GET_CONNECT_REWARD));
        player = Restarted(ref server, player, hero, firstDay, whileDown: null);
        server.Jump(firstStep);

        Assert.Equal(FirstStep, Online(player).Steps);
        Assert.Equal(ResultCode.REWARD_FAIL.Key, player.CodeOf(Protocol.REQUEST_GET_CONNECT_REWARD));
        player.Dispose();
        server.Dispose();
    }

    /// <summary>Stops the server and starts it again on the same data with its clock set there, the hero joined again.</summary>
    private TownPlayer Restarted(
        ref ServerFixture server,
        TownPlayer player,
        int hero,
        DateTimeOffset clockAt,
        Action? whileDown
    )
    {
        player.Dispose();
        server.Dispose();
        whileDown?.Invoke();
        clock.Advance(clockAt - clock.GetUtcNow());
        server = new ServerFixture(data.Path, stepped: clock);
        var again = new TownPlayer(server.Address, Device);
        again.Join(hero);
        return again;
    }

    /// <summary>Forgets the days stamped, which an earlier server did not keep, leaving only the last day's steps.</summary>
    private void ForgetTheStampedDays() =>
        BesideTheServer.Write(data.Path, write => write.Execute("DELETE FROM account_stamped_days"));

    /// <summary>
    /// A ping while another program holds the database for reading answers as ever: its count waits for the file,
    /// and the time is counted whole once it is free.
    /// </summary>
    [Fact]
    public void APingWhileAnotherProgramReadsTheDatabaseAnswersAndTheTimeIsCountedLater()
    {
        var played = TimeSpan.FromMinutes(2);
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, Device);
        player.EnterTown("Maddock");
        server.Jump(played);

        using (HeldFile.Hold(data.Path, "BEGIN; SELECT count(*) FROM heroes"))
            Assert.True(player.Ask(Protocol.REQUEST_PING).ContainsKey("st"), "the ping failed under a held read");

        Assert.Equal((int)played.TotalSeconds, Online(player).Seconds);
    }

    /// <summary>
    /// A game closed while another program holds the database is not lost to the count: its leaving waits, with one
    /// line in the log, and its time is counted up to the moment it went once the file is free.
    /// </summary>
    [Fact]
    public void AGameClosedWhileTheFileIsHeldHasItsTimeCountedOnceItIsFree()
    {
        var played = TimeSpan.FromMinutes(2);
        using var server = new ServerFixture(data.Path, stepped: clock);
        var player = new TownPlayer(server.Address, Device);
        var hero = player.EnterTown("Maddock");
        server.Jump(played);

        var waits = $"The leaving of hero {hero} waits: ";
        using (HeldFile.Hold(data.Path, "BEGIN EXCLUSIVE"))
        {
            player.Dispose();
            var noticed = SpinWait.SpinUntil(
                () => server.Host.Log.Recent.Any(line => line.StartsWith(waits, StringComparison.Ordinal)),
                ClosingNoticedWithin
            );
            Assert.True(noticed, "the server never told of the leaving that waits");
        }

        var log = server.Host.Log.Recent;
        Assert.Single(log, line => line.StartsWith(waits, StringComparison.Ordinal));
        Assert.DoesNotContain(log, line => line.Contains("Exception", StringComparison.Ordinal));

        server.Jump(TimeSpan.FromSeconds(2));
        using var again = new TownPlayer(server.Address, Device);
        Assert.Equal(ResultCode.SUCCESS.Key, again.CodeOf(Protocol.JOIN_GAME, new() { ["1"] = hero }));
        Assert.Equal((int)played.TotalSeconds, Online(again).Seconds);
    }

    /// <summary>The next midnight of the server's day, which is UTC's here.</summary>
    private static DateTimeOffset NextMidnight(DateTimeOffset now) =>
        new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero).AddDays(1);

    /// <summary>Today's seconds online and steps taken, as the reward popup asks for them.</summary>
    private static (int Seconds, int Steps) Online(TownPlayer player)
    {
        var info = player.Ask(Protocol.REQUEST_GET_CONNECT_INFO);
        return (info.GetInt(SecondsKey), info.GetInt(StepsKey));
    }
}
