namespace Aldmere;

/// <summary>Turns the server's millisecond counts into dates and durations, and byte counts into text.</summary>
public static class LongExtensions
{
    internal const float SecondsPerMillisecond = 0.001f;
    private const float HoursPerSecond = 1f / 3600;
    private const int BytesPerUnit = 1024;

    private static readonly string[] byteUnits = ["B", "KB", "MB", "GB"];

    /// <summary>The UTC date of a time stamp.</summary>
    public static DateTime ToDateTime(this long date) => DateTime.UnixEpoch.AddMilliseconds(date);

    public static long MillToSec(this long time) => (long)(time * SecondsPerMillisecond);

    public static float Mill2Hour(this long milisec) => milisec * SecondsPerMillisecond * HoursPerSecond;

    /// <summary>A short size text, such as "512B" or "1.50KB".</summary>
    public static string FormatBytes(this long bytes)
    {
        var order = 0;
        float scaled = bytes;
        while (scaled >= BytesPerUnit && order < byteUnits.Length - 1)
        {
            scaled /= BytesPerUnit;
            order++;
        }

        return scaled.ToString(order == 0 ? "F0" : "F2") + byteUnits[order];
    }
}
