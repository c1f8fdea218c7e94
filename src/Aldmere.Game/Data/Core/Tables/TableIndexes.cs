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

    /// <summary>
    /// Empties an index and each of its groups, so that a group handed out earlier keeps no stale rows.
    /// </summary>
    public static void ClearGroups<TKey, TRow>(this IDictionary<TKey, List<TRow>> index) =>
        index.ClearGroups(group => group.Clear());

    /// <inheritdoc cref="ClearGroups{TKey, TRow}(IDictionary{TKey, List{TRow}})"/>
    public static void ClearGroups<TKey, TGroup>(this IDictionary<TKey, TGroup> index, Action<TGroup> clear)
    {
        foreach (var group in index.Values)
            clear(group);

        index.Clear();
    }
}
