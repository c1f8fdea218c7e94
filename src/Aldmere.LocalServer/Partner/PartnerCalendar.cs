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

/// <summary>The partner seasons on the server's clock, taking their rows in id order.</summary>
public static class PartnerCalendar
{
    public const string FileName = "server/partner-calendar.csv";

    public static readonly SeasonCalendar<PartnerSeason> Seasons = new(
        FileName,
        () => AdvrNftConfigScheduleDataManager.Instance.GetCount() > 0,
        (number, place) =>
            new PartnerSeason(
                number,
                SeasonRows.Of(AdvrNftConfigScheduleDataManager.Instance.EntireItems, row => row.id, number),
                place.Start,
                place.End
            )
    );
}
