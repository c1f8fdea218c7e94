namespace Aldmere.LocalServer;

/// <summary>
/// The rules of the residents' ranked duels that only the server keeps, in the content where a designer tunes them:
/// the chance of one resident beating another of its level, how much each level between them moves it, and the least
/// and most it may come to. A missing or unreadable value, a chance above the whole, or a least above the most keeps
/// its default.
/// </summary>
public sealed record ResidentDuelRules(double EvenChance, double ChancePerLevel, double LeastChance, double MostChance)
{
    public const string FileName = "server/duels.csv";

    /// <summary>The table's chances are in hundredths of a certain win.</summary>
    private const long Whole = 100;

    public static readonly ResidentDuelRules Default = new(0.5, 0.03, 0.2, 0.8);

    public static ResidentDuelRules Read(string contentFolder)
    {
        var values = NamedNumbers.Read(Path.Combine(contentFolder, FileName));
        if (values.Count == 0)
            return Default;

        double Chance(string name, double fallback) =>
            values.GetValueOrDefault(name, (long)Math.Round(fallback * Whole)) is var hundredths && hundredths <= Whole
                ? (double)hundredths / Whole
                : fallback;
        var least = Chance("resident_least_chance", Default.LeastChance);
        var most = Chance("resident_most_chance", Default.MostChance);
        var bounded = least <= most;
        return new(
            Chance("resident_even_chance", Default.EvenChance),
            Chance("resident_chance_per_level", Default.ChancePerLevel),
            bounded ? least : Default.LeastChance,
            bounded ? most : Default.MostChance
        );
    }

    /// <summary>The chance that a resident of one level beats one of another.</summary>
    public double ChanceToBeat(int level, int opponentLevel) =>
        Math.Clamp(EvenChance + (ChancePerLevel * (level - opponentLevel)), LeastChance, MostChance);
}
