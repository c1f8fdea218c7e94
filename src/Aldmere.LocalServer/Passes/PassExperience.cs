using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The pass experience and MVP points that the server itself saw earned: each chapter cleared gives the running
/// season's adventure pass experience per action point for every point that the chapter cost and, while a partner
/// season runs, MVP points per action point (up to the day's most), each point earned giving partner pass experience.
/// </summary>
public sealed class PassExperience(string contentFolder, TimeProvider clock, ServerCalendar calendar)
{
    private readonly PartnerRules partnerRules = PartnerRules.Read(contentFolder);

    public void CountClears(
        SqliteTransaction data,
        int heroId,
        int actionPointCost,
        int clears,
        CharacterUpdateDataPacket update
    )
    {
        var now = clock.GetUtcNow();
        var cost = Math.Max(actionPointCost, 0) * Math.Max(clears, 0);
        if (PassCalendar.Seasons.Running(contentFolder, now) is { } season)
            PassRecords.Store.AddExp(data, heroId, season, season.Schedule.exp_action_point * cost);

        if (PartnerCalendar.Seasons.Running(contentFolder, now) is not { } partnerSeason)
            return;

        var day = calendar.DayOf(now);
        var earned = MvpDays.Earn(data, heroId, day, checked(partnerRules.PointsPerActionPoint * cost));
        PartnerPassRecords.Store.AddExp(data, heroId, partnerSeason, checked(earned * partnerRules.PassExpPerPoint));
        update.NftDailyPoint = MvpDays.Of(data, heroId, day).Points;
    }
}
