namespace Aldmere.LocalServer;

/// <summary>
/// The terms after which a shop entry's purchase limit starts afresh, on the server's calendar: a day, a week from
/// Monday, a half month from the 1st or the 16th, and a month from the 1st, each beginning at the server's midnight.
/// An entry without a term keeps its count for good.
/// </summary>
public static class ShopTerms
{
    /// <summary>The term of an entry that never starts afresh.</summary>
    public const string ForGood = "";

    private const int SecondHalfStart = 16;

    /// <summary>The first day of the term that holds the day, as stored beside a count; <see cref="ForGood"/> for none.</summary>
    public static string TermOf(eBUY_TERM_TYPE term, DateOnly day) =>
        StartOf(term, day) is { } start
            ? start.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture)
            : ForGood;

    /// <summary>The first day of the term that holds the day; null for an entry without a term.</summary>
    public static DateOnly? StartOf(eBUY_TERM_TYPE term, DateOnly day) =>
        term switch
        {
            eBUY_TERM_TYPE.DAILY => day,
            eBUY_TERM_TYPE.WEEKLY => day.AddDays(-(((int)day.DayOfWeek + 6) % 7)),
            eBUY_TERM_TYPE.HALF_MONTH => new DateOnly(
                day.Year,
                day.Month,
                day.Day < SecondHalfStart ? 1 : SecondHalfStart
            ),
            eBUY_TERM_TYPE.MONTH => new DateOnly(day.Year, day.Month, 1),
            _ => null,
        };

    /// <summary>The first day of the next term; null for an entry without a term.</summary>
    public static DateOnly? NextStartOf(eBUY_TERM_TYPE term, DateOnly day) =>
        (term, StartOf(term, day)) switch
        {
            (_, null) => null,
            (eBUY_TERM_TYPE.DAILY, { } start) => start.AddDays(1),
            (eBUY_TERM_TYPE.WEEKLY, { } start) => start.AddDays(7),
            (eBUY_TERM_TYPE.HALF_MONTH, { } start) => start.Day == 1
                ? start.AddDays(SecondHalfStart - 1)
                : start.AddMonths(1).AddDays(1 - SecondHalfStart),
            (_, { } start) => start.AddMonths(1),
        };

    /// <summary>Whole seconds until the term starts afresh; 0 for an entry without a term.</summary>
    public static long SecondsToReset(eBUY_TERM_TYPE term, DateTimeOffset now, int timeZoneHours)
    {
        var offset = TimeSpan.FromHours(timeZoneHours);
        var today = DateOnly.FromDateTime(now.ToOffset(offset).DateTime);
        if (NextStartOf(term, today) is not { } next)
            return 0;

        var reset = new DateTimeOffset(next.ToDateTime(TimeOnly.MinValue), offset);
        return (long)Math.Ceiling((reset - now).TotalSeconds);
    }
}
