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

    private readonly Dictionary<TKey, LinkedListNode<Node>> entries = [];

    // From the head, used last, to the tail, evicted next.
    private readonly LinkedList<Node> byRecency = [];

    public delegate void DelegateRemove(TKey key, TValue value);

    /// <summary>Told about each entry just before it is evicted.</summary>
    public DelegateRemove? CallbackRemove { get; set; }

    public int Count => entries.Count;

    public void Set(TKey key, TValue value)
    {
        if (entries.TryGetValue(key, out var entry))
        {
            entry.Value = new Node(key, value);
            MoveToHead(entry);
            return;
        }

        if (Count == capacity)
            Evict(byRecency.Last!);

        entries[key] = byRecency.AddFirst(new Node(key, value));
    }

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        value = default;
        if (!entries.TryGetValue(key, out var entry))
            return false;

        MoveToHead(entry);
        value = entry.Value.Value;
        return true;
    }

    /// <summary>Does not count as a use of the entry.</summary>
    public bool ContainsKey(TKey key) => entries.ContainsKey(key);

    private void Evict(LinkedListNode<Node> tail)
    {
        CallbackRemove?.Invoke(tail.Value.Key, tail.Value.Value);
        entries.Remove(tail.Value.Key);
        byRecency.Remove(tail);
    }

    private void MoveToHead(LinkedListNode<Node> entry)
    {
        byRecency.Remove(entry);
        byRecency.AddFirst(entry);
    }

    private readonly record struct Node(TKey Key, TValue Value);
}
