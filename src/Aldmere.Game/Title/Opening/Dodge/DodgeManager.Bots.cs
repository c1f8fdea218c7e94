namespace Aldmere;

// The four opponents of a run: which survival ranges they draw from, their numbers, and when each falls.
public sealed partial class DodgeManager
{
    public const string PlayerRowName = "You";
    private const string BotNamePrefix = "Player ";
    private const int nPresets = 8;

    /// <summary>The opponents' survival ranges in seconds.</summary>
    public static readonly IReadOnlyList<(float Min, float Max)> botPresets =
    [
        (20, 40),
        (30, 50),
        (40, 60),
        (50, 70),
        (60, 80),
        (70, 90),
        (80, 100),
        (90, 110),
    ];

    private static List<long[]>? _totalIndexes;

    /// <summary>Every choice of four of the eight ranges.</summary>
    public static List<long[]> totalIndexes => _totalIndexes ??= Combination.GetCombinations(nPresets, nBots);

    [NotCloned]
    public List<int> randomNo = [1, 2, 3, 4];

    [NotCloned]
    public List<DodgeStats> bots = [];

    private void DrawBots()
    {
        bots.Clear();
        var combination = totalIndexes[Rng.Range(0, totalIndexes.Count)];
        randomNo.Sort((_, _) => Rng.Value < 0.5f ? 1 : -1);
        for (var k = 0; k < nBots; k++)
        {
            var (min, max) = botPresets[(int)combination[k]];
            bots.Add(new DodgeStats(BotNamePrefix + randomNo[k], randomNo[k], Rng.Range(min, max)));
        }
    }

    // Each opponent's row runs on until its time is up, then stops at that time in red.
    private void UpdateBotRows()
    {
        for (var k = 0; k < bots.Count && k < botStats.Length; k++)
        {
            if (elapsedTime > bots[k].LifeTimeSec)
                botStats[k].SetDead(bots[k].LifeTimeSec, isBot: true);
            else
                botStats[k].TimeUpdate(elapsedTime);
        }
    }
}
