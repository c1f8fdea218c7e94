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

    public static readonly SeasonCalendar<PassSeason> Seasons = new(
        FileName,
        () => AdventureEventSeasonScheduleDataManager.Instance.Count > 0,
        (number, place) =>
            new PassSeason(
                number,
                SeasonRows.Of(AdventureEventSeasonScheduleDataManager.Instance.EntireItems, row => row.Id, number),
                place.Start,
                place.End
            )
    );
}
