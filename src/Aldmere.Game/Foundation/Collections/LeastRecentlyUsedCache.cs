using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

/// <summary>A map with a fixed number of slots that forgets the entry used longest ago.</summary>
public class LeastRecentlyUsedCache<TKey, TValue>(int capacity)
    where TKey : notnull
{
    private readonly int capacity =
        capacity > 0
            ? capacity
            : throw new ArgumentOutOfRangeException(nameof(capacity), "Capacity should be greater than zero");

    private readonly Dictionary<TKey, Node> entries = [];

    /// <summary>The entry used last.</summary>
    private Node? head;

    /// <summary>The entry used longest ago, evicted next.</summary>
    private Node? tail;

    public delegate void DelegateRemove(TKey key, TValue value);

    /// <summary>Told about each entry just before it is evicted.</summary>
    public DelegateRemove? CallbackRemove { get; set; }

    public int Count => entries.Count;

    /// <summary>Inserts or replaces a value; replacing never evicts.</summary>
    public void Set(TKey key, TValue value)
    {
        if (entries.TryGetValue(key, out var entry))
        {
            entry.Value = value;
            MoveToHead(entry);
            return;
        }

        if (Count == capacity)
            EvictTail();

        entry = new Node(key, value);
        entries[key] = entry;
        MoveToHead(entry);
    }

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        value = default;
        if (!entries.TryGetValue(key, out var entry))
            return false;

        MoveToHead(entry);
        value = entry.Value;
        return true;
    }

    /// <summary>Does not count as a use of the entry.</summary>
    public bool ContainsKey(TKey key) => entries.ContainsKey(key);

    // The callback comes first, so that when it fails the entry is still cached.
    private void EvictTail()
    {
        var evicted = tail!;
        CallbackRemove?.Invoke(evicted.Key, evicted.Value);
        entries.Remove(evicted.Key);
        tail = evicted.Previous;
        if (tail is null)
            head = null;
        else
            tail.Next = null;
    }

    /// <summary>Makes an entry the one used last; a new entry is not yet linked.</summary>
    private void MoveToHead(Node entry)
    {
        if (entry == head)
            return;

        if (entry == tail)
            tail = entry.Previous;

        entry.Previous?.Next = entry.Next;
        entry.Next?.Previous = entry.Previous;
        entry.Previous = null;
        entry.Next = head;
        head?.Previous = entry;
        head = entry;
        tail ??= entry;
    }

    private sealed class Node(TKey key, TValue value)
    {
        public TKey Key { get; } = key;

        public TValue Value { get; set; } = value;

        /// <summary>The neighbour used more recently, towards the head.</summary>
        public Node? Previous { get; set; }

        /// <summary>The neighbour used less recently, towards the tail.</summary>
        public Node? Next { get; set; }
    }
}
