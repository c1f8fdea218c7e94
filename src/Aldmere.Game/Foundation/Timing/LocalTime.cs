namespace Aldmere;

/// <summary>Time stamps in the device's own time zone, for display.</summary>
public static class LocalTime
{
    /// <summary>The device's wall-clock time, from the engine's clock.</summary>
    public static DateTime Now => Time.Now;

    public static DateTime GetTime(long timeStamp) => timeStamp.ToDateTime().ToLocalTime();

    public static string GetStringTime(long timeStamp) => GetStringTime(GetTime(timeStamp));

    public static string GetStringTime(DateTime time) => $"{time:yyyy-MM-dd}\n{time:HH:mm:ss}";
}
