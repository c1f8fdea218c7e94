namespace Aldmere;

/// <summary>Helpers for the further indexes of tables.</summary>
public static class TableIndexes
{
    /// <summary>The group under a key, which is made when it is first asked for.</summary>
    public static TGroup GroupOf<TKey, TGroup>(this IDictionary<TKey, TGroup> index, TKey key)
        where TGroup : new()
    {
        if (!index.TryGetValue(key, out var group))
            index[key] = group = new TGroup();

        return group;
    }
}
