namespace Aldmere;

/// <summary>A developer's text log that is dumped to a file on request, and a file for every exception.</summary>
public static class LogSystem
{
    private static readonly List<LogContents> mLogList = [];

    private static string FileStamp => $"{Time.Now:yyyyMMdd_HHmmss}";

    /// <summary>Empties the list and starts writing exception files.</summary>
    public static void Init()
    {
        mLogList.Clear();
        Clear();
        EngineLog.Logged += OnLogged;
    }

    /// <summary>Stops writing exception files. The list keeps its lines.</summary>
    public static void Clear() => EngineLog.Logged -= OnLogged;

    public static void AddLog(LogKind kind, string text) =>
        mLogList.Add(new LogContents(kind, $"{Time.Now} [{kind}] : {text}"));

    public static void Error(string t) => AddLog(LogKind.Error, t);

    public static void Error(string t, params object?[] param) => Error(string.Format(t, param));

    /// <summary>Dumps the list to a file and empties it.</summary>
    public static void LogWrite()
    {
        WriteLines("Logs", $"Log_{FileStamp}", mLogList.Select(line => line.msg));
        mLogList.Clear();
    }

    public static string GetCurrDirectory() => Application.PersistentDataPath;

    public static void LogCallback(string condition, string stackTrace, LogLevel type)
    {
        if (type == LogLevel.Exception)
            WriteLines("Exception", $"Exception_{FileStamp}.txt", [condition, stackTrace]);
    }

    private static void OnLogged(LogEntry entry) => LogCallback(entry.Message, entry.StackTrace, entry.Level);

    private static void WriteLines(string folderName, string fileName, IEnumerable<string> lines)
    {
        var folder = Directory.CreateDirectory(Path.Combine(GetCurrDirectory(), folderName));
        File.WriteAllText(Path.Combine(folder.FullName, fileName), string.Concat(lines.Select(line => line + "\n")));
    }
}

/// <summary>How grave a line of the text log is.</summary>
public enum LogKind
{
    Normal,
    Warning,
    Error,
}

/// <summary>One finished line of the text log.</summary>
public readonly record struct LogContents(LogKind kind, string msg);
