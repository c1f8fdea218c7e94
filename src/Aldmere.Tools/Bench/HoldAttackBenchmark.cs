using Aldmere.LocalServer;

namespace Aldmere.Tools;

/// <summary>
/// How a new player fares against the computer heroes it meets when it only holds the attack key: fresh heroes of
/// every class that a player can pick, made as the server makes a player's, through seeded duels against the hero the
/// duel's queue sends them, and, grown to the scuffle's least level in nothing but their kit, through first scuffles
/// against the heroes that fill the match. The shares they win should show beatable foes that still fight back.
/// </summary>
public sealed class HoldAttackBenchmark : ICountedBenchmark
{
    private const int DuelsPerClass = 10;
    private const int ScufflesPerClass = 6;

    /// <summary>A new player's duel grade: the first, which its scuffle's computer heroes are matched to.</summary>
    private const int NewGrade = 1;

    private const string DuelWins = "hold_attack_wins";
    private const string ScuffleWins = "scuffle_hold_attack_wins";

    public string Area => "battle";

    /// <summary>Above these shares the computer heroes hardly fight back.</summary>
    public IEnumerable<(string Name, double Most)> Limits => [(DuelWins, 0.85), (ScuffleWins, 0.8)];

    /// <summary>Below these shares the computer heroes beat a new player who has not yet learnt the skills.</summary>
    public IEnumerable<(string Name, double Least)> Floors => [(DuelWins, 0.5), (ScuffleWins, 0.3)];

    /// <summary>The duels and scuffles are seeded and stepped, so their shares come out the same on any machine.</summary>
    public IEnumerable<(string Name, double Value)> Count() => Measure();

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var paths = ContentPaths.OfThisCheckout();
        ContentBuild.OfAllSteps(paths).Run();
        BuiltTables.In(paths.Output).LoadAll();
        using var heroes = new FreshHeroes();
        var classes = Characters.PlayableClasses();
        yield return (DuelWins, Duels(heroes, classes));
        yield return (ScuffleWins, Scuffles(heroes, classes));
    }

    private static double Duels(FreshHeroes heroes, List<eREQUIREMENT_CLASS> classes)
    {
        var duels = classes.Count * DuelsPerClass;
        var won = 0;
        for (var duel = 0; duel < duels; duel++)
        {
            var person = heroes.Make(classes[duel % classes.Count], Duel.FirstFaction);
            var holder = new AttackHolder();
            won += PracticeDuel.PersonWins(person, roomId: duel + 1, holder.Tick) ? 1 : 0;
        }

        return won / (double)duels;
    }

    private static double Scuffles(FreshHeroes heroes, List<eREQUIREMENT_CLASS> classes)
    {
        var row =
            ScufflesInfoDataManager.Instance.EntireItems.FirstOrDefault()
            ?? throw new InvalidOperationException("No scuffle stands in the tables.");
        var scuffles = classes.Count * ScufflesPerClass;
        var won = 0;
        for (var scuffle = 0; scuffle < scuffles; scuffle++)
        {
            var person = heroes.Make(classes[scuffle % classes.Count], team: 1, level: row.enable_level);
            var holder = new AttackHolder();
            won += PracticeScuffle.PersonWins(row, person, NewGrade, roomId: scuffle + 1, holder.Tick) ? 1 : 0;
        }

        return won / (double)scuffles;
    }
}
