using static Aldmere.LocalServer.Tests.ClockMoves;

namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// The duel's week under a machine's clock set back or ahead between two starts of the server: each week keeps its
/// own scores, so the residents' duels of a moved clock's week neither wipe nor swell the real week's, and each week's
/// season reset brings a hero's duel points down once, never twice in a week and never not at all.
/// </summary>
public sealed class DuelWeekClockTests : IDisposable
{
    private const string HeroName = "Sigrun";
    private const int RankedMode = (int)ePVP_MODE_TYPE.INDIVIDUAL_GAME;
    private const string DuelPointsKey = "35";
    private const int WestOfUtc = -5;

    private SteppedTown town = new();
    private TownPlayer? player;
    private int hero;

    public void Dispose() => town.Dispose();

    /// <summary>A grade above the first, whose season reset brings its points down to its start.</summary>
    private static PvpTierData Tier =>
        PvpTierDataManager.Instance.EntireItems.Where(tier => tier.pvp_point_min > 0).OrderBy(tier => tier.id).First();

    /// <summary>The duel points of the grade's start and a few won after it, less than the grade's range.</summary>
    private static int Earned => Tier.pvp_point_min + ((Tier.pvp_point_max - Tier.pvp_point_min) / 2);

    public static TheoryData<string> Moves() => [HourBackOverWeekStart, DayBack, YearBack, YearAheadAndBack];

    [Theory]
    [MemberData(nameof(Moves))]
    public void EachWeekKeepsItsScores_AndItsResetLowersTheDuelPointsOnce(string move)
    {
        Enter();
        town.Jump(NextWeekStart(town.Now) + Moment - town.Now);
        var realWeek = Boards();
        var realScores = Ranking(lastWeek: false).Sum(row => row.Score);
        Assert.True(realScores > 0, "the residents scored nothing in the week's first day");
        Assert.NotEmpty(Ranking(lastWeek: true));
        EarnAfterTheReset();

        var seen = new List<(string This, string Last)>();
        Make(move, town.Now, Restart, town.Jump, () => seen.Add(Boards()));

        if (!IsElsewhen(move))
            Assert.Equal(realWeek.Last, seen[0].This);

        Assert.Equal(realWeek.This, seen[1].This);
        Assert.Equal(realWeek.Last, seen[1].Last);

        // A clock a year ahead did that year's resets, and the hero's points came down there.
        Assert.Equal(move == YearAheadAndBack ? Tier.tier_point : Earned, DuelPoints());

        EarnAfterTheReset();
        town.Jump(NextWeekStart(town.Now) + Moment - town.Now);
        Assert.Equal(Tier.tier_point, DuelPoints());

        // Each resident's score only grows as its week goes on, so the best of the week that ended score no less.
        Assert.True(
            Ranking(lastWeek: true).Sum(row => row.Score) >= realScores,
            "the week that ended lost scores it held when the clock came back"
        );
        EarnAfterTheReset();
        Assert.Equal(Earned, DuelPoints());
    }

    /// <summary>
    /// A server west of UTC begins its week at its own Monday midnight: the week's reset there is the one its standings
    /// read, so what a hero wins after it stays.
    /// </summary>
    [Fact]
    public void AServerWestOfUtcResetsTheWeekOnceAtItsOwnMidnight()
    {
        town.Dispose();
        town = new SteppedTown(timeZoneHours: WestOfUtc);
        Enter();
        town.Jump(NextWeekStart(town.Now, WestOfUtc) + Moment - town.Now);
        EarnAfterTheReset();

        Assert.Equal(Earned, DuelPoints());
        Assert.NotEmpty(Ranking(lastWeek: true));
    }

    /// <summary>
    /// A save of an earlier server, which kept this week's and last week's scores in each hero's row: both weeks keep
    /// them.
    /// </summary>
    [Fact]
    public void ScoresKeptByAnEarlierServerStayTheirWeeks()
    {
        Enter();
        town.Jump(NextWeekStart(town.Now) + Moment - town.Now);
        var kept = Boards();

        player?.Dispose();
        town.Restart(KeepScoresAsAnEarlierServer);
        player = town.Rejoin(HeroName, hero);

        Assert.Equal(kept, Boards());
        Assert.NotEmpty(Ranking(lastWeek: true));
    }

    /// <summary>The hero enters the town and looks at its standing, which begins its duel week.</summary>
    private void Enter()
    {
        player = town.Player(HeroName);
        hero = town.HeroOf(player);
        Standing();
    }

    private void Restart(DateTimeOffset clockAt)
    {
        player?.Dispose();
        town.Restart(clockAt: clockAt);
        player = town.Rejoin(HeroName, hero);
    }

    /// <summary>The hero wins duel points in the week after its reset; the standing it then reads keeps them.</summary>
    private void EarnAfterTheReset()
    {
        Standing();
        BesideTheServer.Write(
            town.Data.Path,
            write =>
                write.Execute(
                    "UPDATE pvp_heroes SET pvp_exp = $points WHERE hero = $hero",
                    ("$points", Earned),
                    ("$hero", hero)
                )
        );
        Standing();
    }

    private int DuelPoints()
    {
        Standing();
        return player!.HeroInfo().GetInt(DuelPointsKey);
    }

    private ISFSObject Standing() => player!.Ask(Protocol.REQUEST_PVP_MY_RANK_INFO, new() { ["1"] = RankedMode });

    /// <summary>
    /// This week's and last week's rankings, as the duel lobby lists them, each a line of its heroes and their scores:
    /// the wins and losses beside them count every week.
    /// </summary>
    private (string This, string Last) Boards() => (Scores(lastWeek: false), Scores(lastWeek: true));

    private string Scores(bool lastWeek) =>
        string.Join(", ", Ranking(lastWeek).Select(row => $"hero {row.Cid}: {row.Score}"));

    private List<Ranked> Ranking(bool lastWeek) => DuelRanking.Of(player!, lastWeek);

    /// <summary>Moves each hero's scores of this week and the last into its row, as an earlier server kept them.</summary>
    private static void KeepScoresAsAnEarlierServer(string dataPath) =>
        BesideTheServer.Write(
            dataPath,
            write =>
            {
                write.Execute(
                    $"""
                    UPDATE pvp_heroes SET
                        week_start = (SELECT MAX(week_start) FROM {WeekScores.Table}),
                        week_points = COALESCE((SELECT points FROM {WeekScores.Table} s
                            WHERE s.hero = pvp_heroes.hero AND s.board = 'pvp_heroes'
                            AND s.week_start = (SELECT MAX(week_start) FROM {WeekScores.Table})), 0),
                        last_week_points = COALESCE((SELECT points FROM {WeekScores.Table} s
                            WHERE s.hero = pvp_heroes.hero AND s.board = 'pvp_heroes'
                            AND s.week_start < (SELECT MAX(week_start) FROM {WeekScores.Table})
                            ORDER BY s.week_start DESC LIMIT 1), 0)
                    """
                );
                write.Execute($"DELETE FROM {WeekScores.Table}");
            }
        );
}
