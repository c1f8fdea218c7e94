using Aldmere.LocalServer;

namespace Aldmere.Tools;

/// <summary>
/// How a new player fares against the computer hero the duel's queue sends it: fresh heroes of every class that a
/// player can pick, made as the server makes a player's, only hold the attack key through ten seeded duels each. The
/// share they win should show a beatable foe that still fights back.
/// </summary>
public sealed class HoldAttackBenchmark : IBenchmark
{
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
        var classes = Characters.PlayableClasses();
        var duels = classes.Count * DuelsPerClass;
        var won = 0;
        for (var duel = 0; duel < duels; duel++)
        {
            var person = heroes.Make(classes[duel % classes.Count], Duel.FirstFaction);
            var holder = new AttackHolder();
            won += PracticeDuel.PersonWins(person, roomId: duel + 1, holder.Tick) ? 1 : 0;
        }

        yield return ("hold_attack_wins", won / (double)duels);
    }
}
