namespace Aldmere;

/// <summary>
/// Everything that waits on the connection. Nothing in a reply names its request, so the oldest waiter of a command
/// gets that command's next reply.
/// </summary>
public sealed class ResponseAwaiterQueue
{
    private readonly Queue<TaskAwaiter> connectQueue = [];
    private readonly OrderedDictionary<string, Queue<ResponseAwaiter>> dic = [];

    /// <summary>The keys of the commands that still await a reply.</summary>
    public IEnumerable<string> PendingKeys => dic.Keys.Where(HasQueue);

    public void Enqueue(TaskAwaiter awaiter) => connectQueue.Enqueue(awaiter);

    public TaskAwaiter? Dequeue() => connectQueue.TryDequeue(out var awaiter) ? awaiter : null;

    public void Enqueue(string key, ResponseAwaiter awaiter)
    {
        dic.TryAdd(key, []);
        dic[key].Enqueue(awaiter);
    }

    public ResponseAwaiter? Dequeue(string key) => HasQueue(key) ? dic[key].Dequeue() : null;

    public bool HasQueue(string key) => dic.TryGetValue(key, out var queue) && queue.Count > 0;

    /// <summary>Abandons a command's waiters: whatever waited on them never resumes.</summary>
    public void ClearQueue(string key) => dic.GetValueOrDefault(key)?.Clear();

    public void ReleaseConnectTask()
    {
        while (Dequeue() is { } awaiter)
            awaiter.Complete(new EmptyNetworkException());
    }

    public void ReleaseExtensionTask()
    {
        // A failed waiter may send again at once; that new request is kept for the next connection.
        var waiters = dic.Values.SelectMany(queue => queue).ToList();
        dic.Clear();
        foreach (var awaiter in waiters)
            awaiter.Complete(new EmptyNetworkException());
    }

    public void Clear()
    {
        ReleaseConnectTask();
        ReleaseExtensionTask();
    }
}
