namespace Aldmere;

/// <summary>Decides which categories reach the log: the lower 32 in a development build, and none otherwise.</summary>
public class GameLogFilter : MonoSingletonWithCreateDontDestroy<GameLogFilter>
{
    public const string JsonPath = "LogInfo.json";

    private const ulong DevelopmentFlags = uint.MaxValue;

    public ulong LogFlags { get; private set; }

    /// <summary>Reaching this through the instance is what creates the filter.</summary>
    public void Init() { }

    public bool IsPrint(GameLogType type) => (LogFlags & (ulong)type) != 0;

    public void SetType(GameLogType type, bool enable) =>
        LogFlags = enable ? LogFlags | (ulong)type : LogFlags & ~(ulong)type;

    public void LoadLogInfo()
    {
        if (Debug.isDebugBuild)
            LogFlags = DevelopmentFlags;
    }

    protected override void Awake()
    {
        base.Awake();
        Debug.IsLog = IsPrint;
        LoadLogInfo();
    }

    /// <summary>The shape of a log-settings file.</summary>
    public sealed class GameLogInfo
    {
        public List<GameLogType> LogTypeList = [];
    }
}
