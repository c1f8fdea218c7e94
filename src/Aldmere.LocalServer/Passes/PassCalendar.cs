namespace Aldmere.LocalServer;

/// <summary>
/// The adventure pass's seasons on the server's clock: from the first start of the content's calendar each season
/// lasts the same number of days, and takes the schedule rows in id order, round and round. A season is known by its
/// number from the first start, which names its records; the row gives its steps and figures. The last minutes of a
/// season's days may be a rest in which no season runs, so that a client sees the season end before the next begins,
/// and the ended one becomes its previous season.
/// </summary>
public sealed record PassSeason(
    int Number,
    AdventureEventSeasonScheduleData Schedule,
    DateTimeOffset Start,
    DateTimeOffset End
)
{
    public long MillisecondsLeft(DateTimeOffset now) => (long)(End - now).TotalMilliseconds;
}

public static class PassCalendar
{
    public const string FileName = "server/pass-calendar.csv";

    /// <summary>The season running at a moment, or null before the first start, in a rest or without schedule rows.</summary>
    public static PassSeason? Running(string contentFolder, DateTimeOffset now) =>
        Place(contentFolder, now) is { IsResting: false } place ? place.Season(0) : null;

    /// <summary>The season before the running one, or the one just ended in a rest; null when there is none.</summary>
    public static PassSeason? Previous(string contentFolder, DateTimeOffset now) =>
        Place(contentFolder, now) is { } place ? place.Season(place.IsResting ? 0 : -1) : null;

    /// <summary>When the next season starts while none runs, or null while one runs or none ever will.</summary>
    public static DateTimeOffset? NextStart(string contentFolder, DateTimeOffset now)
    {
        if (Read(contentFolder) is not var (firstStart, days, _) || days < 1 || !HasRows)
            return null;

        if (now < firstStart)
            return firstStart;

        return Place(contentFolder, now) is { IsResting: true } place ? place.Season(1)?.Start : null;
    }

    private static bool HasRows => AdventureEventSeasonScheduleDataManager.Instance.Count > 0;

    /// <summary>Where a moment falls: the number of the season whose days it lies in, and whether in their rest.</summary>
    private sealed record Placed(DateTimeOffset FirstStart, TimeSpan Length, TimeSpan Rest, int Number, bool IsResting)
    {
        public PassSeason? Season(int offset)
        {
            var number = Number + offset;
            if (number < 0)
                return null;

            var rows = AdventureEventSeasonScheduleDataManager.Instance.EntireItems.OrderBy(row => row.Id).ToList();
            var start = FirstStart + (Length * number);
            return new PassSeason(number, rows[number % rows.Count], start, start + Length - Rest);
        }
    }

    private static Placed? Place(string contentFolder, DateTimeOffset now)
    {
        if (Read(contentFolder) is not var (firstStart, days, rest) || days < 1 || !HasRows || now < firstStart)
            return null;

        var length = TimeSpan.FromDays(days);
        var number = (int)((now - firstStart).Ticks / length.Ticks);
        var rests = rest > TimeSpan.Zero && rest < length && now >= firstStart + (length * (number + 1)) - rest;
        return new Placed(firstStart, length, rest < length ? rest : TimeSpan.Zero, number, rests);
    }

    /// <summary>The first start, the days of a season and the rest at the end of them (none when not given).</summary>
    private static (DateTimeOffset FirstStart, int Days, TimeSpan RestTime)? Read(string contentFolder)
    {
        var path = Path.Combine(contentFolder, FileName);
        if (!File.Exists(path))
            return null;

        var line = File.ReadLines(path).Skip(1).FirstOrDefault(text => text.Length > 0 && !text.StartsWith('#'));
        var cells = line?.Split(',') ?? [];
        if (cells.Length < 2 || !DateOnly.TryParse(cells[0], out var day) || !int.TryParse(cells[1], out var days))
            return null;

        var restMinutes = cells.Length > 2 && int.TryParse(cells[2], out var minutes) && minutes > 0 ? minutes : 0;
        return (
            new DateTimeOffset(day.ToDateTime(TimeOnly.MinValue), TimeSpan.Zero),
            days,
            TimeSpan.FromMinutes(restMinutes)
        );
    }
}
