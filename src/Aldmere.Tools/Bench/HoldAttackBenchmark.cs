using Aldmere.LocalServer;

namespace Aldmere.Tools;

/// <summary>
/// How a new player fares against the computer hero the duel's queue sends it: fresh heroes of four classes, made as
/// the server makes a player's, only hold the attack key through ten seeded duels each. The share they win should
/// show a beatable foe that still fights back.
/// </summary>
public sealed class HoldAttackBenchmark : IBenchmark
{
    private const int Classes = 4;
    private const int DuelsPerClass = 10;

    /// <summary>Below this share the computer hero beats a new player who has not yet learnt the skills.</summary>
    private const double LeastWins = 0.5;

    /// <summary>Above this share the computer hero hardly fights back.</summary>
    private const double MostWins = 0.85;

    public string Area => "battle";

    public IEnumerable<(string Name, double Most)> Limits => [("hold_attack_wins", MostWins)];

    public IEnumerable<(string Name, double Least)> Floors => [("hold_attack_wins", LeastWins)];

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var paths = ContentPaths.OfThisCheckout();
        ContentBuild.OfAllSteps(paths).Run();
        BuiltTables.In(paths.Output).LoadAll();
        using var heroes = new FreshHeroes();
        var classes = BotPicker.FightingClasses().Take(Classes).ToList();
        var won = 0;
        for (var duel = 0; duel < Classes * DuelsPerClass; duel++)
        {
            var person = heroes.Make(classes[duel % classes.Count], Duel.FirstFaction);
            var holder = new AttackHolder();
            won += PracticeDuel.PersonWins(person, roomId: duel + 1, holder.Tick) ? 1 : 0;
        }

        yield return ("hold_attack_wins", won / (double)(Classes * DuelsPerClass));
    }
}
