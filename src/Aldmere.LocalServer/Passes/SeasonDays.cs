namespace Aldmere.LocalServer;

/// <summary>Where a moment falls on a calendar of seasons: the season's number from the first start, its days, and its rest.</summary>
public sealed record SeasonPlace(int Number, DateTimeOffset Start, DateTimeOffset End, bool IsResting);

/// <summary>
/// A calendar of seasons on the server's clock, read from a content file: from the first start each season lasts the
/// same number of days, of which the last minutes may be a rest in which no season runs, so that a client sees one
/// season end before the next begins.
/// </summary>
public sealed record SeasonDays(DateTimeOffset FirstStart, TimeSpan Length, TimeSpan Rest)
{
    /// <summary>The calendar of a file of one line (first start, days, rest minutes), or null when it has none.</summary>
    public static SeasonDays? Read(string contentFolder, string fileName)
    {
        var path = Path.Combine(contentFolder, fileName);
        if (!File.Exists(path))
            return null;

        var line = File.ReadLines(path).Skip(1).FirstOrDefault(text => text.Length > 0 && !text.StartsWith('#'));
        var cells = line?.Split(',') ?? [];
        if (cells.Length < 2 || !DateOnly.TryParse(cells[0], out var day) || !int.TryParse(cells[1], out var days))
            return null;

        if (days < 1)
            return null;

        var length = TimeSpan.FromDays(days);
        var restMinutes = cells.Length > 2 && int.TryParse(cells[2], out var minutes) && minutes > 0 ? minutes : 0;
        var rest = TimeSpan.FromMinutes(restMinutes);
        return new(
            new DateTimeOffset(day.ToDateTime(TimeOnly.MinValue), TimeSpan.Zero),
            length,
            rest < length ? rest : TimeSpan.Zero
        );
    }

    /// <summary>The season whose days a moment lies in, or null before the first start.</summary>
    public SeasonPlace? Place(DateTimeOffset now)
    {
        if (now < FirstStart)
            return null;

        var number = (int)((now - FirstStart).Ticks / Length.Ticks);
        var isResting = Rest > TimeSpan.Zero && now >= FirstStart + (Length * (number + 1)) - Rest;
        return At(number)! with { IsResting = isResting };
    }

    /// <summary>The days of a season by its number; null before the first.</summary>
    public SeasonPlace? At(int number)
    {
        if (number < 0)
            return null;

        var start = FirstStart + (Length * number);
        return new SeasonPlace(number, start, start + Length - Rest, IsResting: false);
    }
}
