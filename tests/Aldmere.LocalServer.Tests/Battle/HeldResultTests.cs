namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// A duel or a team match that ends on its own, at its clock, while another program holds the database: its result
/// waits, with one line in the log, and is paid once the file is free, once for each person, and told once.
/// </summary>
public sealed class HeldResultTests : IDisposable
{
    private const int Gold = 500;
    private const int WinPoints = 30;

    /// <summary>The least wait a statement takes, so that the tick that meets the held file goes on within moments.</summary>
    private static readonly TimeSpan TickWait = TimeSpan.FromSeconds(1);

    private readonly TempFolder data = new();
    private readonly DuelFloor floor = new();
    private readonly Database database;
    private readonly ServerSetup setup;

    public HeldResultTests()
    {
        (database, setup) = DuelSettlement.For(floor, data.Path);
        database.StatementWait = TickWait;
    }

    public static TheoryData<string, ePVP_MODE_TYPE> Cases
    {
        get
        {
            var cases = new TheoryData<string, ePVP_MODE_TYPE>();
            foreach (var hold in HeldFile.Holds)
            {
                cases.Add(hold, ePVP_MODE_TYPE.INDIVIDUAL_GAME);
                cases.Add(hold, ePVP_MODE_TYPE.TEAM_GAME);
            }

            return cases;
        }
    }

    /// <summary>Opens the match of that kind on the floor, and gives what ends it at its clock and what the log calls it.</summary>
    private (Action EndAtTheClock, string Named) Open(ePVP_MODE_TYPE mode)
    {
        var row = new PvpInfoData
        {
            id = 1,
            pvp_mode_type = (int)mode,
            win_reward_point = WinPoints,
            pvp_reward_gold = Gold,
            playtime = 18000,
        };
        var match = database.Run(transaction => DuelMatches.Open(transaction, mode, DuelFloor.Start));
        if (mode == ePVP_MODE_TYPE.TEAM_GAME)
        {
            var battle = new TeamBattle(setup, row, match);
            battle.Begin(floor.Room, []);
            floor.Mode = battle;
            return (() => battle.ClockEnded(floor.Room, floor.Now), $"The result of team match {match} ");
        }

        var duel = new Duel(setup, row, match);
        duel.Begin(floor.Room, []);
        return (() => duel.ClockEnded(floor.Room, floor.Now), $"The result of duel {match} ");
    }

    public void Dispose()
    {
        database.Dispose();
        floor.Dispose();
        data.Dispose();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AResultThatMeetsTheFileHeldIsPaidOnceItIsFreeAndOnlyOnce(string hold, ePVP_MODE_TYPE mode)
    {
        var (endAtTheClock, named) = Open(mode);
        floor.Fight();
        floor.Host.TakeHp(floor.Host.MaxHp / 2);
        floor.Guest.DamageDealt = floor.Host.MaxHp / 2;

        using (HeldFile.Hold(data.Path, hold))
        {
            endAtTheClock();
            RunTimers(TimeSpan.FromSeconds(5));

            Assert.Equal(RoomPhase.Ending, floor.Room.Phase);
            Assert.Empty(floor.Of(floor.Guest, Protocol.RECEIVE_PvP_Result));
        }

        var waited = Assert.Single(setup.Log.Recent, line => line.StartsWith(named, StringComparison.Ordinal));
        Assert.StartsWith($"{named}waits: another program holds the database (SQLite Error 5: ", waited);
        Assert.EndsWith("). It is written once the file is free.", waited);
        Assert.DoesNotContain(
            setup.Log.Recent,
            line =>
                line.Contains(" at ", StringComparison.Ordinal) && line.Contains("Exception", StringComparison.Ordinal)
        );

        RunTimers(TimeSpan.FromSeconds(10));
        RunTimers(TimeSpan.FromSeconds(20));

        Assert.Single(floor.Of(floor.Guest, Protocol.RECEIVE_PvP_Result));
        Assert.Single(floor.Of(floor.Host, Protocol.RECEIVE_PvP_Result));
        var (winner, loser) = (RecordOf(floor.Guest, mode), RecordOf(floor.Host, mode));
        Assert.Equal((1, 0, WinPoints), (winner.Wins, winner.Losses, winner.WeekPoints));
        Assert.Equal((0, 1), (loser.Wins, loser.Losses));
        Assert.Equal((Gold, 0L), (GoldOf(floor.Guest), GoldOf(floor.Host)));
    }

    /// <summary>Runs the server's timers that fall due within that long of the duel's start.</summary>
    private void RunTimers(TimeSpan since) =>
        setup.Timers.RunDue(DuelFloor.Start + since, due => Clock.Advance(due - Clock.GetUtcNow()));

    private ManualClock Clock => (ManualClock)setup.Clock;

    /// <summary>The fighter's record of the week in the kind of match: the duel's standing, or the team game's.</summary>
    private MatchRecord RecordOf(Fighter fighter, ePVP_MODE_TYPE mode)
    {
        var weekStart = setup.Calendar.NextWeek(floor.Now).AddDays(-7);
        return database.Run(transaction =>
            mode == ePVP_MODE_TYPE.TEAM_GAME
                ? TeamStandings.Of(transaction, fighter.Id, weekStart)
                : DuelStandings.Of(transaction, fighter.Id, floor.Now, weekStart).Record
        );
    }

    private long GoldOf(Fighter fighter) =>
        database.Run(transaction =>
            (long)transaction.Scalar("SELECT gold FROM heroes WHERE id = $id", ("$id", fighter.Id))!
        );
}
