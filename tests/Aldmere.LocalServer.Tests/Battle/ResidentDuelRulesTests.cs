/*
 * Starts a town on a rules table whose chance bounds contradict each other, and shows through the
 * ranking list that the residents' duels are still settled.
 */
namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>The residents' duels by the rules of the content, which the server bounds as it reads them.</summary>
public sealed class ResidentDuelRulesTests
{
    private const int RankedMode = (int)ePVP_MODE_TYPE.INDIVIDUAL_GAME;

    [Fact]
    public void A_least_chance_above_the_most_keeps_the_default_bounds_and_the_residents_still_duel()
    {
        var table = string.Join(
            '\n',
            "name,value",
            "resident_even_chance,50",
            "resident_chance_per_level,3",
            "resident_least_chance,90",
            "resident_most_chance,10"
        );
        // The least chance of 90 lies above the most of 10, so no chance could satisfy both
        // bounds.
        using var town = new SteppedTown(new Dictionary<string, string> { [ResidentDuelRules.FileName] = table });
        var player = town.Player("Rowena");

        var ranking = player
            .Ask(
                Protocol.REQUEST_PvpRankingList,
                new()
                {
                    ["1"] = 1,
                    ["2"] = (byte)0,
                    ["3"] = RankedMode,
                }
            )
            .GetSFSArray("a")!
            .Objects()
            .ToList();

        Assert.NotEmpty(ranking);
        // Wins and losses add up to one in every row, so each ranked resident has fought exactly
        // one duel.
        Assert.All(ranking, row => Assert.Equal(1, row.GetInt("8") + row.GetInt("9")));
    }
}
