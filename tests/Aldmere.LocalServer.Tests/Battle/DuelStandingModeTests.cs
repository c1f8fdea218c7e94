namespace Aldmere.LocalServer.Tests;

/// <summary>The lobby's standing and ranking list, asked of the duel and of a kind of match whose standings nobody keeps.</summary>
public sealed class DuelStandingModeTests : BuiltTablesTest
{
    private const int WeekPoints = 40;
    private const int Wins = 3;

    private readonly TempFolder data = new();
    private readonly ServerFixture server;
    private readonly TownPlayer player;
    private readonly int hero;

    public DuelStandingModeTests()
    {
        server = new ServerFixture(data.Path);
        player = new TownPlayer(server.Address, "device-ranked");
        hero = player.EnterTown("Rowena");
        StandingOf(ePVP_MODE_TYPE.INDIVIDUAL_GAME);
        BesideTheServer.Write(
            data.Path,
            records =>
                records.Execute(
                    "UPDATE pvp_heroes SET week_points = $points, wins = $wins WHERE hero = $hero",
                    ("$points", WeekPoints),
                    ("$wins", Wins),
                    ("$hero", hero)
                )
        );
    }

    public override void Dispose()
    {
        player.Dispose();
        server.Dispose();
        data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_duels_standing_and_list_answer_only_a_lobby_that_asks_of_the_duel()
    {
        var duel = StandingOf(ePVP_MODE_TYPE.INDIVIDUAL_GAME);
        Assert.Equal((Wins, WeekPoints), (duel.GetSFSObject("2")!.GetInt("1"), duel.GetSFSObject("2")!.GetInt("3")));
        Assert.Equal(1, duel.GetSFSObject("4")!.GetSFSObject("c")!.GetLong("r"));
        Assert.Single(ListOf(ePVP_MODE_TYPE.INDIVIDUAL_GAME));

        var team = StandingOf(ePVP_MODE_TYPE.TEAM_GAME);
        Assert.Equal((0, 0), (team.GetSFSObject("2")!.GetInt("1"), team.GetSFSObject("2")!.GetInt("3")));
        Assert.Equal(0, team.GetSFSObject("4")!.GetSFSObject("c")!.GetLong("r"));
        Assert.Empty(team.GetSFSArray("3")!);
        Assert.Empty(ListOf(ePVP_MODE_TYPE.TEAM_GAME));
    }

    private ISFSObject StandingOf(ePVP_MODE_TYPE mode) =>
        player.Ask(Protocol.REQUEST_PVP_MY_RANK_INFO, new() { ["1"] = (int)mode });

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
