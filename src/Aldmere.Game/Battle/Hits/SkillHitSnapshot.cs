using static Aldmere.CalculationHelper;

namespace Aldmere;

/// <summary>Takes the attack numbers of a caster at the moment it uses a skill.</summary>
public static class SkillHitSnapshot
{
    private const int PassivesOnly = 1;
    private const int FirstNormalAttack = (int)estateCode.ATTACK1;
    private const int LastNormalAttack = (int)estateCode.ATTACK4;

    public static SkillHitStats Take(GameUnit caster, SkillPack? skill)
    {
        var source = StatsOf(caster);
        var store = caster.GetPassiveAndBuffMng;
        var stats = new SkillHitStats();
        foreach (var (option, value) in store?.GetPassiveBuffDictionary() ?? [])
            stats.PassiveBuffDictionary[option] = value;

        stats.AttackerLevel = caster.GetLevel();
        stats.FinalHp = final_hp(source);
        stats.FinalDefaultDamage = formula_default_damage(source);
        stats.FinalAttPower = final_atkPower(source);
        stats.FinalHit = final_hit(source);
        stats.BaseHitRate = caster.Ability?.GetBaseAbility(eOPTION_LIST.ability_hit_rate) ?? 0;
        stats.CalculationHitRate = calculation_hit_rate(source);
        stats.FinalHitRatePercent = PercentWithBuffs(caster, source, eOPTION_LIST.final_hit_rate_percent);
        stats.PassiveHitRate = store?.GetValue(eOPTION_LIST.ability_hit_rate) ?? 0;
        stats.CurrentHpPercent = caster.Status?.GetHpRatio() ?? 0;
        stats.CurrentSpPercent = caster.Status?.GetSpRatio() ?? 0;
        stats.FinalCriticalHit = final_critical_hit(source);
        stats.BaseCriticalHitRate = caster.Ability?.GetBaseAbility(eOPTION_LIST.ability_critical_hit_rate) ?? 0;
        stats.CalculationlCriticalHitRate = calculation_critical_hit_rate(source);
        stats.FinalCriticalHitRatePercent = PercentWithBuffs(
            caster,
            source,
            eOPTION_LIST.final_critical_hit_rate_percent
        );
        var criticalRate = store?.GetValue(eOPTION_LIST.ability_critical_hit_rate) ?? 0;
        stats.PassiveCriticalHitRate = ConditionalCritical(stats, store, skill) + criticalRate;
        stats.FinalFireAttPower = final_fire_attack_power(source);
        stats.FinalWaterAttPower = final_water_attack_power(source);
        stats.FinalWindAttPower = final_wind_attack_power(source);
        stats.FinalGroundAttPower = final_ground_attack_power(source);
        return stats;
    }

    private static float PercentWithBuffs(GameUnit caster, StatSource source, eOPTION_LIST option) =>
        (caster.GetPassiveAndBuffMng?.GetValue(option) ?? 0)
        + (caster.Ability?.GetAbility(option) ?? 0)
        + GetPeriodBuff(source, option);

    /// <summary>The critical chance that passives give a caster low on health or SP, or in its combo.</summary>
    private static float ConditionalCritical(SkillHitStats stats, PassiveAndBuffManager? store, SkillPack? skill)
    {
        if (store is null)
            return 0;

        var bonus = 0f;
        if (Threshold(store, eOPTION_LIST.passive_sage_1) is { } hpLine && stats.CurrentHpPercent <= hpLine)
            bonus = stats.PassiveBuffDictionary.GetValueOrDefault(eOPTION_LIST.passive_sage_1);

        if (Threshold(store, eOPTION_LIST.passive_highwizard_1) is { } spLine && stats.CurrentSpPercent <= spLine)
            bonus += stats.PassiveBuffDictionary.GetValueOrDefault(eOPTION_LIST.passive_highwizard_1);

        var isCombo = skill?.AniData?.statecode is >= FirstNormalAttack and <= LastNormalAttack;
        if (isCombo && store.TryGetOptionID(eOPTION_LIST.passive_thief_1, out _, PassivesOnly))
            bonus += store.GetValue(eOPTION_LIST.passive_thief_1);

        return bonus;
    }

    private static float? Threshold(PassiveAndBuffManager store, eOPTION_LIST option) =>
        store.TryGetOptionID(option, out var id, PassivesOnly) ? BasisType.PassiveValue1.GetFloat(id) : null;
}
