/*
 * Turns a fighter's stats into rates against an opponent's level, and those rates into the damage
 * of one attack. Rates count in ten-thousandths, so 10000 is the whole. The rate methods read a
 * StatSource, the figures held in a SkillHitStats, or a bare stat value; all of them pass through
 * LevelRatio, which weighs the stat against the level with factors from BasisType. The Formula
 * methods then set the attacker's figures against the target's rates. ElementDamage adds up the
 * elemental hits, which roll dice, while the plain damage is given as a maximum and a minimum
 * without a roll.
 */
namespace Aldmere;

// Chances and damage: the rates against a level, the hit and critical chances of one attack, and its damage.
public static partial class CalculationHelper
{
    private const int RatePerCent = 10000;
    /// <summary>
    /// Sequence numbers under which LevelRatio reads two values of one BasisType: this one
    /// multiplies the level, the next is added once.
    /// </summary>
    private const int FactorSeq = 1;
    private const int OffsetSeq = 2;
    /// <summary>
    /// A fraction of health, not ten-thousandths, compared inclusively: exactly 0.2 still counts as
    /// low.
    /// </summary>
    private const float LowHealthForPassive2 = 0.2f;
    private const float MinDamageShare = 0.95f;
    private const float LeastElementRoll = 0.95f;

    public static float final_hit_rate(StatSource unit, int targetLevel) =>
        LevelRate(
            unit,
            eOPTION_LIST.ability_hit_rate,
            eOPTION_LIST.final_hit_rate_percent,
            calculation_hit_rate(unit),
            final_hit(unit),
            targetLevel,
            BasisType.HitRateValue,
            BasisType.HitRateMaximize
        );

    public static float final_evade_rate(StatSource unit, int targetLevel) =>
        LevelRate(
            unit,
            eOPTION_LIST.ability_evade_rate,
            eOPTION_LIST.final_evade_rate_percent,
            calculation_evade_rate(unit),
            final_evade(unit),
            targetLevel,
            BasisType.EvadeRateValue,
            BasisType.EvadeRateMaximize
        );

    public static float final_critical_evade_rate(StatSource unit, int targetLevel) =>
        LevelRate(
            unit,
            eOPTION_LIST.ability_critical_evade_rate,
            eOPTION_LIST.final_critical_evade_rate_percent,
            calculation_critical_evade_rate(unit),
            final_critical_evade(unit),
            targetLevel,
            BasisType.CriticalEvadeRateValue,
            BasisType.CriticalEvadeRateMaximize
        );

    /// <summary>
    /// The decrease acts inside final_defPower, where it is taken off the passive multiplier in
    /// ten-thousandths, so it lowers the stat that goes into the level ratio. The rate options
    /// themselves are not reduced.
    /// </summary>
    public static float final_defPower_rate(StatSource unit, int targetLevel, float decreaseDefencePercent) =>
        LevelRate(
            unit,
            eOPTION_LIST.ability_defence_power_rate,
            eOPTION_LIST.final_defence_power_rate_percent,
            calculation_defence_power_rate(unit),
            final_defPower(unit, decreaseDefencePercent),
            targetLevel,
            BasisType.DefenceRateValue,
            BasisType.DefenceRateMaximize
        );

    /// <summary>
    /// Gathers the same terms as LevelRate but joins them through CriticalValue, as the
    /// SkillHitStats overload does.
    /// </summary>
    public static float final_critical_hit_rate(StatSource unit, int targetLevel)
    {
        var rate = eOPTION_LIST.ability_critical_hit_rate;
        var sum = calculation_critical_hit_rate(unit) + unit.Base(rate);
        var percent = PercentOf(unit, eOPTION_LIST.final_critical_hit_rate_percent);
        var flat = unit.Passive(rate) + unit.GuildSkill(rate);
        var ratio = LevelRatio(final_critical_hit(unit), targetLevel, BasisType.CriticalHitRateValue);
        return Capped(CriticalValue(sum, percent, flat, ratio), BasisType.CriticalHitRateMaximize);
    }

