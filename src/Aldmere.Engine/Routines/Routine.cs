using System.Collections;

namespace Aldmere.Engine;

/// <summary>The handle of an iterator that runs over several frames.</summary>
/// <remarks>
/// The iterator may yield null (one frame), a <see cref="Wait"/>, an <see cref="AsyncOperation"/>, a task, another
/// iterator (which runs as a part of this routine) or another routine's handle (which keeps its own life).
/// </remarks>
public sealed class Routine
{
    private readonly Behaviour host;
    private readonly Stack<IEnumerator> nesting = [];
    private List<Routine>? followers;
    private object? awaited;
    private int yieldFrame;
    private double yieldTime;
    private bool isAdvancing;

    internal Routine(Behaviour host, IEnumerator steps)
    {
        this.host = host;
        Steps = steps;
        nesting.Push(steps);
    }

    /// <summary>Whether the routine has run to its end, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The iterator method's name, which the compiler puts between brackets in its class's name.</summary>
    public string Name => Steps.GetType().Name.TrimStart('<').Split('>')[0];

    internal IEnumerator Steps { get; }

    /// <summary>Ends the routine and disposes its iterators. From within, it still runs to its next yield.</summary>
    public void Stop()
    {
        IsDone = true;
        RoutineScheduler.Remove(this);
        host.Forget(this);
        while (!isAdvancing && nesting.TryPop(out var steps))
        {
            if (steps is IDisposable disposable)
                Faults.Guard(disposable.Dispose, "the end of a routine");
        }
    }

    internal void ResumeIfDue(FramePhase phase)
    {
        try
        {
            if (isAdvancing || !IsDue(phase))
                return;
        }
        catch (Exception exception)
        {
            Fail(exception);
            return;
        }

        Advance();
    }

    internal void Advance()
    {
        isAdvancing = true;
        try
        {
            RunToNextWait();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }

        isAdvancing = false;
        if (IsDone || nesting.Count == 0)
            Finish();
    }

    private void RunToNextWait()
    {
        while (!IsDone && nesting.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
                (nesting.Pop() as IDisposable)?.Dispose();
            else if (steps.Current is IEnumerator inner)
                nesting.Push(inner);
            else if (BeginWait(steps.Current))
                return;
        }
    }

    /// <summary>Takes up a wait, and says whether there is anything to wait for.</summary>
    private bool BeginWait(object? yielded)
    {
        awaited = yielded;
        yieldFrame = Time.FrameCount;
        yieldTime = (yielded as Wait)?.Now ?? 0;
        if (yielded is not Routine other)
            return true;

        (other.followers ??= []).Add(this);
        return !other.IsDone;
    }

    private bool IsDue(FramePhase phase)
    {
        var wait = awaited as Wait;
        if (phase != (wait?.Phase ?? FramePhase.Routines))
            return false;

        if (phase == FramePhase.Routines && Time.FrameCount == yieldFrame)
            return false;

        return awaited switch
        {
            Routine other => other.IsDone,
            AsyncOperation operation => operation.IsDone,
            Task task => task.IsCompleted,
            _ => wait?.IsOver(yieldTime) ?? true,
        };
    }

    private void Fail(Exception exception)
    {
        Faults.Report(exception, $"the routine {Name} of {host}");
        Stop();
    }

    private void Finish()
    {
        Stop();
        foreach (var follower in followers?.ToArray() ?? [])
        {
            if (!follower.IsDone && follower.awaited == this)
                follower.Advance();
        }
    }
}
