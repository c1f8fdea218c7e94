namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// A duel that ends on its own, at its clock, while another program holds the database: its result waits, with one
/// line in the log, and is paid once the file is free, once for each person, and told once.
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
    private readonly Duel duel;

    public HeldResultTests()
    {
        (database, setup) = DuelSettlement.For(floor, data.Path);
        database.StatementWait = TickWait;
        var row = new PvpInfoData
        {
            id = 1,
            pvp_mode_type = (int)ePVP_MODE_TYPE.INDIVIDUAL_GAME,
            win_reward_point = WinPoints,
            pvp_reward_gold = Gold,
            playtime = 18000,
        };
        duel = new Duel(setup, row, match: 1);
        duel.Begin(floor.Room, []);
        database.Run(transaction => DuelMatches.Open(transaction, ePVP_MODE_TYPE.INDIVIDUAL_GAME, DuelFloor.Start));
    }

    public void Dispose()
    {
        database.Dispose();
        floor.Dispose();
        data.Dispose();
    }

    [Theory]
    [MemberData(nameof(HeldFile.Holds), MemberType = typeof(HeldFile))]
    public void AResultThatMeetsTheFileHeldIsPaidOnceItIsFreeAndOnlyOnce(string hold)
    {
        floor.Fight();
        floor.Host.TakeHp(floor.Host.MaxHp / 2);

        using (HeldFile.Hold(data.Path, hold))
        {
            duel.ClockEnded(floor.Room, floor.Now);
            RunTimers(TimeSpan.FromSeconds(5));

            Assert.Equal((RoomPhase.Ending, floor.Guest), (floor.Room.Phase, duel.Winner));
            Assert.Empty(floor.Of(floor.Guest, Protocol.RECEIVE_PvP_Result));
        }

        var waited = Assert.Single(
            setup.Log.Recent,
            line => line.StartsWith("The result of duel 1 ", StringComparison.Ordinal)
        );
        Assert.StartsWith("The result of duel 1 waits: another program holds the database (SQLite Error 5: ", waited);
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
        var (winner, loser) = (StandingOf(floor.Guest), StandingOf(floor.Host));
        Assert.Equal((1, 0, WinPoints), (winner.Wins, winner.Losses, winner.WeekPoints));
        Assert.Equal((0, 1), (loser.Wins, loser.Losses));
        Assert.Equal((Gold, 0L), (GoldOf(floor.Guest), GoldOf(floor.Host)));
    }

    /// <summary>Runs the server's timers that fall due within that long of the duel's start.</summary>
    private void RunTimers(TimeSpan since) =>
        setup.Timers.RunDue(DuelFloor.Start + since, due => Clock.Advance(due - Clock.GetUtcNow()));

    private ManualClock Clock => (ManualClock)setup.Clock;

    private DuelStanding StandingOf(Fighter fighter) =>
        database.Run(transaction => DuelStandings.Of(transaction, fighter.Id, floor.Now, DuelFloor.Start.AddDays(-1)));

    private long GoldOf(Fighter fighter) =>
        database.Run(transaction =>
            (long)transaction.Scalar("SELECT gold FROM heroes WHERE id = $id", ("$id", fighter.Id))!
        );
}
