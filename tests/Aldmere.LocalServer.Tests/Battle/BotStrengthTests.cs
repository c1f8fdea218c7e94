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
}
