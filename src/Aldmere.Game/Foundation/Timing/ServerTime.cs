namespace Aldmere;

/// <summary>The client's estimate of the server clock. Time stamps are milliseconds since the Unix epoch.</summary>
public static class ServerTime
{
    private const float MillisecondsPerSecond = 1000f;

    private static long elapsedTimeAtRefresh;
    private static float refreshedTime;

    /// <summary>The server's offset from UTC, in whole hours.</summary>
    public static int TimeZone { get; private set; }

    public static bool IsInitialize { get; private set; }

    /// <summary>The server's time; the device's own until the first synchronisation.</summary>
    public static DateTime UtcNow => IsInitialize ? GetTotalMillSec().ToDateTime() : Time.UtcNow;

    /// <summary>The server's wall-clock time, by which days and weeks reset.</summary>
    public static DateTime LocalNow => Utc2Local(UtcNow);

    public static void Initialize(long ticks)
    {
        IsInitialize = true;
        elapsedTimeAtRefresh = ticks;
        refreshedTime = Time.RealtimeSinceStartup;
    }

    public static void InitializeTimeZone(int time) => TimeZone = time;

    /// <summary>Goes back to the device's clock, as before the first synchronisation.</summary>
    internal static void Forget() => (IsInitialize, elapsedTimeAtRefresh, refreshedTime, TimeZone) = (false, 0, 0, 0);

    public static long GetTotalMillSec() =>
        elapsedTimeAtRefresh + (long)((Time.RealtimeSinceStartup - refreshedTime) * MillisecondsPerSecond);

    public static DateTime ApplyTimeZone(DateTime utcTime) => Utc2Local(utcTime);

    public static DateTime Utc2Local(DateTime utcTime) => utcTime.AddHours(TimeZone);

    public static DateTime Local2UTC(DateTime localTime) => localTime.AddHours(-TimeZone);

    /// <summary>Now plus a duration, clamped to the range of dates.</summary>
    public static DateTime AddMillisecondsOnServerTime(long value)
    {
        var now = UtcNow;
        if (value >= (DateTime.MaxValue - now).TotalMilliseconds)
            return DateTime.MaxValue;

        return value <= (DateTime.MinValue - now).TotalMilliseconds ? DateTime.MinValue : now.AddMilliseconds(value);
    }

    public static long GetElapsedMillSec(long millSec) => GetTotalMillSec() - millSec;

    public static int GetElapsedSec(long millSec) => RoundUpToSeconds(GetElapsedMillSec(millSec));

    public static long GetRemainingMillSec(long millSec) => millSec - GetTotalMillSec();

    public static int GetRemainingSec(long millSec) => RoundUpToSeconds(GetRemainingMillSec(millSec));

    public static double GetRemainingSec(DateTime date) => (date - UtcNow).TotalSeconds;

    private static int RoundUpToSeconds(long milliseconds) => (int)MathF.Ceiling(milliseconds * 0.001f);
}
