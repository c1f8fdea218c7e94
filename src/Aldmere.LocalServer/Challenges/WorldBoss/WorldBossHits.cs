namespace Aldmere.LocalServer;

/// <summary>
/// Judges a hit that a hero reports on the season's boss with the game's own hit resolution: the hit row must belong
/// to one of the hero's own skills, the numbers are the hero's as the server knows them, and the draws come from dice
/// of the run's own, so that a run repeats. Fever raises the damage only inside the window that a fever box opened.
/// </summary>
public static class WorldBossHits
{
    private const int PercentWhole = 100;
    private const int MaxPercent = 100;

    /// <summary>The judged hit, with its five damage parts as the server counts them.</summary>
    public sealed record Judged(bool IsHit, bool IsCritical, int[] Parts)
    {
        public long Sum => Parts.Sum(part => (long)part);
    }

    /// <summary>The skill of the hero's that holds the hit row; none for a hit or skill the hero does not have.</summary>
    public static SkillPack? PackOf(Fighter hero, int hitId, int skillId) =>
        hero.Skills.SkillPacks.Values.FirstOrDefault(pack =>
            pack.Index == skillId && pack.Hits.Any(hit => hit.HitData.id == hitId)
        );

    /// <summary>The boss's numbers: its monster row's abilities at its level.</summary>
    public static StatSheet BossSheet(MobData boss)
    {
        var sheet = new StatSheet
        {
            IsHero = false,
            FighterLevel = boss.level,
            SharesAccount = false,
            HasGear = false,
        };
        if (MonsterStatus.GetAbility(boss) is { } ability)
            sheet.Ability.SumBaseAbility(ability);

        return sheet;
    }

    public static Judged Judge(
        Fighter hero,
        SkillPack pack,
        int hitId,
        int spPercent,
        MobData boss,
        WorldBossRuns.Record run,
        DateTimeOffset now
    )
    {
        var row = pack.Hits.First(hit => hit.HitData.id == hitId).HitData;
        var spRatio = Math.Clamp(spPercent, 0, MaxPercent) / (float)PercentWhole;
        var stats = SkillHitSnapshot.Take(hero.Sheet, spRatio, pack);
        var roll = new HitRoll(row, stats, hero.Level, pack.Damage, BossSheet(boss), hero.Position, BossPlace());
        var hit = HitResolution.Resolve(roll, DiceOf(run), HitPassives.None).Hit;
        int[] parts =
        [
            hit.NormalDamage,
            hit.ElementFireDamage,
            hit.ElementWaterDamage,
            hit.ElementGroundDamage,
            hit.ElementWindDamage,
        ];
        if (run.IsFever(now))
            parts = [.. parts.Select(part => (int)((long)part * run.FeverPercent / PercentWhole))];

        return new Judged(!hit.IsMiss, hit.IsCritical, hit.IsMiss ? [0, 0, 0, 0, 0] : parts);
    }

    /// <summary>Where the boss stands, in hundredths of a unit like the hero's start.</summary>
    public static Vector3 BossPlace() => PointOf(BasisType.WORLD_BOSS_BOSS_POINT);

    public static Vector3 StartPlace() => PointOf(BasisType.WORLD_BOSS_START_POINT);

    private static Vector3 PointOf(BasisType constant) =>
        new Vector3(constant.GetInt(1), constant.GetInt(2), constant.GetInt(3)) * 0.01f;

    private const int HitSpread = 7919;

    // Each hit of a run rolls its own dice, made from the run's token and the number of hits judged before it.
    private static HitDice DiceOf(WorldBossRuns.Record run)
    {
        var token = BitConverter.ToInt32(Convert.FromHexString(run.Token), 0);
        return HitDice.Seeded(token ^ (run.Hits * HitSpread));
    }
}
