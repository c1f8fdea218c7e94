namespace Aldmere.LocalServer;

/// <summary>
/// A hit on the season's boss, judged as every boss hit is (<see cref="BossHits"/>) with the hero at the run's start
/// and the boss at its own place, and raised by fever only inside the window that a fever box opened.
/// </summary>
public static class WorldBossHits
{
    public static BossHits.Judged Judge(
        Fighter hero,
        SkillPack pack,
        BossHits.Report report,
        MobData boss,
        WorldBossRuns.Record run,
        DateTimeOffset now
    )
    {
        var judged = BossHits.Judge(hero, pack, report, boss, BossPlace(), BossHits.DiceOf(run.Token, run.Hits));
        return run.IsFever(now) ? judged.Raised(run.FeverPercent) : judged;
    }

    /// <summary>Where the boss stands, read in hundredths of a unit like the hero's start.</summary>
    public static Vector3 BossPlace() => WorldBossPoints.Boss;

    public static Vector3 StartPlace() => WorldBossPoints.Start;
}
