using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Aldmere;

/// <summary>
/// Something to await that the connection completes by hand. The waiting code resumes inside that call.
/// </summary>
public abstract class ManualAwaiter(string lateContinuationError) : INotifyCompletion
{
    private Action? continuation;
    private Exception? exception;

    public bool IsCompleted { get; set; }

    /// <summary>Ends the wait, with success when there is no exception. Only the first outcome counts.</summary>
    public void Complete(Exception? exception)
    {
        if (IsCompleted)
            return;

        this.exception = exception;
        IsCompleted = true;
        continuation?.Invoke();
    }

    public void OnCompleted(Action continuation)
    {
        if (this.continuation is not null || IsCompleted)
            throw new InvalidOperationException(lateContinuationError);

        this.continuation = continuation;
    }

    protected void RethrowFailure()
    {
        if (IsCompleted && exception is not null)
            ExceptionDispatchInfo.Throw(exception);
    }
}

/// <summary>The wait for a connect or login step.</summary>
public sealed class TaskAwaiter() : ManualAwaiter("Attempt to task is already had been completed state!")
{
    public TaskAwaiter GetAwaiter() => this;

    public void GetResult() => RethrowFailure();
}

/// <summary>A wait that ends with a result.</summary>
public class TaskAwaiter<T>() : ManualAwaiter("Attempt to complete a task that is already in completed state!")
{
    private T? result;

    public TaskAwaiter<T> GetAwaiter() => this;

    public T GetResult()
    {
        RethrowFailure();
        return result!;
    }

    public void Complete(T? result, Exception? exception)
    {
        if (IsCompleted)
            return;

        this.result = result;
        Complete(exception);
    }
}

/// <summary>One request waiting for its reply.</summary>
public sealed class ResponseAwaiter(ISFSObject sendParam) : TaskAwaiter<Response>
{
    public ISFSObject sendParam { get; } = sendParam;
}
