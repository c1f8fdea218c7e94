namespace Aldmere;

public static partial class MathUtils
{
    /// <summary>True with a chance of <paramref name="value"/> in ten thousand.</summary>
    public static bool IsCheckPermyriad(int value) => Rng.Range(0, Permyriad) < value;

    /// <summary>Draws distinct numbers from a range that includes both ends; null for a reversed range.</summary>
    public static List<int>? GetRandomSet(int start, int end, int count)
    {
        if (end < start)
            return null;

        var pool = Enumerable.Range(start, end - start + 1).ToList();
        List<int> drawn = [];
        while (drawn.Count < count && pool.Count > 0)
        {
            var index = Rng.Range(0, pool.Count);
            drawn.Add(pool[index]);
            pool.RemoveAt(index);
        }

        return drawn;
    }

    /// <summary>Picks an index by weight. The first weight of 0 ends the list; no weights give -1.</summary>
    /// <remarks>Monsters pick their skills by it all through a fight, so it walks the weights without a list.</remarks>
    public static int GetChanceItemIndexByRandom(ReadOnlySpan<int> individualChances)
    {
        var counted = individualChances.IndexOf(0);
        var weights = counted < 0 ? individualChances : individualChances[..counted];
        var sum = 0;
        foreach (var chance in weights)
            sum += chance;

        var dice = Rng.Range(1, sum + 1);
        var runningSum = 0;
        for (var i = 0; i < weights.Length; i++)
        {
            runningSum += weights[i];
            if (runningSum >= dice)
                return i;
        }

        return -1;
    }

    /// <summary>Whether a roll from 0 to <paramref name="maxValue"/> is at most <paramref name="chance"/>.</summary>
    public static bool RollDice(int chance, int maxValue, bool isExclusive = false)
    {
        var highest = isExclusive ? maxValue - 1 : maxValue;
        if (chance < 0 || highest < 0)
            return false;

        return chance >= highest || Rng.Range(0, highest + 1) <= chance;
    }
}
