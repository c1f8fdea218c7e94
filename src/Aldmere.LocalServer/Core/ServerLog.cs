namespace Aldmere.LocalServer;

/// <summary>Where the server writes what it did and refused. It keeps the latest lines for whoever asks.</summary>
public sealed class ServerLog(Action<string>? write = null)
{
    private const int RecentCapacity = 500;

    private readonly Queue<string> recent = [];

    /// <summary>The latest lines, oldest first.</summary>
    public string[] Recent
    {
        get
        {
            lock (recent)
                return [.. recent];
        }
    }

    public void Write(string line)
    {
        lock (recent)
        {
            recent.Enqueue(line);
            if (recent.Count > RecentCapacity)
                recent.Dequeue();
        }

        write?.Invoke(line);
    }
}