    /// <summary>
    /// Same shape as the StatSource overload, with every term taken from the hit's own figures;
    /// PassiveHitRate stands outside the percentage, as the flat part does in LevelRate.
    /// </summary>
    public static float final_hit_rate(SkillHitStats hitInfo, int targetLevel)
    {
        var sum = hitInfo.BaseHitRate + hitInfo.CalculationHitRate;
        var ratio = LevelRatio(hitInfo.FinalHit, targetLevel, BasisType.HitRateValue);
        var value = hitInfo.PassiveHitRate + ((sum * ((hitInfo.FinalHitRatePercent * PerTenThousand) + 1)) + ratio);
        return Capped(value, BasisType.HitRateMaximize);
    }

    public static float final_critical_hit_rate(SkillHitStats hitInfo, int targetLevel)
    {
        var sum = hitInfo.BaseCriticalHitRate + hitInfo.CalculationlCriticalHitRate;
        var ratio = LevelRatio(hitInfo.FinalCriticalHit, targetLevel, BasisType.CriticalHitRateValue);
        var value = CriticalValue(sum, hitInfo.FinalCriticalHitRatePercent, hitInfo.PassiveCriticalHitRate, ratio);
        return Capped(value, BasisType.CriticalHitRateMaximize);
    }

    /// <summary>The level part of the defence rate of a defence value; the decrease plays no part here.</summary>
    public static float final_defPower_rate(float value, int targetLevel, float decreaseDefencePercent) =>
        Capped(LevelRatio(value, targetLevel, BasisType.DefenceRateValue), BasisType.DefenceRateMaximize);

    public static float final_fire_resist_power_rate(StatSource unit, int attackerLevel) =>
        ResistRate(unit, FireIndex, attackerLevel);

    public static float final_water_resist_power_rate(StatSource unit, int attackerLevel) =>
        ResistRate(unit, WaterIndex, attackerLevel);

    public static float final_wind_resist_power_rate(StatSource unit, int attackerLevel) =>
        ResistRate(unit, WindIndex, attackerLevel);

    public static float final_ground_resist_power_rate(StatSource unit, int attackerLevel) =>
        ResistRate(unit, GroundIndex, attackerLevel);

    /// <summary>
    /// Takes an elemental defence value, not a unit, so none of the resist options are added. The
    /// four overloads of this form compute the same thing, and the element shows only in the name.
    /// </summary>
    public static float final_fire_resist_power_rate(float value, int attackerLevel) =>
        ResistRatio(value, attackerLevel);

    public static float final_water_resist_power_rate(float value, int attackerLevel) =>
        ResistRatio(value, attackerLevel);

    public static float final_wind_resist_power_rate(float value, int attackerLevel) =>
        ResistRatio(value, attackerLevel);

    public static float final_ground_resist_power_rate(float value, int attackerLevel) =>
        ResistRatio(value, attackerLevel);

    /// <summary>The least damage of a hit: a share of the attack, and never nothing.</summary>
    public static float formula_default_damage(StatSource unit) =>
        (final_atkPower(unit) * BasisType.DefaultPercent.GetInt() * PerTenThousand) + 1;

    /// <summary>The chance to hit, from a certain hit less what the evade outweighs; never below nothing.</summary>
    public static float FormulaHitRate(float finalHitRate, float targetFinalEvadeRate) =>
        MathF.Max(finalHitRate - targetFinalEvadeRate + RatePerCent, 0);

    /// <summary>
    /// Unlike FormulaHitRate, this adds no whole and has no floor: 3000 against an evade of 3500
    /// gives -500, so a caller must expect negative values.
    /// </summary>
    public static float FormulaCriticalRate(float finalHitRate, float targetFinalCriticalEvadeRate) =>
        finalHitRate - targetFinalCriticalEvadeRate;

