/*
 * Keeps one static table from event names to pairs of a method name and a component, and calls
 * those methods by reflection. AddListener stores a pair only when the method can be found;
 * Broadcast finds it again, checks the arguments, invokes it, and then drops pairs whose component
 * is no longer alive.
 */
using System.Reflection;

namespace Aldmere;

/// <summary>Lets components hear of each other's events, by method name, without going through a state.</summary>
public sealed class EventListener
{
    /// <summary>
    /// DeclaredOnly limits a search to one type's own methods, so FindMethod walks the base types
    /// itself and thereby also reaches their private methods.
    /// </summary>
    private const BindingFlags OwnMethods =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    private readonly Multimap<string, ListenerMethodStruct> m_ListenerDatabase = [];

    public static EventListener Instance { get; } = new();

    public static void AddListener(Component? listener, string? eventNameAndMethodName) =>
        AddListener(listener, eventNameAndMethodName, eventNameAndMethodName);

    /// <summary>Registers a method, once. A name that the listener has no method for is ignored.</summary>
    public static void AddListener(Component? listener, string? eventNameAndMethodName, string? listenerMethodName)
    {
        if (listener == null || string.IsNullOrEmpty(eventNameAndMethodName) || listenerMethodName is null)
            return;

        var record = new ListenerMethodStruct(listenerMethodName, listener);
        if (
            record.FindMethod() is not null
            && !Instance.m_ListenerDatabase.ContainsValue(eventNameAndMethodName, record)
        )
            Instance.m_ListenerDatabase.Add(eventNameAndMethodName, record);
    }

    public static void RemoveListener(Component listener, string eventNameAndMethodName) =>
        RemoveListener(listener, eventNameAndMethodName, eventNameAndMethodName);

    public static void RemoveListener(Component listener, string eventNameAndMethodName, string listenerMethodName) =>
        Instance.m_ListenerDatabase.Remove(
            eventNameAndMethodName,
            new ListenerMethodStruct(listenerMethodName, listener)
        );

    /// <summary>Removes the listener's first registration under every event.</summary>
    public static void RemoveListener(Component listener)
    {
        // Without a match, FirstOrDefault gives a record with a null listener, which AddListener
        // never stores, so nothing is removed.
        foreach (var records in Instance.m_ListenerDatabase.Values)
            records.Remove(records.FirstOrDefault(record => ReferenceEquals(record.listener, listener)));
    }

    /// <summary>Calls every registered method that the arguments fit, and forgets destroyed listeners.</summary>
    public static void Broadcast(string eventNameAndMethodName, params object?[]? args)
    {
        // ToLookup copies the records at once, so the calls and removals below can change the
        // table without disturbing either loop.
        var byLife = Instance.m_ListenerDatabase[eventNameAndMethodName].ToLookup(record => record.listener.IsAlive);
        foreach (var record in byLife[true])
            record.Call(args ?? []);

        foreach (var record in byLife[false])
            RemoveListener(record.listener);
    }

    private readonly record struct ListenerMethodStruct(string listenerMethodName, Component listener)
    {
        public MethodInfo? FindMethod()
        {
            var name = listenerMethodName;
            for (var type = listener.GetType(); type is not null; type = type.BaseType)
            {
                // The most derived type wins, and only the first method of that name in it counts;
                // other overloads are not tried.
                if (Array.Find(type.GetMethods(OwnMethods), method => method.Name == name) is { } found)
                    return found;
            }

            return null;
        }

        public void Call(object?[] args)
        {
            // A listener's exception reaches the broadcaster unwrapped and ends the broadcast, so
            // later listeners are not called.
            if (FindMethod() is { } method && Fits(method.GetParameters(), args))
                method.Invoke(listener, BindingFlags.DoNotWrapExceptions, binder: null, args, culture: null);
        }

        /// <summary>
        /// Counts must match and nothing is widened: the single argument 5 fits M(int), but neither
        /// M(long) nor M(). A null fits any parameter; for a value type, Invoke passes its default.
        /// </summary>
        private static bool Fits(ParameterInfo[] parameters, object?[] args) =>
            parameters.Length == args.Length
            && parameters
                .Zip(args)
                .All(pair => pair.Second is null || pair.First.ParameterType.IsInstanceOfType(pair.Second));
    }
}
