namespace Aldmere.Services;

/// <summary>The native side of a phone application, whose methods are called by name.</summary>
public interface IActivity
{
    /// <summary>The name of the device's telephony service.</summary>
    const string PhoneService = "phone";

    void Call(string method, string argument);

    /// <summary>A service of the device by its name, or null where the device has none.</summary>
    object? getSystemService(string name) => null;
}

/// <summary>A desktop has no such side, so calls go to the log.</summary>
public sealed class LoggingActivity : IActivity
{
    public void Call(string method, string argument) => EngineLog.Info($"Activity: {method} was called.");
}
