namespace Aldmere.Engine;

/// <summary>The one log that everything writes to. Whoever hosts the engine decides where the lines go.</summary>
public static class EngineLog
{
    private const int RecentCapacity = 200;

    private static readonly Queue<LogEntry> RecentEntries = [];

    /// <summary>Raised for each line, on the thread that wrote it.</summary>
    public static event Action<LogEntry>? Logged;

    /// <summary>The latest lines, oldest first.</summary>
    public static LogEntry[] Recent
    {
        get
        {
            lock (RecentEntries)
                return [.. RecentEntries];
        }
    }

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    public static void Write(LogEntry entry)
    {
        lock (RecentEntries)
        {
            if (RecentEntries.Count == RecentCapacity)
                RecentEntries.Dequeue();

            RecentEntries.Enqueue(entry);
        }

        Logged?.Invoke(entry);
    }
}

/// <summary>How grave a log line is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the log, with the exception behind it if there is one.</summary>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public string StackTrace => Exception?.StackTrace ?? "";

    public override string ToString() => $"[{Level}] {Message}\n{Exception}".TrimEnd();
}
