namespace Aldmere.Engine;

/// <summary>An ordered set that may change while it is walked; adding, removing and walking allocate nothing.</summary>
/// <remarks>A walk skips what is removed during it and does not reach what is added during it.</remarks>
public sealed class LiveList<T>
    where T : class
{
    private readonly List<T?> slots = [];
    private readonly Dictionary<T, int> indices = new(ReferenceEqualityComparer.Instance);
    private int openWalks;

    public int Count => indices.Count;

    public bool Contains(T item) => indices.ContainsKey(item);

    /// <summary>A number that orders the items as a walk meets them, until the list changes; -1 if absent.</summary>
    public int PlaceOf(T item) => indices.GetValueOrDefault(item, -1);

    /// <summary>Appends the item unless it is already here.</summary>
    public void Add(T item)
    {
        if (slots.Count > 2 * indices.Count)
            CloseGaps();

        if (indices.TryAdd(item, slots.Count))
            slots.Add(item);
    }

    public void Remove(T item)
    {
        if (indices.Remove(item, out int index))
            slots[index] = null;
    }

    public void Clear()
    {
        foreach (int index in indices.Values)
            slots[index] = null;

        indices.Clear();
    }

    public Enumerator GetEnumerator()
    {
        CloseGaps();
        openWalks++;
        return new Enumerator(this, slots.Count);
    }

    private void CloseGaps()
    {
        if (openWalks > 0 || slots.Count == indices.Count)
            return;

        int kept = 0;
        for (int index = 0; index < slots.Count; index++)
        {
            if (slots[index] is not { } item)
                continue;

            if (kept != index)
            {
                slots[kept] = item;
                indices[item] = kept;
            }

            kept++;
        }

        slots.RemoveRange(kept, slots.Count - kept);
    }

    /// <summary>One walk over the list.</summary>
    public struct Enumerator(LiveList<T> list, int end) : IDisposable
    {
        private int next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (next < end)
            {
                if (list.slots[next++] is { } item)
                {
                    Current = item;
                    return true;
                }
            }

            return false;
        }

        public readonly void Dispose() => list.openWalks--;
    }
}
