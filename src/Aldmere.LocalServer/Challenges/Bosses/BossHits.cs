namespace Aldmere.LocalServer;

/// <summary>
/// Judges a hit that a hero reports on a boss that the server keeps, the world boss's, the guild dungeon's and the
/// knights raid's alike, with the game's own hit resolution and the shared class passives: the hit row must belong to
/// one of the hero's own skills and come at the pace that <see cref="BossHitBook"/> allows, the numbers are the hero's
/// as the server knows them and the boss's from its monster row, and the draws come from dice that the caller makes
/// for the run, so that a run repeats.
/// </summary>
public static class BossHits
{
    private const int PercentWhole = 100;

    /// <summary>The judged hit, with its five damage parts as the server counts them.</summary>
    public sealed record Judged(bool IsHit, bool IsCritical, int[] Parts)
    {
        /// <summary>A hit that the server did not take: a miss, which counts nothing.</summary>
        public static Judged Missed { get; } = new(false, false, [0, 0, 0, 0, 0]);

        public long Sum => Parts.Sum(part => (long)part);

        /// <summary>The same hit dealing at most so much, its parts cut from the last, as the boss's last health takes it.</summary>
        public Judged CappedAt(long most)
        {
            var left = Math.Max(0, most);
            var capped = new int[Parts.Length];
            for (var i = 0; i < Parts.Length; i++)
            {
                capped[i] = (int)Math.Clamp(Parts[i], 0, left);
                left -= capped[i];
            }

            return this with
            {
                Parts = capped,
            };
        }

        /// <summary>The same hit with every part raised by a percentage, as a boon that strengthens blows does.</summary>
        public Judged Raised(int percent) =>
            this with
            {
                Parts = [.. Parts.Select(part => (int)((long)part * percent / PercentWhole))],
            };
    }

    /// <summary>
    /// A hit as the client reports it: the hit row, the skill that holds it, the caster's skill points, and where the
    /// caster and the boss stood.
    /// </summary>
    public sealed record Report(int HitId, int SkillId, int SpPercent, BossHitPlaces Places);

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
        var bossSheet = BossSheet(boss);
        var roll = new HitRoll(row, stats, hero.Level, pack.Damage, bossSheet, hero.Position, bossPlace);
        var casterSide = new HitSide(hero.Buffs, hero.Sheet, hero.Sheet.IsHero, hero.MaxSp);
        var bossSide = new HitSide(null, bossSheet, IsHero: false, MaxSp: 0);
        var skillType = pack.SkillActive?.skill_type;
        var passives = new HitPassiveRules(casterSide, bossSide, skillType, dice, new HitAftermath());
        var hit = HitResolution.Resolve(roll, dice, passives).Hit;
        if (hit.IsMiss)
            return Judged.Missed;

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
        new(
            parameters.GetInt("1"),
            parameters.GetInt("2"),
            parameters.GetInt(spPercentKey),
            BossHitPlaces.Of(parameters)
        );

    private const int HitSpread = 7919;

    /// <summary>The dice of one hit of a run, made from the run's token and the number of hits judged before it.</summary>
    public static HitDice DiceOf(string token, int hitsBefore)
    {
        var seed = BitConverter.ToInt32(Convert.FromHexString(token), 0);
        return HitDice.Seeded(seed ^ (hitsBefore * HitSpread));
    }
}
