namespace Aldmere;

public static partial class UIUtility
{
    public static string GetTimeName(int remainTotalSec, TimeFlag mask) =>
        GetTimeName(TimeSpan.FromSeconds(remainTotalSec), mask);

    /// <summary>The remaining time in the chosen units, each part behind a space; parts that are zero are left out.</summary>
    /// <remarks>Without days the hours are the whole hours left, so that 25 hours do not read as one.</remarks>
    public static string GetTimeName(TimeSpan span, TimeFlag mask)
    {
        var text = StringBuilderPool.Get();
        if (mask.HasFlag(TimeFlag.Day) && span.Days > 0)
            AppendPart(span.Days, TimeUnitTexts.Day);

        var hours = mask.HasFlag(TimeFlag.Day) ? span.Hours : (long)span.TotalHours;
        if (mask.HasFlag(TimeFlag.Hour) && hours > 0)
            AppendPart(hours, TimeUnitTexts.Hour);

        if (mask.HasFlag(TimeFlag.Minute))
            AppendPartOrMoment(
                span.Minutes,
                TimeUnitTexts.Minute,
                mask.HasFlag(TimeFlag.JustMinute) && span.TotalMinutes < 1
            );

        if (mask.HasFlag(TimeFlag.Second))
            AppendPartOrMoment(
                span.Seconds,
                TimeUnitTexts.Second,
                mask.HasFlag(TimeFlag.JustSecond) && span.TotalSeconds < 1
            );

        return StringBuilderPool.Release(text);

        void AppendPart(long count, int unitText) => text.Append(' ').Append(count).Append(unitText.ToText());

        void AppendPartOrMoment(long count, int unitText, bool isMoment)
        {
            if (count > 0)
                AppendPart(count, unitText);
            else if (isMoment)
                text.Append(' ').Append(TimeUnitTexts.MomentsAway.ToText());
        }
    }
}
