namespace Aldmere.LocalServer;

/// <summary>
/// The one place for work that falls due at a time: a day change, a reset, a room's tick. All of it runs on the
/// message thread, between messages, in the order of its due time (and of scheduling, for the same time), so a
/// feature needs no lock and no loop of its own. Work that writes goes through <see cref="Database.Run"/>, and
/// pushes what it has to say once that has committed; should another program hold the file, it waits through
/// <see cref="HeldWrites"/> rather than fail here with a trace.
/// </summary>
public sealed class ServerTimers(TimeProvider clock, ServerLog log)
{
    /// <summary>Less than this back is a clock's own jitter, not a clock set back.</summary>
    private static readonly TimeSpan SetBackTolerance = TimeSpan.FromSeconds(1);

    private readonly PriorityQueue<ServerTimer, (DateTimeOffset Due, long Order)> queue = new();
    private long scheduled;
    private DateTimeOffset? lastLook;

    /// <summary>
    /// Told, with how far, when the clock has gone back while the server ran (a machine that set its time after the
    /// server started): every work waiting is then due that much earlier, as long from now as it was.
    /// </summary>
    public event Action<TimeSpan>? SetBack;

    /// <summary>The server's clock, which the work reads as standing at its due time.</summary>
    public TimeProvider Clock => clock;

    /// <summary>When the earliest work that is still wanted falls due, if any is.</summary>
    public DateTimeOffset? NextDue
    {
        get
        {
            while (queue.TryPeek(out var first, out _) && first.IsCancelled)
                queue.Dequeue();

            return queue.TryPeek(out var next, out _) ? next.Due : null;
        }
    }

    /// <summary>Runs the work once, at that time or as soon after it as the server gets to it.</summary>
    public ServerTimer At(DateTimeOffset due, Action work) => Enqueue(new(due, work, period: null));

    /// <summary>Runs the work once, that long from now.</summary>
    public ServerTimer After(TimeSpan delay, Action work) => At(clock.GetUtcNow() + delay, work);

    /// <summary>
    /// Runs the work at a fixed rate, first one period from now, until the timer is cancelled. The n-th run is due
    /// n periods after the start whenever the one before it ran, so a late run does not delay the rest.
    /// </summary>
    public ServerTimer Every(TimeSpan period, Action work)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(period, TimeSpan.Zero);
        return Enqueue(new(clock.GetUtcNow() + period, work, period));
    }

    /// <summary>
    /// Runs, in time order, all work due up to the given time, including work that it schedules within that time.
    /// </summary>
    /// <param name="reach">Called before each run with its due time, for a clock that moves only when told.</param>
    internal void RunDue(DateTimeOffset until, Action<DateTimeOffset>? reach = null)
    {
        FollowASetBack(until);
        while (NextDue is { } due && due <= until)
        {
            var timer = queue.Dequeue();
            reach?.Invoke(due);
            Run(timer);
            if (timer.Period is { } period && !timer.IsCancelled)
            {
                timer.Due += period;
                Enqueue(timer);
            }
        }
    }

    private void FollowASetBack(DateTimeOffset now)
    {
        var last = lastLook;
        lastLook = now;
        if (last is not { } looked || now >= looked - SetBackTolerance)
            return;

        var by = looked - now;
        var waiting = queue.UnorderedItems.ToList();
        queue.Clear();
        foreach (var (timer, (due, order)) in waiting)
        {
            timer.Due = due - by;
            queue.Enqueue(timer, (timer.Due, order));
        }

        log.Write($"The server's clock went back by {by}: the work that waits is due as long from now as it was.");
        SetBack?.Invoke(by);
    }

    private ServerTimer Enqueue(ServerTimer timer)
    {
        queue.Enqueue(timer, (timer.Due, scheduled++));
        return timer;
    }

    private void Run(ServerTimer timer)
    {
        try
        {
            timer.Work();
        }
        catch (Exception error)
        {
            // One feature's fault must not stop the others' timers, nor the messages.
            log.Write($"Work due at {timer.Due:O} failed: {error}");
        }
    }
}

/// <summary>Work on the <see cref="ServerTimers"/>, which its owner may cancel.</summary>
public sealed class ServerTimer
{
    internal ServerTimer(DateTimeOffset due, Action work, TimeSpan? period)
    {
        Due = due;
        Work = work;
        Period = period;
    }

    /// <summary>When it runs next.</summary>
    public DateTimeOffset Due { get; internal set; }

    public bool IsCancelled { get; private set; }

    internal Action Work { get; }

    internal TimeSpan? Period { get; }

    /// <summary>Keeps it from running again; a tick that is running finishes.</summary>
    public void Cancel() => IsCancelled = true;
}