    /// <summary>The attack less the share that the target's defence rate takes, but at least the default damage.</summary>
    public static float FormulaMaxDamage(SkillHitStats info, float targetFinalDefRate, float skillDamage)
    {
        var attack = info.FinalAttPower;
        // The passive needs both low health and an entry in the hit's dictionary. Its value is in
        // ten-thousandths of the attack: 3000 lifts an attack of 1000 to 1300, before defence is
        // taken off.
        var isDesperate = info.CurrentHpPercent <= LowHealthForPassive2;
        if (isDesperate && info.PassiveBuffDictionary.TryGetValue(eOPTION_LIST.passive_2, out var desperation))
            attack += attack * desperation * PerTenThousand;

        // With a defence rate of 3000, an attack of 1000 and a skillDamage of 1.5 this is 0.7 *
        // 1000 * 1.5 = 1050. A defence rate above 10000 makes the factor negative, which the floor
        // of 0 catches before the default damage is compared.
        var damage = MathF.Max(((targetFinalDefRate * -PerTenThousand) + 1) * attack * skillDamage, 0);
        return damage < info.FinalDefaultDamage ? info.FinalDefaultDamage : damage;
    }

    /// <summary>
    /// The share is taken after the default damage has been applied, so a hit held up at a default
    /// of 100 has a minimum of 95.
    /// </summary>
    public static float FormulaMinDamage(SkillHitStats info, float targetFinalDefRate, float skillDamage) =>
        FormulaMaxDamage(info, targetFinalDefRate, skillDamage) * MinDamageShare;

    /// <summary>
    /// Each element is met by the resist of the next one in the Elements order, not by its own:
    /// fire by water, water by wind, wind by ground, and ground by fire. The resist is rated
    /// against the attacker's level. Without dice of its own the call uses the shared ones.
    /// </summary>
    public static float FormulaFireDamage(
        SkillHitStats info,
        StatSource target,
        float skillDamage,
        HitDice? dice = null
    ) =>
        ElementHit(
            info.FinalFireAttPower,
            final_water_resist_power_rate(target, info.AttackerLevel),
            skillDamage,
            dice ?? HitDice.Shared
        );

    public static float FormulaWaterDamage(
        SkillHitStats info,
        StatSource target,
        float skillDamage,
        HitDice? dice = null
    ) =>
        ElementHit(
            info.FinalWaterAttPower,
            final_wind_resist_power_rate(target, info.AttackerLevel),
            skillDamage,
            dice ?? HitDice.Shared
        );

    public static float FormulaWindDamage(
        SkillHitStats info,
        StatSource target,
        float skillDamage,
        HitDice? dice = null
    ) =>
        ElementHit(
            info.FinalWindAttPower,
            final_ground_resist_power_rate(target, info.AttackerLevel),
            skillDamage,
            dice ?? HitDice.Shared
        );

    public static float FormulaGroundDamage(
        SkillHitStats info,
        StatSource target,
        float skillDamage,
        HitDice? dice = null
    ) =>
        ElementHit(
            info.FinalGroundAttPower,
            final_fire_resist_power_rate(target, info.AttackerLevel),
            skillDamage,
            dice ?? HitDice.Shared
        );

    /// <summary>The damage of every element that the attack carries; nothing on a dead target.</summary>
    public static float ElementDamage(SkillHitStats info, StatSource? target, float skillDamage, HitDice? dice = null)
    {
        if (target is null || target.IsDied)
            return 0;

        // Each element carried draws its own roll, in the order fire, water, wind, ground; an
        // element without attack draws none. Reordering these steps changes which roll goes to
        // which element.
        var damage = 0f;
        if (info.FinalFireAttPower > 0)
            damage += FormulaFireDamage(info, target, skillDamage, dice);
        if (info.FinalWaterAttPower > 0)
            damage += FormulaWaterDamage(info, target, skillDamage, dice);
        if (info.FinalWindAttPower > 0)
            damage += FormulaWindDamage(info, target, skillDamage, dice);
        if (info.FinalGroundAttPower > 0)
            damage += FormulaGroundDamage(info, target, skillDamage, dice);

        return damage;
    }

