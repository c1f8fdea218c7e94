/*
 * Sums made-up battlefield records into one row a player and checks order, sums and that the input
 * is left alone. The player's own index has to be set first, since it decides which row leads.
 */
using AldNet.GuildWar;

namespace Aldmere.Tests;

/// <summary>The total result's rows: one a player, with its battlefields summed, the player's own first.</summary>
public sealed class GuildWarTotalsTests : PlayerStateTest
{
    private const int Own = 7;

    public GuildWarTotalsTests() => State.UserData.HeroIndex = Own;

    [Fact]
    public void APlayerOfTwoBattlefieldsIsListedOnce_WithItsCountsSummed_AndTheStoredRecordsStayAsTheyWere()
    {
        // Hero 3 played both fields: kills 2 + 4 = 6, deaths 1 + 0 = 1, towers 1 + 2 = 3.
        List<HeroPlayData> plays =
        [
            Play(3, field: 1, kills: 2, deaths: 1, towers: 1),
            Play(Own, field: 1, kills: 0, deaths: 2, towers: 0),
            Play(3, field: 2, kills: 4, deaths: 0, towers: 2),
            Play(5, field: 2, kills: 1, deaths: 1, towers: 0),
        ];

        var first = GuildWarsTotalResultManager.GetResultMemberList(plays)!;
        var second = GuildWarsTotalResultManager.GetResultMemberList(plays)!;

        Assert.Equal([Own, 3, 5], first.Select(total => total.hero_index));
        Assert.Equal((6, 1, 3), (first[1].kill, first[1].dead, first[1].destruction));
        Assert.Equal("hero 3", first[1].hero_name);
        Assert.Equal(first.Select(total => total.kill), second.Select(total => total.kill));
        // Summing into the stored record would leave 6 here after one call and 10 after two.
        // Comparing the two lists may miss that, as both could then hold the same object.
        Assert.Equal(2, plays[0].kill);
        Assert.Null(GuildWarsTotalResultManager.GetResultMemberList(null));
    }

    private static HeroPlayData Play(long hero, int field, int kills, int deaths, int towers) =>
        new()
        {
            hero_index = hero,
            hero_name = $"hero {hero}",
            battlefield_index = field,
            kill = kills,
            dead = deaths,
            destruction = towers,
        };
}
