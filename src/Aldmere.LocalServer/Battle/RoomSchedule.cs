namespace Aldmere.LocalServer;

/// <summary>
/// The moments a room has promised itself: hit moments, the ends of stuns and knock-downs, counts. They run in time
/// order, and in the order they were set within one moment, so that a fight repeats exactly.
/// </summary>
public sealed class RoomSchedule
{
    private readonly PriorityQueue<Action<DateTimeOffset>, (DateTimeOffset Due, long Order)> due = new();
    private long added;

    public int Count => due.Count;

    /// <summary>The moment of the earliest entry; none when nothing is set.</summary>
    public DateTimeOffset? Next => due.TryPeek(out _, out var key) ? key.Due : null;

    public void At(DateTimeOffset when, Action<DateTimeOffset> action) => due.Enqueue(action, (when, added++));

    /// <summary>Runs the earliest entry if it is due by then; false when none is.</summary>
    public bool RunNext(DateTimeOffset until)
    {
        if (!due.TryPeek(out _, out var key) || key.Due > until)
            return false;

        due.Dequeue().Invoke(key.Due);
        return true;
    }

    public void Clear() => due.Clear();
}
