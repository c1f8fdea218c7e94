using System.Collections.Concurrent;

namespace Aldmere.LocalServer;

/// <summary>
/// Work that other threads hand to the message thread, which runs it between messages, in the order it was handed.
/// Slow work, such as checking a password, runs elsewhere and brings its result back here.
/// </summary>
public sealed class PostedWork(ServerLog log)
{
    private readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action work) => queue.Enqueue(work);

    internal void RunAll()
    {
        while (queue.TryDequeue(out var work))
        {
            try
            {
                work();
            }
            catch (Exception error)
            {
                log.Write($"Work handed to the message thread failed: {error}");
            }
        }
    }
}
