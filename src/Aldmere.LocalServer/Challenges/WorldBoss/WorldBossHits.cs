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

    /// <summary>Where the boss stands, in hundredths of a unit like the hero's start, both scaled alike.</summary>
    public static Vector3 BossPlace() => PointOf(BasisType.WORLD_BOSS_BOSS_POINT);

    public static Vector3 StartPlace() => PointOf(BasisType.WORLD_BOSS_START_POINT);

    private static Vector3 PointOf(BasisType constant) =>
        new Vector3(constant.GetInt(1), constant.GetInt(2), constant.GetInt(3)) * 0.01f;
}
