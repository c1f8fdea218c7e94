namespace Aldmere.LocalServer;

/// <summary>
/// Judges a hit that a hero reports on a boss that the server keeps, the world boss's and the guild dungeon's alike,
/// with the game's own hit resolution: the hit row must belong to one of the hero's own skills, the numbers are the
/// hero's as the server knows them and the boss's from its monster row, and the draws come from dice that the caller
/// makes for the run, so that a run repeats.
/// </summary>
public static class BossHits
{
    private const int PercentWhole = 100;

    /// <summary>The judged hit, with its five damage parts as the server counts them.</summary>
    public sealed record Judged(bool IsHit, bool IsCritical, int[] Parts)
    {
        public long Sum => Parts.Sum(part => (long)part);

        /// <summary>The same hit with every part raised by a percentage, as a boon that strengthens blows does.</summary>
        public Judged Raised(int percent) =>
            this with
            {
                Parts = [.. Parts.Select(part => (int)((long)part * percent / PercentWhole))],
            };
    }

    /// <summary>A hit as the client reports it: the hit row, the skill that holds it and the caster's skill points.</summary>
    public sealed record Report(int HitId, int SkillId, int SpPercent);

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

    /// <summary>Judges a hit of the hero's skill on the boss standing at a place, with the run's dice.</summary>
    public static Judged Judge(
        Fighter hero,
        SkillPack pack,
        Report report,
        MobData boss,
        Vector3 bossPlace,
        HitDice dice
    )
    {
        var row = pack.Hits.First(hit => hit.HitData.id == report.HitId).HitData;
        var spRatio = Math.Clamp(report.SpPercent, 0, PercentWhole) / (float)PercentWhole;
        var stats = SkillHitSnapshot.Take(hero.Sheet, spRatio, pack);
        var roll = new HitRoll(row, stats, hero.Level, pack.Damage, BossSheet(boss), hero.Position, bossPlace);
        var hit = HitResolution.Resolve(roll, dice, HitPassives.None).Hit;
        if (hit.IsMiss)
            return new Judged(false, false, [0, 0, 0, 0, 0]);

        int[] parts =
        [
            hit.NormalDamage,
            hit.ElementFireDamage,
            hit.ElementWaterDamage,
            hit.ElementGroundDamage,
            hit.ElementWindDamage,
        ];
        return new Judged(true, hit.IsCritical, parts);
    }

    /// <summary>The reply to a damage report: whether it hit, and when it did, the critical flag and the five parts.</summary>
    public static WireObject ReplyOf(Judged judged)
    {
        var reply = new WireObject { ["1"] = judged.IsHit };
        if (judged.IsHit)
        {
            reply["2"] = judged.IsCritical;
            reply["3"] = judged.Parts;
        }

        return reply;
    }

    /// <summary>The report's numbers as the damage commands carry them; the skill-point ratio's key differs by mode.</summary>
    public static Report ReportOf(ISFSObject parameters, string spPercentKey) =>
        new(parameters.GetInt("1"), parameters.GetInt("2"), parameters.GetInt(spPercentKey));

    private const int HitSpread = 7919;

    /// <summary>The dice of one hit of a run, made from the run's token and the number of hits judged before it.</summary>
    public static HitDice DiceOf(string token, int hitsBefore)
    {
        var seed = BitConverter.ToInt32(Convert.FromHexString(token), 0);
        return HitDice.Seeded(seed ^ (hitsBefore * HitSpread));
    }
}
