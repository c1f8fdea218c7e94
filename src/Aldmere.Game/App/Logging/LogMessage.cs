namespace Aldmere;

/// <summary>One message of the in-game <see cref="Log"/>.</summary>
public sealed class LogMessage(
    E_Level level,
    E_Category category,
    string message,
    string callStackTrace,
    EngineObject? messageObj
)
{
    /// <summary>A line taken from another message's call stack.</summary>
    public LogMessage(E_Level level, E_Category category, string message, EngineObject? messageObj)
        : this(level, category, message, "", messageObj) => IsCallStack = true;

    public E_Level LogLevel { get; set; } = level;
    public E_Category Category { get; set; } = category;
    public string Message { get; set; } = message;
    public string CallStackTrace { get; set; } = callStackTrace;
    public bool IsCallStack { get; set; }
    public EngineObject? MessageObj { get; } = messageObj;
}

/// <summary>How grave a stored message is.</summary>
[Flags]
public enum E_Level
{
    Log = 1,
    Warning = 2,
    Error = 4,
    Assert = 8,
    Exception = 16,
}

/// <summary>What a stored message is about. In a mask, each is the bit of its number.</summary>
public enum E_Category
{
    Always,
    Asset,
    Battle,
    Camera,
    Chatting,
    Event,
    Load,
    Local,
    Sound,
    System,
    Tutorial,
    UI,
    Packet,
    None,
}
