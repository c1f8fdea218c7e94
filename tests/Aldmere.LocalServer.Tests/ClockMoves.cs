namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The moves of a machine's clock between two starts of the server that the clock tests play: set back by a span, or
/// set a year ahead for a while and then back to the real time; and, for the tests of what a day or a week keeps, an
/// hour or a day back, which the clock then runs on from, and a year back or ahead, which it comes back from.
/// </summary>
internal static class ClockMoves
{
    public const string HourBackOverMidnight = "an hour back over midnight";
    public const string HourBackOverDayStart = "an hour back over the day's start";
    public const string HourBackOverWeekStart = "an hour back over the week's start";
    public const string DayBack = "a day back";
    public const string YearBack = "a year back";
    public const string YearAheadAndBack = "a year ahead and back";

    /// <summary>A moment, far less than the hours of a day.</summary>
    public static readonly TimeSpan Moment = TimeSpan.FromMinutes(30);

    public static readonly TimeSpan Day = TimeSpan.FromDays(1);

    public static readonly TimeSpan Year = TimeSpan.FromDays(365);

    /// <summary>Each move by its name: how far the clock is set, back (below nothing) or ahead for a while.</summary>
    public static readonly IReadOnlyDictionary<string, TimeSpan> Named = new Dictionary<string, TimeSpan>
    {
        ["a minute back"] = TimeSpan.FromMinutes(-1),
        ["an hour back"] = TimeSpan.FromHours(-1),
        [DayBack] = TimeSpan.FromDays(-1),
        [YearBack] = -Year,
        [YearAheadAndBack] = Year,
    };

    public static TheoryData<string> Names() => [.. Named.Keys];

    /// <summary>
    /// The first Monday midnight after the moment, when a week begins, in a server's time zone: UTC unless told.
    /// </summary>
    public static DateTimeOffset NextWeekStart(DateTimeOffset now, int timeZoneHours = 0)
    {
        var zone = TimeSpan.FromHours(timeZoneHours);
        var midnight = new DateTimeOffset(now.ToOffset(zone).Date, zone).AddDays(1);
        return midnight.AddDays(((int)DayOfWeek.Monday - (int)midnight.DayOfWeek + 7) % 7);
    }

    /// <summary>Whether the move takes the clock to another year, whose days and weeks are none of the real ones.</summary>
    public static bool IsElsewhen(string move) => move is YearBack or YearAheadAndBack;

    /// <summary>
    /// Moves the clock from the real moment as the move says and does the act under it; then brings the clock back to
    /// the real moment and does it again. An hour or a day back restarts the server set back by that much and lets its
    /// clock run on to the moment; a year back or ahead restarts it there, and then a moment after the real one.
    /// </summary>
    /// <param name="restart">Stops the server and starts it again on the same data with its clock at that time.</param>
    /// <param name="runOn">Moves the running server's clock on by that much.</param>
    /// <param name="moment">
    /// The test's moment, by which the real one lies past a day's or week's start: an hour back is twice it, so that
    /// the clock goes back over that start, and a clock come back from a year stands it after the real moment.
    /// </param>
    public static void Make(
        string move,
        DateTimeOffset realNow,
        Action<DateTimeOffset> restart,
        Action<TimeSpan> runOn,
        Action act,
        TimeSpan? moment = null
    )
    {
        var step = moment ?? Moment;
        if (IsElsewhen(move))
        {
            restart(move == YearBack ? realNow - Year : realNow + Year);
            act();
            restart(realNow + step);
            act();
            return;
        }

        var back = move switch
        {
            HourBackOverMidnight or HourBackOverDayStart or HourBackOverWeekStart => step * 2,
            DayBack => Day,
            _ => throw new ArgumentException($"No clock move is called \"{move}\".", nameof(move)),
        };
        restart(realNow - back);
        act();
        runOn(back);
        act();
    }
}
