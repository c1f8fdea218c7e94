namespace Aldmere;

public static partial class ExtensionMethods
{
    /// <summary>The remaining time in the chosen units, each piece behind a space. The smallest rounds up.</summary>
    public static string ToRemainTimeString(this TimeSpan span, TimeFlag mask, bool isHoursText = false)
    {
        var (days, hours, minutes, seconds) = SplitIntoUnits(span, mask);
        var text = StringBuilderPool.Get();
        AppendUnit(TimeFlag.Day, days, TimeUnitTexts.Day);
        AppendUnit(TimeFlag.Hour, hours, isHoursText ? TimeUnitTexts.Hours : TimeUnitTexts.Hour);
        AppendUnit(
            TimeFlag.Minute,
            minutes,
            TimeUnitTexts.Minute,
            mask.HasFlag(TimeFlag.JustMinute) && span.TotalMinutes < 1
        );
        AppendUnit(
            TimeFlag.Second,
            seconds,
            TimeUnitTexts.Second,
            mask.HasFlag(TimeFlag.JustSecond) && span.TotalSeconds < 1
        );
        return StringBuilderPool.Release(text);

        void AppendUnit(TimeFlag unit, long count, int unitText, bool isMomentsAway = false)
        {
            if (!mask.HasFlag(unit))
                return;

            if (count > 0)
                text.Append(' ').Append(count).Append(unitText.ToText());
            else if (isMomentsAway)
                text.Append(' ').Append(TimeUnitTexts.MomentsAway.ToText());
        }
    }

    public static string ToRemainTimeString(this DateTime expireTime, TimeFlag mask) =>
        (expireTime - ServerTime.UtcNow).ToRemainTimeString(mask);

    /// <summary>Reads a date written as yyyymmdd. For a time stamp, see <see cref="LongExtensions"/>.</summary>
    public static DateTime ToDateTime(this int value) => new(value / 10000, value % 10000 / 100, value % 100);

    /// <summary>Adds the client's estimate of the server time to a request.</summary>
    public static void PutClientTime(this ISFSObject parameters) =>
        parameters.PutLong("ct", ServerTime.GetTotalMillSec());

    /// <summary>Makes an address unique, so that no cache answers it.</summary>
    public static string URLNoCache(this string url) => $"{url}?t={LocalTime.Now.Ticks}";

    // Rounding the whole span up first lets a carry run through every unit: 59 min 59.5 s is an hour, not 60 minutes.
    private static (long Days, long Hours, long Minutes, long Seconds) SplitIntoUnits(TimeSpan span, TimeFlag mask)
    {
        var step = SmallestUnitTicks(mask);
        var (steps, rest) = Math.DivRem(span.Ticks, step);
        var rounded = TimeSpan.FromTicks((rest > 0 ? steps + 1 : steps) * step);
        return (
            rounded.Days,
            mask.HasFlag(TimeFlag.Day) ? rounded.Hours : (long)rounded.TotalHours,
            mask.HasFlag(TimeFlag.Hour) ? rounded.Minutes : (long)rounded.TotalMinutes,
            mask.HasFlag(TimeFlag.Minute) ? rounded.Seconds : (long)rounded.TotalSeconds
        );
    }

    private static long SmallestUnitTicks(TimeFlag mask) =>
        mask switch
        {
            _ when mask.HasFlag(TimeFlag.Second) => TimeSpan.TicksPerSecond,
            _ when mask.HasFlag(TimeFlag.Minute) => TimeSpan.TicksPerMinute,
            _ when mask.HasFlag(TimeFlag.Hour) => TimeSpan.TicksPerHour,
            _ => TimeSpan.TicksPerDay,
        };
}

/// <summary>The units that a remaining-time text shows; the "just" flags ask for a phrase in place of zero.</summary>
[Flags]
public enum TimeFlag
{
    None = 0,
    Second = 1,
    Minute = 2,
    Hour = 4,
    Day = 8,
    JustSecond = 1024,
    JustMinute = 2048,
    JustHour = 4096,
    All = -1,
}

/// <summary>The full ids of the texts that follow a count of time units.</summary>
internal static class TimeUnitTexts
{
    public const int Day = 100012065;
    public const int Hour = 100012066;
    public const int Hours = 100050288;
    public const int Minute = 100012067;
    public const int Second = 100012070;
    public const int MomentsAway = 100012072;
}
