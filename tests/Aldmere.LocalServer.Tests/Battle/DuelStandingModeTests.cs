/*
 * Seeds one hero with two different records, one for the duel and one for the team game, by
 * writing straight into the server's database, then checks over the wire that each mode answers
 * with its own. The constructor does all the seeding, and its order matters: the hero enters the
 * town, its duel standing is asked for, and only then are the rows written, since the team row and
 * both week scores are selected from the hero's row in pvp_heroes. The tests read back through
 * StandingOf and ListOf, and a friendly match must show zeros and empty lists despite the seeded
 * records.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The lobby's standing and ranking list, asked of the duel, of the team game, each with its own record, and of a kind
/// of match whose standings nobody keeps.
/// </summary>
public sealed class DuelStandingModeTests : BuiltTablesTest
{
    /// <summary>
    /// The four numbers all differ, so an answer drawn from the other mode's record, or with wins
    /// and points swapped, fails the test.
    /// </summary>
    private const int WeekPoints = 40;
    private const int Wins = 3;
    private const int TeamPoints = 30;
    private const int TeamWins = 2;

    private readonly TempFolder data = new();
    private readonly ServerFixture server;
    private readonly TownPlayer player;
    private readonly int hero;

    public DuelStandingModeTests()
    {
        server = new ServerFixture(data.Path);
        player = new TownPlayer(server.Address, "device-ranked");
        hero = player.EnterTown("Rowena");
        // Asked for its effect alone, before the writes: the UPDATE and the INSERT ... SELECT
        // statements below change nothing, and raise no error, when pvp_heroes has no row for the
        // hero.
        StandingOf(ePVP_MODE_TYPE.INDIVIDUAL_GAME);
        BesideTheServer.Write(
            data.Path,
            records =>
            {
                records.Execute(
                    "UPDATE pvp_heroes SET wins = $wins WHERE hero = $hero",
                    ("$wins", Wins),
                    ("$hero", hero)
                );
                ScoreThisWeek(records, DuelStandings.Table, WeekPoints);
            }
        );
        BesideTheServer.Write(
            data.Path,
            records =>
            {
                // Copies week_start from the duel's row, so that both modes' records stand in the
                // same week.
                records.Execute(
                    """
                    INSERT INTO pvp_team_heroes (hero, week_start, wins)
                    SELECT hero, week_start, $wins FROM pvp_heroes WHERE hero = $hero
                    """,
                    ("$wins", TeamWins),
                    ("$hero", hero)
                );
                ScoreThisWeek(records, TeamStandings.Table, TeamPoints);
            }
        );
    }

    /// <summary>Gives the hero that score on the board in the week its duel standing began, which is this one.</summary>
    private void ScoreThisWeek(SqliteTransaction records, string board, int points) =>
        records.Execute(
            $"""
            INSERT INTO {WeekScores.Table} (board, hero, week_start, points)
            SELECT $board, hero, week_start, $points FROM pvp_heroes WHERE hero = $hero
            """,
            ("$board", board),
            ("$points", points),
            ("$hero", hero)
        );

    public override void Dispose()
    {
        // The client goes before its server, and the server before the folder that holds its
        // database.
        player.Dispose();
        server.Dispose();
        data.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(ePVP_MODE_TYPE.INDIVIDUAL_GAME, Wins, WeekPoints)]
    [InlineData(ePVP_MODE_TYPE.TEAM_GAME, TeamWins, TeamPoints)]
    public void Each_kind_of_match_answers_its_own_standing_and_list(ePVP_MODE_TYPE mode, int wins, int points)
    {
        var standing = StandingOf(mode);
        var record = standing.GetSFSObject("2")!;
        Assert.Equal((wins, points), (record.GetInt("1"), record.GetInt("3")));
        Assert.Equal(1, standing.GetSFSObject("4")!.GetSFSObject("c")!.GetLong("r"));
        // Narrows the list to this hero; Assert.Single then fails if it is missing or listed
        // twice.
        var own = ListOf(mode).Objects().Where(row => row.GetInt("2") == hero);
        Assert.Equal(points, (int)Assert.Single(own).GetLong("5"));
    }

    [Fact]
    public void A_kind_of_match_whose_standings_nobody_keeps_hears_of_none()
    {
        var friendly = StandingOf(ePVP_MODE_TYPE.FRIENDLY_GAME);
        Assert.Equal((0, 0), (friendly.GetSFSObject("2")!.GetInt("1"), friendly.GetSFSObject("2")!.GetInt("3")));
        Assert.Equal(0, friendly.GetSFSObject("4")!.GetSFSObject("c")!.GetLong("r"));
        Assert.Empty(friendly.GetSFSArray("3")!);
        Assert.Empty(ListOf(ePVP_MODE_TYPE.FRIENDLY_GAME));
    }

    private ISFSObject StandingOf(ePVP_MODE_TYPE mode) =>
        player.Ask(Protocol.REQUEST_PVP_MY_RANK_INFO, new() { ["1"] = (int)mode });

    /// <summary>
    /// Key "2" is 0 for this week's list, the week that was seeded, and is sent as a byte.
    /// </summary>
    private ISFSArray ListOf(ePVP_MODE_TYPE mode) =>
        player
            .Ask(
                Protocol.REQUEST_PvpRankingList,
                new()
                {
                    ["1"] = 1,
                    ["2"] = (byte)0,
                    ["3"] = (int)mode,
                }
            )
            .GetSFSArray("a")!;
}
