namespace Aldmere.Services;

/// <summary>The native side of a phone application, whose methods are called by name.</summary>
public interface IActivity
{
    void Call(string method, string argument);
}

/// <summary>A desktop has no such side, so calls go to the log.</summary>
public sealed class LoggingActivity : IActivity
{
    public void Call(string method, string argument) => EngineLog.Info($"Activity: {method} was called.");
}
