/*
 * Makes the new collection that a clone holds in place of the original's. Copy handles arrays
 * directly and sends any other collection to the private method that MethodNames gives for its
 * generic definition, closed over the element types by reflection and then cached. Elements pass
 * through TreeCloner.Map, so references into the cloned tree become references to the twins.
 */
using System.Collections;
using System.Reflection;

namespace Aldmere.Engine;

/// <summary>Copies arrays and the framework's collections, passing each element through a mapping.</summary>
internal static class CollectionCopier
{
    /// <summary>
    /// The lookup is by exact generic definition, so a class derived from List&lt;T&gt; is not
    /// handled. A method named here must take its type parameters in the collection's own order.
    /// </summary>
    private static readonly Dictionary<Type, string> MethodNames = new()
    {
        [typeof(List<>)] = nameof(CopyList),
        [typeof(HashSet<>)] = nameof(CopySet),
        [typeof(Queue<>)] = nameof(CopyQueue),
        [typeof(Stack<>)] = nameof(CopyStack),
        [typeof(LinkedList<>)] = nameof(CopyLinkedList),
        [typeof(Dictionary<,>)] = nameof(CopyDictionary),
        [typeof(SortedDictionary<,>)] = nameof(CopySortedDictionary),
    };

    private static readonly Dictionary<Type, MethodInvoker> Copiers = [];

    public static bool Handles(Type type) =>
        type.IsArray || (type.IsGenericType && MethodNames.ContainsKey(type.GetGenericTypeDefinition()));

    /// <summary>
    /// Call this only for a type that Handles accepts; for others the name lookup throws.
    /// </summary>
    public static object Copy(IEnumerable source, TreeCloner cloner)
    {
        if (source is Array array)
            return CopyArray(array, cloner);

        var type = source.GetType();
        if (!Copiers.TryGetValue(type, out var copier))
        {
            string name = MethodNames[type.GetGenericTypeDefinition()];
            var method = typeof(CollectionCopier).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!;
            Copiers[type] = copier = MethodInvoker.Create(method.MakeGenericMethod(type.GenericTypeArguments));
        }

        return copier.Invoke(null, source, cloner)!;
    }

    private static Array CopyArray(Array source, TreeCloner cloner)
    {
        var copy = (Array)source.Clone();
        // The loop below sets elements by a single index, which only a one-dimensional array
        // allows. Plain elements are already complete after Clone.
        if (source.Rank > 1 || TreeCloner.IsPlainValue(source.GetType().GetElementType()!))
            return copy;

        for (int index = 0; index < copy.Length; index++)
            copy.SetValue(cloner.Map(source.GetValue(index)), index);

        return copy;
    }

    private static List<T> CopyList<T>(List<T> source, TreeCloner cloner) => [.. source.Select(cloner.Map)];

    private static HashSet<T> CopySet<T>(HashSet<T> source, TreeCloner cloner) =>
        new(source.Select(cloner.Map), source.Comparer);

    private static Queue<T> CopyQueue<T>(Queue<T> source, TreeCloner cloner) => new(source.Select(cloner.Map));

    /// <summary>
    /// A stack is walked from the top, but its constructor pushes in the order given. Pushed 1, 2,
    /// 3, it yields 3, 2, 1; reversing that puts 3 on top again.
    /// </summary>
    private static Stack<T> CopyStack<T>(Stack<T> source, TreeCloner cloner) =>
        new(source.Reverse().Select(cloner.Map));

    private static LinkedList<T> CopyLinkedList<T>(LinkedList<T> source, TreeCloner cloner) =>
        new(source.Select(cloner.Map));

    /// <summary>
    /// Each element is a key-value pair, a struct whose key and value fields Map remaps in turn.
    /// </summary>
    private static Dictionary<TKey, TValue> CopyDictionary<TKey, TValue>(
        Dictionary<TKey, TValue> source,
        TreeCloner cloner
    )
        where TKey : notnull => new(source.Select(cloner.Map), source.Comparer);

    /// <summary>
    /// The constructor takes a dictionary rather than a sequence of pairs, hence the step in
    /// between.
    /// </summary>
    private static SortedDictionary<TKey, TValue> CopySortedDictionary<TKey, TValue>(
        SortedDictionary<TKey, TValue> source,
        TreeCloner cloner
    )
        where TKey : notnull => new(source.Select(cloner.Map).ToDictionary(), source.Comparer);
}
