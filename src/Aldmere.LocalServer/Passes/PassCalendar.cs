namespace Aldmere.LocalServer;

/// <summary>
/// The adventure pass's seasons on the server's clock (<see cref="SeasonDays"/>): the seasons take the schedule rows in
/// id order, round and round. A season is known by its number from the first start, which names its records; the row
/// gives its steps and figures. In a season's rest the ended one becomes its previous season.
/// </summary>
public sealed record PassSeason(
    int Number,
    AdventureEventSeasonScheduleData Schedule,
    DateTimeOffset Start,
    DateTimeOffset End
) : IPassSeason
{
    public int ScheduleId => Schedule.Id;

    public int LicenceShopId => Schedule.ShopInfoLicense;

    /// <summary>The steps of the season's reward ladder, no more than the season's level cap.</summary>
    public int StepCount
    {
        get
        {
            var steps = Math.Max(AdventureEventSeasonRewardDataManager.Instance.GetCount(Schedule.advr_reward_type), 0);
            return Schedule.MaxLevel > 0 ? Math.Min(steps, Schedule.MaxLevel) : steps;
        }
    }

    public int NeedExp => Math.Max(Schedule.NeedExp, 1);

    public long MillisecondsLeft(DateTimeOffset now) => (long)(End - now).TotalMilliseconds;
}

public static class PassCalendar
{
    public const string FileName = "server/pass-calendar.csv";

    /// <summary>The season running at a moment, or null before the first start, in a rest or without schedule rows.</summary>
    public static PassSeason? Running(string contentFolder, DateTimeOffset now) =>
        Days(contentFolder) is { } days && days.Place(now) is { IsResting: false } place
            ? Season(days, place.Number)
            : null;

    /// <summary>The season before the running one, or the one just ended in a rest; null when there is none.</summary>
    public static PassSeason? Previous(string contentFolder, DateTimeOffset now) =>
        Days(contentFolder) is { } days && days.Place(now) is { } place
            ? Season(days, place.IsResting ? place.Number : place.Number - 1)
            : null;

    /// <summary>When the next season starts while none runs, or null while one runs or none ever will.</summary>
    public static DateTimeOffset? NextStart(string contentFolder, DateTimeOffset now)
    {
        if (Days(contentFolder) is not { } days)
            return null;

        if (now < days.FirstStart)
            return days.FirstStart;

        return days.Place(now) is { IsResting: true } place ? days.At(place.Number + 1)?.Start : null;
    }

    /// <summary>The calendar, or null without one or without schedule rows.</summary>
    private static SeasonDays? Days(string contentFolder) =>
        AdventureEventSeasonScheduleDataManager.Instance.Count > 0 ? SeasonDays.Read(contentFolder, FileName) : null;

    private static PassSeason? Season(SeasonDays days, int number)
    {
        if (days.At(number) is not { } place)
            return null;

        var rows = AdventureEventSeasonScheduleDataManager.Instance.EntireItems.OrderBy(row => row.Id).ToList();
        return new PassSeason(number, rows[number % rows.Count], place.Start, place.End);
    }
}
