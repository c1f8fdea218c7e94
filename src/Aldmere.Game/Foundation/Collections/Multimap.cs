using System.Collections;

namespace Aldmere;

/// <summary>Maps each key to a list of values. A key stays registered when its list becomes empty.</summary>
public class Multimap<K, V> : IEnumerable<KeyValuePair<K, ICollection<V>>>
    where K : notnull
{
    private readonly Dictionary<K, ICollection<V>> _items = [];

    public ICollection<K> Keys => _items.Keys;
    public ICollection<ICollection<V>> Values => _items.Values;

    /// <summary>The values of a key. Reading an unknown key registers it.</summary>
    public ICollection<V> this[K key] => _items.TryGetValue(key, out var values) ? values : _items[key] = [];

    public void Add(K key, V value) => this[key].Add(value);

    public bool Remove(K key, V value) => _items.TryGetValue(key, out var values) && values.Remove(value);

    public bool RemoveAll(K key) => _items.Remove(key);

    public void Clear() => _items.Clear();

    public bool ContainsKey(K key) => _items.ContainsKey(key);

    public bool ContainsValue(K key, V value) => _items.TryGetValue(key, out var values) && values.Contains(value);

    public IEnumerator<KeyValuePair<K, ICollection<V>>> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
