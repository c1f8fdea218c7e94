namespace Aldmere.Engine;

/// <summary>Tasks that follow the engine's frames and clock; they complete in a frame's routine phase.</summary>
public static class Await
{
    private static readonly LiveList<Pending> Waiting = new();

    public static Task NextFrame(CancellationToken cancellation = default) => Add(() => true, cancellation);

    /// <summary>Completes once the condition holds, at once if it already does.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancellation = default) =>
        condition() ? Task.CompletedTask : Add(condition, cancellation);

    /// <summary>Completes after real seconds, whatever the time scale, and never in this frame.</summary>
    public static Task Delay(float seconds, CancellationToken cancellation = default) =>
        For(new WaitForSecondsRealtime(seconds), cancellation);

    /// <inheritdoc cref="Delay(float, CancellationToken)"/>
    public static Task Delay(TimeSpan span, CancellationToken cancellation = default) =>
        Delay((float)span.TotalSeconds, cancellation);

    /// <summary>Completes after scaled seconds, and never in this frame.</summary>
    public static Task ScaledDelay(float seconds, CancellationToken cancellation = default) =>
        For(new WaitForSeconds(seconds), cancellation);

    /// <summary>Lets a task run on unawaited, and reports its failure as a fault as soon as it happens.</summary>
    /// <remarks>
    /// The report comes back on the calling thread's context, as an <c>await</c> would, but nothing is counted as
    /// running meanwhile: a context that waits for its outstanding work, as a test runner's does, is not held up.
    /// </remarks>
    public static void Forget(this Task task)
    {
        var scheduler =
            SynchronizationContext.Current == null
                ? TaskScheduler.Default
                : TaskScheduler.FromCurrentSynchronizationContext();
        task.ContinueWith(
            ReportFailure,
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously | TaskContinuationOptions.OnlyOnFaulted,
            scheduler
        );
    }

    private static void ReportFailure(Task failed)
    {
        // Being cancelled is an ordinary end.
        var exception = failed.Exception!.InnerExceptions[0];
        if (exception is not OperationCanceledException)
            Faults.Report(exception, "a task that nobody awaits");
    }

    internal static void CompleteDue()
    {
        foreach (var pending in Waiting)
        {
            if (pending.Frame != Time.FrameCount && TryComplete(pending))
                Waiting.Remove(pending);
        }
    }

    internal static void Clear() => Waiting.Clear();

    private static Task For(Wait wait, CancellationToken cancellation)
    {
        double startedAt = wait.Now;
        return Add(() => wait.IsOver(startedAt), cancellation);
    }

    private static Task Add(Func<bool> condition, CancellationToken cancellation)
    {
        var pending = new Pending(new TaskCompletionSource(), condition, Time.FrameCount, cancellation);
        Waiting.Add(pending);
        return pending.Source.Task;
    }

    private static bool TryComplete(Pending pending)
    {
        if (pending.Cancellation.IsCancellationRequested)
            return pending.Source.TrySetCanceled(pending.Cancellation);

        try
        {
            return pending.Condition() && pending.Source.TrySetResult();
        }
        catch (Exception exception)
        {
            return pending.Source.TrySetException(exception);
        }
    }

    private sealed record Pending(
        TaskCompletionSource Source,
        Func<bool> Condition,
        int Frame,
        CancellationToken Cancellation
    );
}
