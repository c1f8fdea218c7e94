namespace Aldmere.LocalServer;

/// <summary>
/// Where the server writes what it did and refused. Every line is escaped and cut short, so that text from outside
/// can neither forge a line nor swell the log, and a line that cannot be written is dropped and counted: no fault of
/// the log ever reaches the one who writes to it. It keeps the latest lines for whoever asks.
/// </summary>
public sealed class ServerLog(Action<string>? write = null)
{
    private const int RecentCapacity = 500;

    /// <summary>The longest line kept; a stack trace fits, a flood does not.</summary>
    public const int LongestLine = 8 * 1024;

    private readonly Queue<string> recent = [];
    private long lost;

    /// <summary>The latest lines, oldest first.</summary>
    public string[] Recent
    {
        get
        {
            lock (recent)
                return [.. recent];
        }
    }

    /// <summary>Lines that could not be written since the last one that could.</summary>
    public long Lost => Interlocked.Read(ref lost);

    public void Write(string line)
    {
        var safe = OutsideText.Escape(line, LongestLine);
        lock (recent)
        {
            recent.Enqueue(safe);
            if (recent.Count > RecentCapacity)
                recent.Dequeue();
        }

        if (write is null)
            return;

        try
        {
            if (Interlocked.Read(ref lost) is > 0 and var missed)
            {
                write($"Lines lost while the log could not be written: {missed}.");
                Interlocked.Add(ref lost, -missed);
            }

            write(safe);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Interlocked.Increment(ref lost);
        }
    }
}
