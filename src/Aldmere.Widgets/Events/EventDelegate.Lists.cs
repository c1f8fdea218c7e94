namespace Aldmere.Widgets;

public partial class EventDelegate
{
    /// <summary>
    /// Runs the handlers that the list holds now, in order. Those that an earlier one removes are skipped, and one
    /// that throws does not stop the others.
    /// </summary>
    public static void Execute(List<EventDelegate>? list)
    {
        if (list is not { Count: > 0 })
            return;

        using var snapshot = ScratchList<EventDelegate>.Rent();
        snapshot.AddRange(list);
        foreach (EventDelegate handler in snapshot)
        {
            if (handler.OneShot ? list.Remove(handler) : list.Contains(handler))
                handler.ExecuteGuarded();
        }
    }

    /// <summary>Makes the callback the list's only handler.</summary>
    public static EventDelegate Set(List<EventDelegate> list, Action callback)
    {
        list.Clear();
        return Add(list, callback);
    }

    /// <summary>Appends the callback unless the list already runs it, and returns its entry.</summary>
    public static EventDelegate Add(List<EventDelegate> list, Action callback, bool oneShot = false) =>
        Add(list, new EventDelegate(callback) { OneShot = oneShot });

    /// <summary>Appends the handler unless the list has one that runs the same, and returns the list's entry.</summary>
    public static EventDelegate Add(List<EventDelegate> list, EventDelegate handler)
    {
        if (list.Find(handler.Matches) is { } existing)
            return existing;

        list.Add(handler);
        return handler;
    }

    public static bool Remove(List<EventDelegate>? list, Action callback) => RemoveFirst(list, callback);

    protected static bool RemoveFirst(List<EventDelegate>? list, Delegate? callback) =>
        list?.Find(handler => handler.Matches(callback)) is { } entry && list.Remove(entry);

    private void ExecuteGuarded()
    {
        try
        {
            Execute();
        }
        catch (Exception exception)
        {
            Faults.Report(exception, $"the handler {methodName ?? CachedCallback?.Method.Name}");
        }
    }
}