    /// <summary>A rate against a level: the rate options, then the stat's share of the stat plus what the level asks.</summary>
    private static float LevelRate(
        StatSource unit,
        eOPTION_LIST rate,
        eOPTION_LIST finalPercent,
        float calculated,
        float finalStat,
        int targetLevel,
        BasisType factors,
        BasisType cap
    )
    {
        // The calculated part already holds the added options raised by their bonus percentage;
        // the base joins only here, so that bonus does not touch it.
        var sum = calculated + unit.Base(rate);
        var percent = PercentOf(unit, finalPercent);
        var flat = unit.Passive(rate) + unit.GuildSkill(rate);
        var ratio = LevelRatio(finalStat, targetLevel, factors);
        // The percentage raises only the sum, not the ratio or the flat part. A sum of 500 with
        // 2000 percent gives 600; a ratio of 3000 and a flat 100 bring it to 3700, and the cap
        // comes last.
        return Capped(flat + ((sum * ((percent * PerTenThousand) + 1)) + ratio), cap);
    }

    /// <summary>
    /// Algebraically the same as the sum in LevelRate, but the additions run in another order, so
    /// the last float digits can differ.
    /// </summary>
    private static float CriticalValue(float sum, float percent, float flat, float ratio) =>
        flat + ((sum * percent * PerTenThousand) + (sum + ratio));

    /// <summary>The share of a stat against the stat plus what a level asks, in ten-thousandths.</summary>
    private static float LevelRatio(float stat, int level, BasisType factors)
    {
        // A product too large for 32 bits wraps round instead of throwing.
        var perLevel = unchecked(level * factors.GetInt(FactorSeq));
        // The result nears 10000 as the stat grows but does not pass it while the level's part is
        // positive. A stat of 300 where the level asks 700 in all gives 300 / 1000 * 10000 = 3000.
        // A stat of 0 with nothing asked is 0 / 0, no number, which Capped turns into the cap.
        return stat / (stat + perLevel + factors.GetInt(OffsetSeq)) * RatePerCent;
    }

    /// <summary>A value at or above the cap, or one that is no number, gives the cap.</summary>
    private static float Capped(float value, BasisType cap)
    {
        var most = cap.GetInt();
        // The comparison must stay this way round: it is false for NaN, which therefore takes the
        // cap. There is no lower bound, so negative values pass through.
        return value < most ? value : most;
    }

    /// <summary>
    /// Unlike the other rates, the total has no cap. Only the defence is weighed against the
    /// attacker's level; the resist options are added to the ratio as they are.
    /// </summary>
    private static float ResistRate(StatSource unit, int index, int attackerLevel)
    {
        var element = Elements[index];
        var defence = FinalElementalDefencePower(unit, element.Defence);
        var ratio = ResistRatio(defence, attackerLevel);
        var resist = element.Resist;
        var flat = unit.Add(resist) + GetPeriodBuff(unit, resist) + unit.GuildSkill(resist);
        return unit.Passive(resist) + (ratio + unit.Base(resist) + flat);
    }

    private static float ResistRatio(float defence, int attackerLevel) =>
        LevelRatio(defence, attackerLevel, BasisType.ElementalRateValue);

    private static float ElementHit(float attack, float resistRate, float skillDamage, HitDice dice)
    {
        // Drawn before the damage is known, so a hit that is fully resisted still uses up a roll.
        var roll = dice.Range(LeastElementRoll, 1f);
        // An attack of 200 against a resist of 2500 with a skillDamage of 1 gives 150, which the
        // roll scales to between 142.5 and 150. A resist above 10000 turns this negative, and the
        // floor below makes it 0 rather than healing the target.
        var damage = attack * ((resistRate * -PerTenThousand) + 1) * skillDamage;
        return roll * MathF.Max(damage, 0);
    }
}
