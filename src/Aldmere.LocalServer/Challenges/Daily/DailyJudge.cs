namespace Aldmere.LocalServer;

/// <summary>What the client says of a daily run: its time in seconds, the hero's health, the monster killed and the kills.</summary>
public readonly record struct DailyClaim(int PlayTimeSec, int Health, int ClearMonsterId, int KillCount);

/// <summary>Whether a daily run met its level's goal: the hero alive, within the time, and the goal of its kind.</summary>
public static class DailyJudge
{
    /// <summary>Why the run is not a clear, or null when it is.</summary>
    public static string? Failure(DailyDungeonData level, DailyClaim claim)
    {
        if (claim.Health < 1)
            return "the hero fell";

        var isSurvival = (eCLEAR_TYPE)level.clear_type == eCLEAR_TYPE.SURVIVAL_CHARACTER;
        if (!isSurvival && claim.PlayTimeSec > level.clear_time)
            return "the time ran out";

        return (eCLEAR_TYPE)level.clear_type switch
        {
            eCLEAR_TYPE.CLEAR_MONSTER_KILL when claim.ClearMonsterId != level.clear_monster =>
                "the named monster was not killed",
            eCLEAR_TYPE.MONSTER_KILL_COUNT when claim.KillCount < level.clear_count => "too few monsters were killed",
            eCLEAR_TYPE.SURVIVAL_CHARACTER when claim.PlayTimeSec < level.clear_time =>
                "the hero did not outlast the clock",
            _ => null,
        };
    }
}
