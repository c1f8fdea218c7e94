namespace Aldmere.LocalServer;

/// <summary>
/// The seasons of a pass on the server's clock (<see cref="SeasonDays"/>), from a calendar file of the content: the
/// seasons take the pass's schedule rows in id order, round and round. Without the file or without schedule rows no
/// season runs.
/// </summary>
/// <param name="fileName">The calendar's file in the content.</param>
/// <param name="hasRows">Whether the pass has schedule rows.</param>
/// <param name="seasonOf">The season of a number from the first start, on its days.</param>
public sealed class SeasonCalendar<TSeason>(
    string fileName,
    Func<bool> hasRows,
    Func<int, SeasonPlace, TSeason> seasonOf
)
    where TSeason : class
{
    /// <summary>The season running at a moment, or null before the first start, in a rest or without rows.</summary>
    public TSeason? Running(string contentFolder, DateTimeOffset now) =>
        Days(contentFolder) is { } days && days.Place(now) is { IsResting: false } place
            ? Season(days, place.Number)
            : null;

    /// <summary>The season before the running one, or the one just ended in a rest; null when there is none.</summary>
    public TSeason? Previous(string contentFolder, DateTimeOffset now) =>
        Days(contentFolder) is { } days && days.Place(now) is { } place
            ? Season(days, place.IsResting ? place.Number : place.Number - 1)
            : null;

    /// <summary>When the next season starts while none runs, or null while one runs or none ever will.</summary>
    public DateTimeOffset? NextStart(string contentFolder, DateTimeOffset now)
    {
        if (Days(contentFolder) is not { } days)
            return null;

        if (now < days.FirstStart)
            return days.FirstStart;

        return days.Place(now) is { IsResting: true } place ? days.At(place.Number + 1)?.Start : null;
    }

    private SeasonDays? Days(string contentFolder) => hasRows() ? SeasonDays.Read(contentFolder, fileName) : null;

    private TSeason? Season(SeasonDays days, int number) =>
        days.At(number) is { } place ? seasonOf(number, place) : null;
}

/// <summary>The schedule rows of a pass's seasons: taken in id order, round and round.</summary>
public static class SeasonRows
{
    public static TRow Of<TRow, TKey>(IEnumerable<TRow> rows, Func<TRow, TKey> id, int number)
    {
        var ordered = rows.OrderBy(id).ToList();
        return ordered[number % ordered.Count];
    }
}
