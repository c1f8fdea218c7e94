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
    public static int GetChanceItemIndexByRandom(IEnumerable<int> individualChances)
    {
        List<int> runningSums = [];
        var sum = 0;
        foreach (var chance in individualChances.TakeWhile(chance => chance != 0))
        {
            sum += chance;
            runningSums.Add(sum);
        }

        var dice = Rng.Range(1, sum + 1);
        return runningSums.FindIndex(runningSum => runningSum >= dice);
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
