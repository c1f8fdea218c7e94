namespace Aldmere;

/// <summary>An order of rows in which a missing row comes last. There is one shared instance of each.</summary>
public abstract class RowComparer<TSelf, TRow> : IComparer<TRow?>
    where TSelf : RowComparer<TSelf, TRow>, new()
    where TRow : TableRow
{
    public static TSelf Instance { get; } = new();

    public int Compare(TRow? a, TRow? b) =>
        a is null || b is null ? (a is null).CompareTo(b is null) : CompareRows(a, b);

    /// <summary>Adds a row to the ordered set under a key, unless the set has a row of the same place.</summary>
    public static void AddToSet<TKey>(IDictionary<TKey, SortedSet<TRow>> sets, TKey key, TRow row)
    {
        if (!sets.TryGetValue(key, out var set))
            sets[key] = set = new SortedSet<TRow>(Instance);

        set.Add(row);
    }

    protected abstract int CompareRows(TRow a, TRow b);
}
