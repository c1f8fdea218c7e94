using Aldmere.LocalServer;

namespace Aldmere.Tools;

/// <summary>
/// How a new player fares in a first scuffle: fresh heroes of four classes at the scuffle's least level, in the kit the
/// server gives them, only hold the attack key through ten seeded scuffles each against the computer heroes that fill
/// the match. The share they win should show computer heroes matched to the player who still fight back.
/// </summary>
public sealed class ScuffleHoldAttackBenchmark : IBenchmark
{
    private const int Classes = 4;
    private const int ScufflesPerClass = 25;

    /// <summary>A new player's duel grade: the first.</summary>
    private const int NewGrade = 1;

    /// <summary>Below this share the computer heroes beat a new player who has not yet learnt the skills.</summary>
    private const double LeastWins = 0.3;

    /// <summary>Above this share the computer heroes hardly fight back.</summary>
    private const double MostWins = 0.8;

    public string Area => "battle";

    public IEnumerable<(string Name, double Most)> Limits => [("scuffle_hold_attack_wins", MostWins)];

    public IEnumerable<(string Name, double Least)> Floors => [("scuffle_hold_attack_wins", LeastWins)];

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var paths = ContentPaths.OfThisCheckout();
        ContentBuild.OfAllSteps(paths).Run();
        BuiltTables.In(paths.Output).LoadAll();
        yield return ("scuffle_hold_attack_wins", Wins());
    }

    /// <summary>The share of the scuffles won, with the tables already loaded.</summary>
    public static double Wins()
    {
        var row =
            ScufflesInfoDataManager.Instance.EntireItems.FirstOrDefault()
            ?? throw new InvalidOperationException("No scuffle stands in the tables.");
        using var heroes = new FreshHeroes();
        var classes = BotPicker.FightingClasses().Take(Classes).ToList();
        var won = 0;
        for (var scuffle = 0; scuffle < Classes * ScufflesPerClass; scuffle++)
        {
            var person = heroes.Make(classes[scuffle % classes.Count], team: 1, level: row.enable_level);
            var holder = new AttackHolder();
            won += PracticeScuffle.PersonWins(row, person, NewGrade, roomId: scuffle + 1, holder.Tick) ? 1 : 0;
        }

        return won / (double)(Classes * ScufflesPerClass);
    }
}
