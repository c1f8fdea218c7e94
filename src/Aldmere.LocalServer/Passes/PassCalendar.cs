namespace Aldmere.LocalServer;

/// <summary>
/// The adventure pass's seasons on the server's clock: from the first start of the content's calendar each season
/// lasts the same number of days, and takes the schedule rows in id order, round and round. A season is known by its
/// number from the first start, which names its records; the row gives its steps and figures.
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

    /// <summary>The season running at a moment, or null before the first start or without schedule rows.</summary>
    public static PassSeason? Running(string contentFolder, DateTimeOffset now) => Numbered(contentFolder, now, 0);

    /// <summary>The season before the running one, or null when there is none.</summary>
    public static PassSeason? Previous(string contentFolder, DateTimeOffset now) => Numbered(contentFolder, now, -1);

    private static PassSeason? Numbered(string contentFolder, DateTimeOffset now, int offset)
    {
        if (Read(contentFolder) is not var (firstStart, days) || days < 1)
            return null;

        var rows = AdventureEventSeasonScheduleDataManager.Instance.EntireItems.OrderBy(row => row.Id).ToList();
        if (rows.Count == 0 || now < firstStart)
            return null;

        var length = TimeSpan.FromDays(days);
        var number = (int)((now - firstStart).Ticks / length.Ticks) + offset;
        if (number < 0)
            return null;

        var start = firstStart + length * number;
        return new PassSeason(number, rows[number % rows.Count], start, start + length);
    }

    private static (DateTimeOffset FirstStart, int Days)? Read(string contentFolder)
    {
        var path = Path.Combine(contentFolder, FileName);
        if (!File.Exists(path))
            return null;

        var line = File.ReadLines(path).Skip(1).FirstOrDefault(text => text.Length > 0 && !text.StartsWith('#'));
        var cells = line?.Split(',') ?? [];
        if (cells.Length < 2 || !DateOnly.TryParse(cells[0], out var day) || !int.TryParse(cells[1], out var days))
            return null;

        return (new DateTimeOffset(day.ToDateTime(TimeOnly.MinValue), TimeSpan.Zero), days);
    }
}
