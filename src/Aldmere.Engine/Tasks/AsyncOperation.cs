using System.Runtime.CompilerServices;

namespace Aldmere.Engine;

/// <summary>Work that ends in some later frame. A routine can yield it, and a task can await it.</summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? completed;

    /// <summary>Raised once, when the work ends; a handler added after that is called at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                completed += value;
        }
        remove => completed -= value;
    }

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public virtual float Progress { get; protected set; }

    public TaskAwaiter GetAwaiter()
    {
        var source = new TaskCompletionSource();
        Completed += _ => source.SetResult();
        return ((Task)source.Task).GetAwaiter();
    }

    /// <summary>Ends the work. Call it on the main thread; a second call does nothing.</summary>
    protected void Complete()
    {
        if (IsDone)
            return;

        IsDone = true;
        Progress = 1;
        foreach (var handler in Delegate.EnumerateInvocationList(completed))
            Faults.Guard(() => handler(this), GetType().Name);

        completed = null;
    }
}
