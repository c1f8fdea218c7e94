namespace Aldmere;

/// <summary>One way to pick k of n items; its successors follow in lexicographic order.</summary>
public sealed class Combination
{
    private readonly long n;
    private readonly long k;

    // The picked indices, ascending.
    private readonly long[] data;

    /// <summary>The first combination.</summary>
    public Combination(long n, long k)
    {
        if (n < 0 || k < 0)
            throw new ArgumentException("Negative parameter in constructor");

        this.n = n;
        this.k = k;
        data = new long[k];
        for (var index = 0; index < k; index++)
            data[index] = index;
    }

    /// <summary>The number of ways to pick k of n.</summary>
    public static long Choose(long n, long k)
    {
        if (n < 0 || k < 0)
            throw new ArgumentException("Invalid negative parameter in Choose()");

        if (n < k)
            return 0;

        var delta = Math.Max(k, n - k);
        var ways = 1L;
        for (var step = 1L; step <= n - delta; step++)
            ways = checked(ways * (delta + step)) / step;

        return ways;
    }

    /// <summary>The picked indices of every combination.</summary>
    public static List<long[]> GetCombinations(int nTotalItems, int nPickElements)
    {
        List<long[]> all = [];
        if (nPickElements > nTotalItems)
            return all;

        for (
            var current = new Combination(nTotalItems, nPickElements);
            current is not null;
            current = current.Successor()
        )
            all.Add([.. current.data]);

        return all;
    }

    /// <summary>The next combination; null after the last.</summary>
    public Combination? Successor()
    {
        if (data.Length == 0 || data[0] >= n - k)
            return null;

        var next = new Combination(n, k);
        data.CopyTo(next.data, 0);
        var moved = k - 1;
        while (moved > 0 && data[moved] == n - k + moved)
            moved--;

        next.data[moved]++;
        for (var index = moved + 1; index < k; index++)
            next.data[index] = next.data[index - 1] + 1;

        return next;
    }

    /// <summary>The texts that this combination picks.</summary>
    public string[] ApplyTo(string[] strarr) =>
        strarr.Length == n
            ? Array.ConvertAll(data, index => strarr[index])
            : throw new ArgumentException("Bad array size");

    public override string ToString() => $"{{ {string.Concat(data.Select(index => $"{index} "))}}}";
}
