/*
 * Reads the residents' duels as a player's client would, through the ranking list, the rank board
 * and the player's own standing, while the town's clock is jumped by a day or a week. The first
 * test checks that a day's duels are settled once and add up. The second gives the player a score
 * in the database and compares the rank the server tells with one counted from the list.
 */
namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// The residents' ranked duels, which the server settles once a server day: a new player's first look at the week
/// finds them ranked, the duel board of the ranking screen lists them, and the player's rank and the rank rewarded
/// when the week ends count them as they count players.
/// </summary>
public sealed class ResidentDuelTests : IDisposable
{
    private const int RankedMode = (int)ePVP_MODE_TYPE.INDIVIDUAL_GAME;
    private const int DaysToTheNextWeek = 7;
    private const int OwnPoints = 20;

    private readonly SteppedTown town = new();

    public void Dispose() => town.Dispose();

    [Fact]
    public void The_residents_duel_once_a_day_and_stand_on_the_week_and_the_duel_board()
    {
        var player = town.Player("Rowena");
        var residents = ResidentRoster.Heroes.Select(hero => (string?)hero.Name).ToHashSet();

        var first = Ranking(player, lastWeek: false);
        Assert.NotEmpty(first);
        Assert.All(first, row => Assert.Contains(row.Name, residents));
        Assert.All(first, row => Assert.Equal(1, row.Wins + row.Losses));
        // A duel gives one win and one loss, so after one day the winners are half the rows: ten
        // ranked residents would mean five wins.
        Assert.Equal(first.Count, 2 * first.Count(row => row.Wins == 1));
        // Looking again on the same day must not settle another round.
        Assert.Equal(first, Ranking(player, lastWeek: false));

        var board = player.Ask(
            Protocol.REQUEST_RANK_INFO_LIST,
            new() { ["1"] = (int)eRANK_TAB_TYPE.BATTLE_POINT_TOTAL }
        );
        var boardNames = board.GetSFSArray("3")!.Objects().Select(row => row.GetUtfString("3")).ToHashSet();
        Assert.Superset(first.Select(row => row.Name).ToHashSet(), boardNames);

        // One of an odd roster sits each day out; every other resident has fought once more.
        town.Jump(TimeSpan.FromDays(1));
        var second = Ranking(player, lastWeek: false);
        Assert.All(second, row => Assert.InRange(row.Wins + row.Losses, 1, 2));
        // The same number fights each day, whoever sits out, so the total doubles: with eleven
        // residents, ten fight each day and the sum goes from 10 to 20.
        Assert.Equal(2 * Duels(first), Duels(second));
    }

    [Fact]
    public void The_players_rank_and_the_rank_rewarded_at_the_weeks_end_count_the_residents()
    {
        var player = town.Player("Rowena");
        var hero = town.HeroOf(player);
        // Asked for its effect, not its answer: the insert below copies the week from the hero's
        // pvp_heroes row and would write nothing if there were none.
        Standing(player);
        BesideTheServer.Write(
            town.Data.Path,
            records =>
                records.Execute(
                    $"""
                    INSERT INTO {WeekScores.Table} (board, hero, week_start, points)
                    SELECT '{DuelStandings.Table}', hero, week_start, $points FROM pvp_heroes WHERE hero = $hero
                    """,
                    ("$points", OwnPoints),
                    ("$hero", hero)
                )
        );

        var week = Ranking(player, lastWeek: false);
        var above = week.Count(row => row.Cid != hero && row.Score > OwnPoints);
        // Keeps the rank from being right by chance at either end: at least one row stands above
        // the player, and at least two do not.
        Assert.InRange(above, 1, week.Count - 2);
        // The rank is one more than the rows with a strictly higher score, so three above make it
        // fourth and a tie does not push it down.
        Assert.Equal(above + 1, Standing(player).GetSFSObject("4")!.GetSFSObject("c")!.GetLong("r"));

        town.Jump(TimeSpan.FromDays(DaysToTheNextWeek));
        var lastWeek = Ranking(player, lastWeek: true);
        var rewarded = Standing(player);
        Assert.True(rewarded.GetBool("6"), "last week's rank was not rewarded");
        // Counted afresh from the closed week, as the residents' scores may have changed since the
        // first count.
        var aboveAtTheEnd = lastWeek.Count(row => row.Cid != hero && row.Score > OwnPoints);
        Assert.Equal(aboveAtTheEnd + 1, rewarded.GetInt("8"));
        Assert.Equal(aboveAtTheEnd + 1, rewarded.GetSFSObject("4")!.GetSFSObject("p")!.GetLong("r"));
    }

    /// <summary>
    /// Counts a duel twice, once for each side, so it serves for comparing days and not as a number
    /// of duels.
    /// </summary>
    private static int Duels(List<Ranked> ranking) => ranking.Sum(row => row.Wins + row.Losses);

    private static ISFSObject Standing(TownPlayer player) =>
        player.Ask(Protocol.REQUEST_PVP_MY_RANK_INFO, new() { ["1"] = RankedMode });

    private static List<Ranked> Ranking(TownPlayer player, bool lastWeek) => DuelRanking.Of(player, lastWeek);
}
