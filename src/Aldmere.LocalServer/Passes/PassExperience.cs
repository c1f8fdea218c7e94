using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The adventure pass experience that the server itself saw earned: each chapter cleared gives the running season's
/// experience per action point for every point that the chapter cost.
/// </summary>
public sealed class PassExperience(string contentFolder, TimeProvider clock)
{
    public void CountClears(SqliteTransaction data, int heroId, int actionPointCost, int clears)
    {
        if (PassCalendar.Running(contentFolder, clock.GetUtcNow()) is not { } season)
            return;

        var exp = season.Schedule.exp_action_point * Math.Max(actionPointCost, 0) * Math.Max(clears, 0);
        PassRecords.AddExp(data, heroId, season, exp);
    }
}
