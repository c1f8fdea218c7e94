using System.Globalization;

namespace Aldmere.LocalServer;

/// <summary>
/// Which events of the content run, and until when. An event runs on the server's days from its first day to its
/// last, as its row names them (yyyyMMdd), and ends at the midnight after its last day in the server's time zone.
/// </summary>
public sealed class EventCalendar(ServerCalendar calendar, TimeProvider clock)
{
    private const string DayFormat = "yyyyMMdd";

    /// <summary>An event that runs now, the midnight that began its first day and the moment that it ends.</summary>
    public sealed record Running(EventMainData Row, DateTimeOffset StartsAt, DateTimeOffset EndsAt)
    {
        public eEVENT_UX_TYPE Kind => (eEVENT_UX_TYPE)Row.event_ux_type;
    }

    public DateTimeOffset Now => clock.GetUtcNow();

    public DateOnly Today => calendar.DayOf(Now);

    /// <summary>The midnight that begins today, in the server's time zone.</summary>
    public DateTimeOffset TodayStarts => calendar.NextMidnight(Now).AddDays(-1);

    public DateOnly DayOf(DateTimeOffset moment) => calendar.DayOf(moment);

    /// <summary>Every event that runs now, in the order of their sequence.</summary>
    public IReadOnlyList<Running> RunningNow()
    {
        var now = Now;
        var today = calendar.DayOf(now);
        return
        [
            .. EventMainDataManager
                .Instance.EntireItems.Select(row => RunOf(row, now, today))
                .OfType<Running>()
                .OrderBy(running => running.Row.events_sequence),
        ];
    }

    /// <summary>The first running event of a kind, or null when none runs.</summary>
    public Running? RunningOf(eEVENT_UX_TYPE kind) => RunningNow().FirstOrDefault(running => running.Kind == kind);

    private Running? RunOf(EventMainData row, DateTimeOffset now, DateOnly today)
    {
        if (DayOf(row.startevent_date) is not { } first || DayOf(row.endevent_date) is not { } last)
            return null;

        if (today < first || today > last)
            return null;

        var daysAfterToday = last.DayNumber - today.DayNumber;
        var nextMidnight = calendar.NextMidnight(now);
        var daysSinceFirst = today.DayNumber - first.DayNumber + 1;
        return new Running(row, nextMidnight.AddDays(-daysSinceFirst), nextMidnight.AddDays(daysAfterToday));
    }

    private static DateOnly? DayOf(int yyyyMMdd) =>
        DateOnly.TryParseExact(
            yyyyMMdd.ToString(CultureInfo.InvariantCulture),
            DayFormat,
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var day
        )
            ? day
            : null;
}
