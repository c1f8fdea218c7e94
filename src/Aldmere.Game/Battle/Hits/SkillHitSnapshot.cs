/*
 * Freezes a caster's combat numbers into a new SkillHitStats, so that a hit resolved later reads
 * the caster as it stood when the skill was used. The two public overloads gather the same inputs,
 * one from a unit and the other from a stat sheet, and pass them to the private Take, which runs
 * the formulas. Order matters there: the conditional critical bonus reads the passives and the HP
 * and SP ratios back from the half-filled result.
 */
using static Aldmere.CalculationHelper;

namespace Aldmere;

/// <summary>Takes the attack numbers of a caster at the moment it uses a skill.</summary>
public static class SkillHitSnapshot
{
    private const int PassivesOnly = 1;
    /// <summary>
    /// The combo test compares numbers, so it relies on the enum keeping the normal attacks' codes
    /// in one unbroken run from ATTACK1 to ATTACK4.
    /// </summary>
    private const int FirstNormalAttack = (int)estateCode.ATTACK1;
    private const int LastNormalAttack = (int)estateCode.ATTACK4;

    /// <summary>
    /// A unit without a status counts as having an SP ratio of 0; one without a passive manager
    /// gets an empty passive set and no conditional critical bonus.
    /// </summary>
    public static SkillHitStats Take(GameUnit caster, SkillPack? skill) =>
        Take(
            StatsOf(caster),
            caster.GetLevel(),
            caster.Status?.GetSpRatio() ?? 0,
            caster.GetPassiveAndBuffMng?.GetPassiveBuffDictionary() ?? [],
            caster.GetPassiveAndBuffMng,
            skill
        );

    /// <summary>
    /// The attack numbers of a fighter that has no unit in a scene: from the store it keeps, as a unit's are, else
    /// from the passives its sheet holds.
    /// </summary>
    public static SkillHitStats Take(StatSheet fighter, float spRatio, SkillPack? skill) =>
        Take(
            fighter,
            fighter.Level,
            spRatio,
            fighter.Store?.GetPassiveBuffDictionary() ?? fighter.Passives,
            fighter.Store,
            skill
        );

    private static SkillHitStats Take(
        StatSource source,
        int level,
        float spRatio,
        Dictionary<eOPTION_LIST, float> passives,
        PassiveAndBuffManager? store,
        SkillPack? skill
    )
    {
        var stats = new SkillHitStats();
        // Copied entry by entry, so the snapshot owns its dictionary and later buff changes on the
        // caster don't reach it.
        foreach (var (option, value) in passives)
            stats.PassiveBuffDictionary[option] = value;

        stats.AttackerLevel = level;
        stats.FinalHp = final_hp(source);
        stats.FinalDefaultDamage = formula_default_damage(source);
        stats.FinalAttPower = final_atkPower(source);
        stats.FinalHit = final_hit(source);
        stats.BaseHitRate = source.Base(eOPTION_LIST.ability_hit_rate);
        stats.CalculationHitRate = calculation_hit_rate(source);
        stats.FinalHitRatePercent = PercentWithBuffs(source, eOPTION_LIST.final_hit_rate_percent);
        stats.PassiveHitRate = source.Passive(eOPTION_LIST.ability_hit_rate);
        stats.CurrentHpPercent = source.HpRatio;
        stats.CurrentSpPercent = spRatio;
        stats.FinalCriticalHit = final_critical_hit(source);
        stats.BaseCriticalHitRate = source.Base(eOPTION_LIST.ability_critical_hit_rate);
        stats.CalculationlCriticalHitRate = calculation_critical_hit_rate(source);
        stats.FinalCriticalHitRatePercent = PercentWithBuffs(source, eOPTION_LIST.final_critical_hit_rate_percent);
        var criticalRate = source.Passive(eOPTION_LIST.ability_critical_hit_rate);
        // Must follow the passives and both ratios: an unset ratio would read as 0 and pass any
        // threshold of zero or more.
        stats.PassiveCriticalHitRate = ConditionalCritical(stats, store, skill) + criticalRate;
        stats.FinalFireAttPower = final_fire_attack_power(source);
        stats.FinalWaterAttPower = final_water_attack_power(source);
        stats.FinalWindAttPower = final_wind_attack_power(source);
        stats.FinalGroundAttPower = final_ground_attack_power(source);
        return stats;
    }

    private static float PercentWithBuffs(StatSource source, eOPTION_LIST option) =>
        source.Passive(option) + source.Abil(option) + GetPeriodBuff(source, option);

    /// <summary>The critical chance that passives give a caster low on health or SP, or in its combo.</summary>
    private static float ConditionalCritical(SkillHitStats stats, PassiveAndBuffManager? store, SkillPack? skill)
    {
        // Thresholds come from the store alone, so a sheet without one gets no bonus here, even if
        // its passives hold these options.
        if (store is null)
            return 0;

        // The bonuses add up and both thresholds are inclusive: passives worth 10, 5 and 3, all
        // met, give 18.
        var bonus = 0f;
        if (Threshold(store, eOPTION_LIST.passive_sage_1) is { } hpLine && stats.CurrentHpPercent <= hpLine)
            bonus = stats.PassiveBuffDictionary.GetValueOrDefault(eOPTION_LIST.passive_sage_1);

        if (Threshold(store, eOPTION_LIST.passive_highwizard_1) is { } spLine && stats.CurrentSpPercent <= spLine)
            bonus += stats.PassiveBuffDictionary.GetValueOrDefault(eOPTION_LIST.passive_highwizard_1);

        // A missing skill or animation row fails the pattern and counts as no combo.
        var isCombo = skill?.AniData?.statecode is >= FirstNormalAttack and <= LastNormalAttack;
        if (isCombo && store.TryGetOptionID(eOPTION_LIST.passive_thief_1, out _, PassivesOnly))
            bonus += store.GetValue(eOPTION_LIST.passive_thief_1);

        return bonus;
    }

    /// <summary>
    /// Null means the passive isn't held, which keeps it distinct from a threshold of 0.
    /// </summary>
    private static float? Threshold(PassiveAndBuffManager store, eOPTION_LIST option) =>
        store.TryGetOptionID(option, out var id, PassivesOnly) ? BasisType.PassiveValue1.GetFloat(id) : null;
}
