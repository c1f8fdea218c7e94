using System.Globalization;

namespace Aldmere.LocalServer.Tests;

/// <summary>The timer queue and the server's calendar, on a clock that moves only when told.</summary>
public sealed class TimerTests
{
    private static readonly DateTimeOffset Start = ManualClock.DefaultStart;

    private readonly ManualClock clock = new();
    private readonly List<string> lines = [];
    private readonly ServerTimers timers;

    public TimerTests() => timers = new(clock, new ServerLog(lines.Add));

    /// <summary>Work runs in time order, the same time in the order it was scheduled, and reads its own time.</summary>
    [Fact]
    public void WorkRunsInTimeOrderWithTheClockAtItsDueTime()
    {
        List<string> ran = [];
        void Note(string name) => ran.Add($"{name}@{(clock.GetUtcNow() - Start).TotalSeconds}");
        timers.After(TimeSpan.FromSeconds(3), () => Note("c"));
        timers.After(TimeSpan.FromSeconds(1), () => Note("a"));
        timers.After(TimeSpan.FromSeconds(3), () => Note("d"));
        timers.After(TimeSpan.FromSeconds(2), () => timers.After(TimeSpan.FromSeconds(0.5), () => Note("b")));
        timers.After(TimeSpan.FromSeconds(4), () => Note("e")).Cancel();
        timers.After(TimeSpan.FromSeconds(9), () => Note("later"));

        timers.RunDue(Start.AddSeconds(5), Reach);

        Assert.Equal(["a@1", "b@2.5", "c@3", "d@3"], ran);
        Assert.Equal(Start.AddSeconds(9), timers.NextDue);
    }

    /// <summary>A tick keeps its rate when it runs late, and stops when cancelled.</summary>
    [Fact]
    public void ATickRunsAtAFixedRateUntilCancelled()
    {
        List<double> ticks = [];
        ServerTimer? tick = null;
        tick = timers.Every(
            TimeSpan.FromMilliseconds(50),
            () =>
            {
                ticks.Add((clock.GetUtcNow() - Start).TotalMilliseconds);
                if (ticks.Count == 5)
                    tick!.Cancel();
            }
        );

        // Late on a clock of its own, the server runs all the ticks that it missed, each at its own time.
        clock.Advance(TimeSpan.FromMilliseconds(120));
        timers.RunDue(clock.GetUtcNow());
        timers.RunDue(Start.AddSeconds(1), Reach);

        Assert.Equal([120, 120, 150, 200, 250], ticks);
        Assert.Null(timers.NextDue);
    }

    [Fact]
    public void FailingWorkIsLoggedAndTheRestRuns()
    {
        var ran = false;
        timers.After(TimeSpan.FromSeconds(1), () => throw new InvalidOperationException("broken reset"));
        timers.After(TimeSpan.FromSeconds(1), () => ran = true);

        timers.RunDue(Start.AddSeconds(1), Reach);

        Assert.True(ran);
        Assert.Contains(lines, line => line.Contains("broken reset", StringComparison.Ordinal));
    }

    /// <summary>The default start is Monday 1 June 2026, 12:00 UTC.</summary>
    [Theory]
    [InlineData(0, "2026-06-01", "2026-06-02T00:00:00+00:00", "2026-06-08T00:00:00+00:00")]
    [InlineData(9, "2026-06-01", "2026-06-02T00:00:00+09:00", "2026-06-08T00:00:00+09:00")]
    [InlineData(12, "2026-06-02", "2026-06-03T00:00:00+12:00", "2026-06-08T00:00:00+12:00")]
    [InlineData(14, "2026-06-02", "2026-06-03T00:00:00+14:00", "2026-06-08T00:00:00+14:00")]
    [InlineData(-5, "2026-06-01", "2026-06-02T00:00:00-05:00", "2026-06-08T00:00:00-05:00")]
    [InlineData(-12, "2026-06-01", "2026-06-02T00:00:00-12:00", "2026-06-08T00:00:00-12:00")]
    public void DaysAndWeeksBeginAtTheServersMidnight(int zone, string today, string midnight, string monday)
    {
        using var database = new Database(null, new ResetLedger().Schema, clock);
        var calendar = new ServerCalendar(timers, new ServerLog(), zone, database, folder: null);

        Assert.Equal(DateOnly.Parse(today, CultureInfo.InvariantCulture), calendar.Today);
        Assert.Equal(DateTimeOffset.Parse(midnight, CultureInfo.InvariantCulture), calendar.NextMidnight(Start));
        Assert.Equal(DateTimeOffset.Parse(monday, CultureInfo.InvariantCulture), calendar.NextWeek(Start));
    }

    /// <summary>Each midnight runs the daily work once; a Monday's runs the weekly work before it.</summary>
    [Fact]
    public void MidnightsRunTheDailyAndWeeklyWork()
    {
        using var database = new Database(null, new ResetLedger().Schema, clock);
        var calendar = new ServerCalendar(timers, new ServerLog(), timeZoneHours: 3, database, folder: null);
        List<string> ran = [];
        calendar.EveryWeek("weekly", (_, day) => ran.Add($"week {day:MM-dd} {clock.GetUtcNow():HH:mm}"));
        calendar.EveryDay("daily", (_, day) => ran.Add($"day {day:MM-dd} {clock.GetUtcNow():HH:mm}"));
        calendar.EveryDay("failing", (_, _) => throw new InvalidOperationException("one feature fails"));

        timers.RunDue(Start.AddDays(7), Reach);

        string[] days = [.. Enumerable.Range(2, 6).Select(day => $"day 06-{day:00} 21:00")];
        Assert.Equal([.. days, "week 06-08 21:00", "day 06-08 21:00"], ran);
    }

    /// <summary>
    /// A running server's clock set a year ahead and back, as a machine that set its time after the server started:
    /// the leap owes no more days than a start would, and once the clock is back the real days come at their
    /// midnights, with the work that waits as long from now as it was.
    /// </summary>
    [Fact]
    public void AClockSetAheadAndBackWhileTheServerRunsKeepsTheRealDays()
    {
        using var database = new Database(null, new ResetLedger().Schema, clock);
        var calendar = new ServerCalendar(timers, new ServerLog(lines.Add), timeZoneHours: 0, database, folder: null);
        List<string> ran = [];
        calendar.EveryDay("daily", (_, day) => ran.Add($"{day:yyyy-MM-dd}"));
        // Not a whole number of days, so that the midnights waiting are no midnights once moved back with the rest.
        var leap = TimeSpan.FromDays(365) + TimeSpan.FromHours(5);
        timers.RunDue(Start.AddDays(1), Reach);

        clock.Advance(leap);
        timers.RunDue(clock.GetUtcNow());
        Assert.Equal(1 + ResetLedger.MostDaysOwed, ran.Count);
        var later = timers.After(TimeSpan.FromMinutes(5), () => ran.Add("five minutes on"));
        clock.Advance(-leap);
        timers.RunDue(clock.GetUtcNow());
        Assert.Equal(clock.GetUtcNow().AddMinutes(5), later.Due);
        Assert.Single(lines, line => line.StartsWith("The server's clock went back by ", StringComparison.Ordinal));

        timers.RunDue(Start.AddDays(3), Reach);
        Assert.Equal(["five minutes on", "2026-06-03", "2026-06-04"], ran[^3..]);
    }

    private void Reach(DateTimeOffset moment) => clock.Advance(moment - clock.GetUtcNow());
}
