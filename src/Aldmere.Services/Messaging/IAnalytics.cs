namespace Aldmere.Services;

/// <summary>Counts named events.</summary>
public interface IAnalytics
{
    void LogEvent(string name);
}

/// <summary>Events go to the log and nowhere else.</summary>
public sealed class LoggingAnalytics : IAnalytics
{
    public void LogEvent(string name) => EngineLog.Info($"Analytics: {name}");
}
