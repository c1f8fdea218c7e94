namespace Aldmere;

/// <summary>A developer's in-game log: a capped store of messages, a filtered view and the first exception.</summary>
public partial class Log : Behaviour
{
    public const int MAX_SIZE_MESSAGE_QUEUE = 1024;
    public const int REMOVE_SIZE_MESSAGE = 100;

    private const string m_ConstNewLine = "\n";
    private const string CallStackIndent = "        ";
    private const int Everything = ushort.MaxValue;

    /// <summary>The masks of the categories and levels that are wanted.</summary>
    public static int m_eCategory;
    public static int m_eLevel;

    private static Log? m_Inst;
    private static List<LogMessage> m_listLogCurrent = [];
    private static readonly List<LogMessage> m_listLog = [];

    /// <summary>Without this, a live log silences <see cref="DebugLog"/>.</summary>
    public bool m_ForceWriteLog;
    public bool m_ForceInGameLog;
    public E_Category[] m_eInGameCategory = [];
    public E_Level[] m_eInGameLevel = [];

    public string m_DebugText { get; private set; } = "";
    public bool m_ExceptionOccured { get; private set; }

    public static string CrashURL { get; set; } = "";
    public static string CrashURLQA { get; set; } = "";

    public static int GetLogCount => m_listLog.Count;
    public static int GetCurrentLogCount => m_listLogCurrent.Count;

    /// <summary>Makes room for a full store.</summary>
    public static void InitializeLog() => m_listLog.EnsureCapacity(MAX_SIZE_MESSAGE_QUEUE);

    /// <summary>Stores a message of a wanted level, followed by the lines of its call stack.</summary>
    public static void Record(LogMessage logData)
    {
        InitializeLog();
        if (!HasWantedLevel(logData))
            return;

        m_listLog.Add(logData);
        SetWebCallStack(logData);
        if (m_listLog.Count > MAX_SIZE_MESSAGE_QUEUE)
            RemoveLogSize();
    }

    public static void SetWebCallStack(LogMessage InLog)
    {
        var lines = InLog.CallStackTrace.Split(m_ConstNewLine);
        foreach (var line in lines[^1] == "" ? lines[..^1] : lines)
            m_listLog.Add(new LogMessage(E_Level.Log, E_Category.Always, CallStackIndent + line, null));
    }

    public static void RemoveLogSize() => m_listLog.RemoveRange(0, Math.Min(REMOVE_SIZE_MESSAGE, m_listLog.Count));

    /// <summary>Rebuilds the view from the masks, and gives its count.</summary>
    public static int FilterLevel()
    {
        m_listLogCurrent = m_listLog.FindAll(message =>
            HasWantedLevel(message) && GameUtility.HasBit(m_eCategory, 1 << (int)message.Category)
        );
        return m_listLogCurrent.Count;
    }

    /// <summary>One full page of the view, as near to the position as there is one.</summary>
    public static List<LogMessage> GetLogList(int nPosition, int nPageSize) =>
        nPageSize >= GetCurrentLogCount
            ? m_listLogCurrent
            : m_listLogCurrent.GetRange(Math.Clamp(nPosition, 0, GetCurrentLogCount - nPageSize), nPageSize);

    public static LogMessage? GetLog(int nIndex) => m_listLogCurrent.ElementAtOrDefault(nIndex);

    public static void ClearLogData()
    {
        m_listLog.Clear();
        m_listLogCurrent.Clear();
    }

    /// <summary>The message up to the first such character.</summary>
    public static string TokenFiltering(LogMessage InLog, char Token) => InLog.Message.Split(Token, 2)[0];

    /// <summary>Notes the first exception on the live log.</summary>
    public static void ProcessCrashHandler(string logString, string stackTrace, LogLevel type)
    {
        if (type != LogLevel.Exception || m_Inst == null || m_Inst.m_ExceptionOccured)
            return;

        m_Inst.m_DebugText = $"Exception-{logString}\r\n{stackTrace} \r\n\r\n{m_Inst.m_DebugText}";
        m_Inst.m_ExceptionOccured = true;
    }

    public static void LogMessageHandler(string logString, string stackTrace, LogLevel type, EngineObject? obj) =>
        ProcessCrashHandler(logString, stackTrace, type);

    /// <summary>Writes to the engine's log, past the category filter.</summary>
    public static void DebugLog(E_Level debugType, string message, object? type = null)
    {
        if (m_Inst != null && !m_Inst.m_ForceWriteLog)
            return;

        Action<string>? write = debugType switch
        {
            E_Level.Log => EngineLog.Info,
            E_Level.Warning => EngineLog.Warning,
            E_Level.Error or E_Level.Assert or E_Level.Exception => EngineLog.Error,
            _ => null,
        };
        write?.Invoke(type is null ? message : Debug.Stamp(message, type));
    }

    protected override void Awake()
    {
        m_eCategory = Everything;
        m_eLevel = Everything;
        if (m_Inst != null)
        {
            Enabled = false;
            return;
        }

        m_Inst = this;
        InitializeLog();
    }

    private static bool HasWantedLevel(LogMessage message) => GameUtility.HasBit(m_eLevel, (int)message.LogLevel);
}
