namespace Aldmere;

/// <summary>How the kingdom requests write a span: two-digit minutes, a colon and two-digit seconds.</summary>
public static class KingdomTimes
{
    public static string MinutesSeconds(TimeSpan span)
    {
        var whole = span < TimeSpan.Zero ? TimeSpan.Zero : span;
        return $"{(int)whole.TotalMinutes:00}:{whole.Seconds:00}";
    }

    public static string MinutesSeconds(long milliseconds) => MinutesSeconds(TimeSpan.FromMilliseconds(milliseconds));
}
