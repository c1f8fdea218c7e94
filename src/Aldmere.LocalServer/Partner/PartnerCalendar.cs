namespace Aldmere.LocalServer;

/// <summary>
/// A season of the partner service, which is also a season of the partner pass: its number from the first start names
/// its records, and its row of the partner pass's seasons gives its figures.
/// </summary>
public sealed record PartnerSeason(
    int Number,
    AdvrNftConfigScheduleData Schedule,
    DateTimeOffset Start,
    DateTimeOffset End
) : IPassSeason
{
    public int ScheduleId => Schedule.id;

    public int LicenceShopId => Schedule.shop_info_license_codename;

    /// <summary>The time left, never below nothing: an ended season has none.</summary>
    public long MillisecondsLeft(DateTimeOffset now) => Math.Max((long)(End - now).TotalMilliseconds, 0);

    /// <summary>The steps of the season's pass: the ladder's rows, no more than the season's level cap.</summary>
    public int StepCount
    {
        get
        {
            var steps = AdvrNftRewardDataManager.Instance.GetCount();
            return Schedule.max_lv > 0 ? Math.Min(steps, Schedule.max_lv) : steps;
        }
    }

    public int NeedExp => Math.Max(Schedule.need_exp, 1);
}

/// <summary>The partner seasons on the server's clock (<see cref="SeasonDays"/>), taking their rows in id order.</summary>
public static class PartnerCalendar
{
    public const string FileName = "server/partner-calendar.csv";

    /// <summary>The season running at a moment, or null before the first start, in a rest or without season rows.</summary>
    public static PartnerSeason? Running(string contentFolder, DateTimeOffset now) =>
        Days(contentFolder) is { } days && days.Place(now) is { IsResting: false } place
            ? Season(days, place.Number)
            : null;

    /// <summary>The season before the running one, or the one just ended in a rest; null when there is none.</summary>
    public static PartnerSeason? Previous(string contentFolder, DateTimeOffset now) =>
        Days(contentFolder) is { } days && days.Place(now) is { } place
            ? Season(days, place.IsResting ? place.Number : place.Number - 1)
            : null;

    private static SeasonDays? Days(string contentFolder) =>
        AdvrNftConfigScheduleDataManager.Instance.GetCount() > 0 ? SeasonDays.Read(contentFolder, FileName) : null;

    private static PartnerSeason? Season(SeasonDays days, int number)
    {
        if (days.At(number) is not { } place)
            return null;

        var rows = AdvrNftConfigScheduleDataManager.Instance.EntireItems.OrderBy(row => row.id).ToList();
        return new PartnerSeason(number, rows[number % rows.Count], place.Start, place.End);
    }
}
