namespace Aldmere.LocalServer;

/// <summary>
/// The server's days and weeks. A day begins at midnight in the server's time zone, a whole number of hours from UTC
/// (UTC unless the server is told otherwise), and a week on Monday at midnight. Features that reset daily or weekly
/// subscribe here rather than keep timers of their own.
/// </summary>
public sealed class ServerCalendar
{
    /// <summary>The time zones that exist, in hours from UTC.</summary>
    public const int WestmostZone = -12;

    public const int EastmostZone = 14;

    private readonly TimeProvider clock;
    private readonly ServerTimers timers;
    private readonly ServerLog log;
    private readonly TimeSpan offset;
    private readonly List<Action<DateOnly>> daily = [];
    private readonly List<Action<DateOnly>> weekly = [];

    public ServerCalendar(ServerTimers timers, ServerLog log, int timeZoneHours)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(timeZoneHours, WestmostZone);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(timeZoneHours, EastmostZone);
        clock = timers.Clock;
        this.timers = timers;
        this.log = log;
        TimeZoneHours = timeZoneHours;
        offset = TimeSpan.FromHours(timeZoneHours);
        Schedule(NextMidnight(clock.GetUtcNow()));
    }

    /// <summary>The server's offset from UTC in whole hours, as the user information tells the client.</summary>
    public int TimeZoneHours { get; }

    /// <summary>The server's date now.</summary>
    public DateOnly Today => DayOf(clock.GetUtcNow());

    /// <summary>The server's clock now.</summary>
    public DateTimeOffset Now => clock.GetUtcNow();

    /// <summary>The server's date at that moment.</summary>
    public DateOnly DayOf(DateTimeOffset moment) => DateOnly.FromDateTime(moment.ToOffset(offset).DateTime);

    /// <summary>The first midnight of the server's time zone after that moment.</summary>
    public DateTimeOffset NextMidnight(DateTimeOffset after)
    {
        var tomorrow = DayOf(after).AddDays(1);
        return new DateTimeOffset(tomorrow.ToDateTime(TimeOnly.MinValue), offset);
    }

    /// <summary>The midnight of the server's time zone that begins the month of that moment.</summary>
    public DateTimeOffset MonthStartOf(DateTimeOffset moment)
    {
        var day = DayOf(moment);
        return new DateTimeOffset(new DateOnly(day.Year, day.Month, 1).ToDateTime(TimeOnly.MinValue), offset);
    }

    /// <summary>The first Monday midnight of the server's time zone after that moment.</summary>
    public DateTimeOffset NextWeek(DateTimeOffset after)
    {
        var midnight = NextMidnight(after);
        var daysToMonday = ((int)DayOfWeek.Monday - (int)midnight.DayOfWeek + 7) % 7;
        return midnight.AddDays(daysToMonday);
    }

    /// <summary>Runs the work at every midnight, with the day that begins.</summary>
    public void EveryDay(Action<DateOnly> work) => daily.Add(work);

    /// <summary>Runs the work at every Monday midnight, after that day's daily work, with the Monday that begins.</summary>
    public void EveryWeek(Action<DateOnly> work) => weekly.Add(work);

    /// <summary>Counts from the midnight itself, so that a server held up past two midnights still has both days.</summary>
    private void Schedule(DateTimeOffset midnight) => timers.At(midnight, () => ChangeDay(midnight));

    private void ChangeDay(DateTimeOffset midnight)
    {
        var today = DayOf(midnight);
        log.Write($"The server's day {today:yyyy-MM-dd} begins.");
        RunEach(daily, today);
        if (today.DayOfWeek == DayOfWeek.Monday)
            RunEach(weekly, today);

        Schedule(NextMidnight(midnight));
    }

    private void RunEach(List<Action<DateOnly>> subscribers, DateOnly day)
    {
        foreach (var work in subscribers)
        {
            try
            {
                work(day);
            }
            catch (Exception error)
            {
                // One feature's reset must not keep the others from theirs.
                log.Write($"A reset of {day:yyyy-MM-dd} failed: {error}");
            }
        }
    }
}
