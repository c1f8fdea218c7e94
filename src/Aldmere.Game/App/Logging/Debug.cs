using System.Text.RegularExpressions;

namespace Aldmere;

/// <summary>The game's front to the engine's log. It filters by category, stamps the time and cuts long texts.</summary>
public static partial class Debug
{
    private const int ChunkLength = 1000;

    /// <summary>Says whether a message of a category may be printed.</summary>
    public delegate bool DelegateIsLog(GameLogType symbol);

    /// <summary>The filter. Until one is installed every message passes.</summary>
    public static DelegateIsLog? IsLog { get; set; }

    public static bool isDebugBuild { get; set; } =
#if DEBUG
        true;
#else
        false;
#endif

    public static void Log(object? message) => EngineLog.Info($"{message}");

    /// <summary>Logs a text without its tags, in chunks when it is long.</summary>
    public static void Log(string? text) => GetLogList(text ?? "").ForEach(EngineLog.Info);

    public static void Log(object? message, GameLogType? category) => WriteFiltered(EngineLog.Info, message, category);

    public static void Log(object? message, EngineObject? context) => EngineLog.Info(WithContext(message, context));

    public static void Log(object? message, EngineObject? context, GameLogType? category)
    {
        if (Passes(category))
            Log(message, context);
    }

    public static void LogWarning(object? message) => EngineLog.Warning($"{message}");

    public static void LogWarning(object? message, EngineObject? context) =>
        EngineLog.Warning(WithContext(message, context));

    public static void LogWarning(object? message, GameLogType? category) =>
        WriteFiltered(EngineLog.Warning, message, category);

    public static void LogError(object? message) => EngineLog.Error($"{message}");

    public static void LogError(object? message, EngineObject? context) =>
        EngineLog.Error(WithContext(message, context));

    public static void LogError(object? message, GameLogType? category) =>
        WriteFiltered(EngineLog.Error, message, category);

    public static void LogFormat(string format, params object?[] args) => LogFormat(context: null, format, args);

    public static void LogFormat(EngineObject? context, string format, params object?[] args) =>
        Log(string.Format(format, args), context);

    public static void LogWarningFormat(string format, params object?[] args) =>
        LogWarningFormat(context: null, format, args);

    public static void LogWarningFormat(EngineObject? context, string format, params object?[] args) =>
        LogWarning(string.Format(format, args), context);

    public static void LogErrorFormat(string format, params object?[] args) =>
        LogErrorFormat(context: null, format, args);

    public static void LogErrorFormat(EngineObject? context, string format, params object?[] args) =>
        LogError(string.Format(format, args), context);

    /// <summary>Logs an exception as a fault, which a strict run fails on.</summary>
    public static void LogException(Exception exception, EngineObject? context = null) =>
        Faults.Report(exception, context?.ToString() ?? "the game");

    public static void DmgLog(string? text)
    {
        if (Config.UseDmgLog)
            Log(text);
    }

    public static void DmgLog(object? message, GameLogType? category)
    {
        if (Config.UseDmgLog)
            Log(message, category);
    }

    /// <summary>The text without its tags, in numbered pieces when it is long. The size is fixed.</summary>
    public static List<string> GetLogList(string text, int size = ChunkLength)
    {
        var plain = RichTextTag().Replace(text, "");
        if (plain.Length <= ChunkLength)
            return [plain];

        var chunks = plain.Chunk(ChunkLength).ToArray();
        EngineLog.Info($"Log Size: {plain.Length} / Size Per Chunk: {ChunkLength} / Chunk Count: {chunks.Length}");
        return
        [
            .. chunks.Select(
                (chunk, index) => $"[chunk {index + 1} of {chunks.Length}] <---\n{new string(chunk)}\n--->"
            ),
        ];
    }

    internal static string Stamp(object? message, object? category) =>
        $"{Time.UtcNow:yyyy-MM-dd HH:mm:ss.fff} [{category}] {message}";

    private static bool Passes(GameLogType? category) => IsLog is null || (category is { } known && IsLog(known));

    private static void WriteFiltered(Action<string> write, object? message, GameLogType? category)
    {
        if (Passes(category))
            write(Stamp(message, category));
    }

    private static string WithContext(object? message, EngineObject? context) =>
        context is null ? $"{message}" : $"{message} ({context})";

    [GeneratedRegex("<.*?>")]
    private static partial Regex RichTextTag();
}
