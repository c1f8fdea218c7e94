using System.Collections.Concurrent;

namespace Aldmere.Engine;

/// <summary>Brings every <c>await</c>, and work from other threads, back to the thread that runs the frames.</summary>
public static class MainThread
{
    private static Context context = new();

    static MainThread() =>
        TaskScheduler.UnobservedTaskException += (_, failure) =>
            Post(() => Faults.Report(failure.Exception.GetBaseException(), "a task that nobody awaited"));

    /// <summary>Runs an action in the next routine phase. Any thread may call this.</summary>
    public static void Post(Action action) => context.Queue.Enqueue(action);

    /// <summary>
    /// Posts to the frames that run now: what a background thread hands over through it after a reset is dropped, as
    /// the tasks begun before the reset are, and never runs in the frames of whatever came after.
    /// </summary>
    public static Action<Action> PosterOfNow()
    {
        var home = context;
        return home.Queue.Enqueue;
    }

    internal static void Install() => SynchronizationContext.SetSynchronizationContext(context);

    /// <summary>Takes a new context, so that tasks begun before the reset never come back.</summary>
    internal static void Reset()
    {
        context = new Context();
        Install();
    }

    internal static void RunPosted()
    {
        // What is posted meanwhile waits for the next frame, so a loop that keeps yielding cannot hold this one.
        var queue = context.Queue;
        for (int count = queue.Count; count > 0 && queue.TryDequeue(out var action); count--)
            Faults.Guard(action, "a task");
    }

    private sealed class Context : SynchronizationContext
    {
        public ConcurrentQueue<Action> Queue { get; } = [];

        public override void Post(SendOrPostCallback d, object? state) => Queue.Enqueue(() => d(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
