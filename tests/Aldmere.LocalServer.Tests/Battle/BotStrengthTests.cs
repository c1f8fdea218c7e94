using Xunit.Abstractions;

namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// How strong the computer heroes are: on the game's own rows, new heroes made as the server makes a player's meet
/// the computer hero that the queue would send them, in rooms of many numbers. Holding the attack key wins more often
/// than not, yet not always; fighting by hand, with skills and dodges, wins more often than not too.
/// </summary>
public sealed class BotStrengthTests(ITestOutputHelper output) : BuiltTablesTest
{
    private const int DuelsPerClass = 10;
    private const int Classes = 4;

    public override void Dispose()
    {
        base.Dispose();
    }

    [Fact]
    public void A_new_hero_beats_the_computer_hero_it_meets_more_often_than_not_but_not_always_by_holding_attack()
    {
        using var heroes = new FreshHeroes();
        var classes = BotPicker.FightingClasses().Take(Classes).ToList();
        var (held, byHand) = (0, 0);
        var lines = new List<string>();
        foreach (var heroClass in classes)
        {
            var classHeld = 0;
            var classByHand = 0;
            for (var duel = 1; duel <= DuelsPerClass; duel++)
            {
                var holder = new AttackHolder();
                classHeld += PracticeDuel.PersonWins(heroes.Make(heroClass, 1), duel, holder.Tick) ? 1 : 0;
                var person = heroes.Make(heroClass, 1);
                var hand = new HandFighter(person);
                classByHand += PracticeDuel.PersonWins(person, duel, (room, _, now) => hand.Tick(room, now)) ? 1 : 0;
            }

            lines.Add($"{heroClass}: holding attack {classHeld}, by hand {classByHand} of {DuelsPerClass}");
            (held, byHand) = (held + classHeld, byHand + classByHand);
        }

        var fought = Classes * DuelsPerClass;
        var said = string.Join('\n', lines);
        output.WriteLine(said);
        Assert.InRange(held / (double)fought, 0.5, 0.85);
        Assert.True(byHand * 2 > fought, $"by hand {byHand}, holding attack {held} of {fought}:\n{said}");
    }

    /// <summary>
    /// A new hero at the scuffle's least level, in its kit, meets computer heroes matched to it: one grade below its
    /// own, newcomers, who strike only their combo. Holding attack then wins a fair share of its first scuffles.
    /// </summary>
    [Fact]
    public void A_new_hero_at_the_scuffles_least_level_wins_a_fair_share_of_its_first_scuffles_by_holding_attack()
    {
        const int FirstGrade = 1;
        const int ScufflesPerClass = 10;
        var row = ScufflesInfoDataManager.Instance.EntireItems.First();
        using var heroes = new FreshHeroes();
        var classes = BotPicker.FightingClasses().Take(Classes).ToList();
        var won = 0;
        for (var scuffle = 1; scuffle <= Classes * ScufflesPerClass; scuffle++)
        {
            var person = heroes.Make(classes[scuffle % Classes], team: 1, level: row.enable_level);
            var holder = new AttackHolder();
            won += PracticeScuffle.PersonWins(row, person, FirstGrade, scuffle, holder.Tick) ? 1 : 0;
        }

        output.WriteLine($"holding attack won {won} of {Classes * ScufflesPerClass} scuffles");
        Assert.InRange(won / (double)(Classes * ScufflesPerClass), 0.3, 0.8);
    }

    /// <summary>Each computer hero of a scuffle stands in for a person: at its level, a grade below its own, never above its row's.</summary>
    [Theory]
    [InlineData(30, 1)]
    [InlineData(30, 3)]
    [InlineData(1, 4)]
    public void A_scuffles_computer_heroes_stand_in_for_its_people_at_their_level_and_a_grade_below(
        int level,
        int grade
    )
    {
        using var heroes = new FreshHeroes();
        var person = heroes.Make(eREQUIREMENT_CLASS.SWORDMAN, team: 1, level: level);

        var fillers = ScuffleFillers.For([new(person, grade)], draw: 7, count: 7);

        Assert.Equal(7, fillers.Count);
        Assert.Equal(7, fillers.Select(filler => filler.Id).Distinct().Count());
        Assert.All(fillers, filler => Assert.Equal(level, filler.Level));
        Assert.All(
            fillers,
            filler =>
                Assert.Equal(
                    Math.Min(grade, BotPlayerDataManager.Instance.Get(-filler.Id)!.pvp_grade) - 1,
                    filler.PlaysAtGrade
                )
        );
    }
}
