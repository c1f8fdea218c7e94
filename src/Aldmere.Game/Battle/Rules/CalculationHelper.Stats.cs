using System.Globalization;

namespace Aldmere;

// The final stats of a fighter, from its options as its source reports them.
public static partial class CalculationHelper
{
    /// <summary>Rates, percentages and multipliers count in ten-thousandths.</summary>
    private const float PerTenThousand = 0.0001f;

    public static int GetPeriodBuff(StatSource unit, eOPTION_LIST option)
    {
        if (!unit.IsPlayer)
            return 0;

        var value = unit.PeriodBuff(option);
        return value > 0 ? value : 0;
    }

    /// <summary>Everything that lays over an option: passives, the ability, period buffs, guild skills and buffs.</summary>
    public static float GetPassiveAndBuff(StatSource unit, eOPTION_LIST option)
    {
        var held = HeldBuffs(unit, option);
        return unit.Passive(option) + unit.Abil(option) + GetPeriodBuff(unit, option) + unit.GuildSkill(option) + held;
    }

    public static float calculation_hp(StatSource unit) => Calculated(unit, FinalStat.Hp);

    public static float calculation_sp(StatSource unit) => Calculated(unit, FinalStat.Sp);

    public static float calculation_attack_power(StatSource unit) => Calculated(unit, FinalStat.AttackPower);

    public static float calculation_defence_power(StatSource unit) => Calculated(unit, FinalStat.DefencePower);

    public static float calculation_defence_power_rate(StatSource unit) =>
        Calculated(
            unit,
            eOPTION_LIST.ability_defence_power_rate,
            eOPTION_LIST.bonus_ability_defence_power_rate_percent
        );

    public static float calculation_hit(StatSource unit) => Calculated(unit, FinalStat.Hit);

    public static float calculation_hit_rate(StatSource unit) =>
        Calculated(unit, eOPTION_LIST.ability_hit_rate, eOPTION_LIST.bonus_ability_hit_rate_percent);

    public static float calculation_evade(StatSource unit) => Calculated(unit, FinalStat.Evade);

    public static float calculation_evade_rate(StatSource unit) =>
        Calculated(unit, eOPTION_LIST.ability_evade_rate, eOPTION_LIST.bonus_ability_evade_rate_percent);

    public static float calculation_hp_regen(StatSource unit) => Calculated(unit, FinalStat.HpRegen);

    public static float calculation_sp_regen(StatSource unit) => Calculated(unit, FinalStat.SpRegen);

    public static float calculation_move_speed(StatSource unit) => Calculated(unit, FinalStat.MoveSpeed);

    public static float calculation_critical_hit(StatSource unit) => Calculated(unit, FinalStat.CriticalHit);

    public static float calculation_critical_hit_rate(StatSource unit) =>
        Calculated(unit, eOPTION_LIST.ability_critical_hit_rate, eOPTION_LIST.bonus_ability_critical_hit_rate_percent);

    public static float calculation_critical_evade(StatSource unit) => Calculated(unit, FinalStat.CriticalEvade);

    public static float calculation_critical_evade_rate(StatSource unit) =>
        Calculated(
            unit,
            eOPTION_LIST.ability_critical_evade_rate,
            eOPTION_LIST.bonus_ability_critical_evade_rate_percent
        );

    public static float final_hp(StatSource unit) => Final(unit, FinalStat.Hp);

    public static float final_sp(StatSource unit) => Final(unit, FinalStat.Sp);

    public static float final_hit(StatSource unit) => Final(unit, FinalStat.Hit);

    public static float final_hpRegen(StatSource unit) => Final(unit, FinalStat.HpRegen);

    public static float final_spRegen(StatSource unit) => Final(unit, FinalStat.SpRegen);

    public static float final_critical_hit(StatSource unit) => Final(unit, FinalStat.CriticalHit);

    public static float final_critical_evade(StatSource unit) => Final(unit, FinalStat.CriticalEvade);

    /// <summary>Attack, with the weapon's share that options multiply, and the smith's passive at low health.</summary>
    public static float final_atkPower(StatSource unit)
    {
        var stat = FinalStat.AttackPower;
        var weaponShare = unit.IsPlayer
            ? unit.Add(eOPTION_LIST.MultiplyWeaponAttackPower) * PerTenThousand * (unit.WeaponAttack ?? 0)
            : 0;
        var sum = weaponShare + Calculated(unit, stat) + unit.Base(stat.Flat);
        var passiveMultiply = GetPassiveAndBuff(unit, stat.PassiveMultiply);
        if (IsLowHealthPassive(unit, eOPTION_LIST.passive_whitesmith_3))
            passiveMultiply += unit.Passive(eOPTION_LIST.passive_whitesmith_3);

        return Final(unit, stat, sum, passiveMultiply);
    }

    /// <summary>Defence, lowered by what the attack takes off it, and the lord knight's passive at low health.</summary>
    public static float final_defPower(StatSource unit, float decreaseDefencePercent)
    {
        var stat = FinalStat.DefencePower;
        var passiveMultiply = GetPassiveAndBuff(unit, stat.PassiveMultiply) - decreaseDefencePercent;
        if (IsLowHealthPassive(unit, eOPTION_LIST.passive_lordknight_3))
            passiveMultiply += unit.Passive(eOPTION_LIST.passive_lordknight_3) * PerTenThousand;

        return Final(unit, stat, Calculated(unit, stat) + unit.Base(stat.Flat), passiveMultiply);
    }

    /// <summary>Evade, and for heroes the rogue's passive at low health.</summary>
    public static float final_evade(StatSource unit)
    {
        var stat = FinalStat.Evade;
        var passiveMultiply = GetPassiveAndBuff(unit, stat.PassiveMultiply);
        if (unit.IsPlayer && IsLowHealthPassive(unit, eOPTION_LIST.passive_rogue_1))
            passiveMultiply += unit.Passive(eOPTION_LIST.passive_rogue_1) * PerTenThousand;

        return Final(unit, stat, Calculated(unit, stat) + unit.Base(stat.Flat), passiveMultiply);
    }

    /// <summary>Move speed; nothing at all while something holds the fighter in place.</summary>
    public static float final_moveSpeed(StatSource unit) => unit.IsMoveBlocked ? 0 : Final(unit, FinalStat.MoveSpeed);

    /// <summary>A stat below one is rounded up, so that a small positive stat still counts as one.</summary>
    public static float DecimalPointCheck(float value) => value < 1 ? MathF.Ceiling(value) : value;

    public static string PrintFmt(float value) =>
        string.Format(CultureInfo.InvariantCulture, "{0}", MathF.Floor(value));

    private static float Calculated(StatSource unit, FinalStat stat) => Calculated(unit, stat.Flat, stat.Bonus);

    /// <summary>The added part of a stat, raised by its bonus percentage.</summary>
    private static float Calculated(StatSource unit, eOPTION_LIST flatOption, eOPTION_LIST bonusOption)
    {
        var flat = unit.Add(flatOption) + GetPeriodBuff(unit, flatOption) + unit.GuildSkill(flatOption);
        var bonus =
            unit.Passive(bonusOption)
            + unit.Add(bonusOption)
            + GetPeriodBuff(unit, bonusOption)
            + unit.GuildSkill(bonusOption);
        return ((bonus * PerTenThousand) + 1) * flat;
    }

    private static float Final(StatSource unit, FinalStat stat) =>
        Final(unit, stat, Calculated(unit, stat) + unit.Base(stat.Flat), GetPassiveAndBuff(unit, stat.PassiveMultiply));

    /// <summary>
    /// The final percentage and the passive terms apply to the sum, the buff terms over all of it. A passive on the
    /// stat's own option, as a class passive's "Max health +80", counts with the passive plus, as a rate's own passive
    /// counts beside its percentage.
    /// </summary>
    private static float Final(StatSource unit, FinalStat stat, float sum, float passiveMultiply)
    {
        var percent = PercentOf(unit, stat.FinalPercent);
        var buffPlus = GetPassiveAndBuff(unit, stat.BuffPlus);
        var buffMultiply = GetPassiveAndBuff(unit, stat.BuffMultiply);
        var passivePlus = GetPassiveAndBuff(unit, stat.PassivePlus) + unit.Passive(stat.Flat);
        var core = (sum * ((percent * PerTenThousand) + 1)) + passivePlus;
        var result =
            ((buffMultiply * PerTenThousand) + 1) * (buffPlus + (core * ((passiveMultiply * PerTenThousand) + 1)));
        return DecimalPointCheck(result);
    }

    private static float PercentOf(StatSource unit, eOPTION_LIST option) =>
        unit.Passive(option) + unit.Abil(option) + GetPeriodBuff(unit, option) + unit.GuildSkill(option);

    /// <summary>The account's buffs count for the player's own heroes, the character's buffs for every hero.</summary>
    private static int HeldBuffs(StatSource unit, eOPTION_LIST option)
    {
        if (!unit.IsPlayer || !unit.HasActor)
            return 0;

        var characterBuffs = unit.CharacterBuff(option);
        return unit.IsOwnAccount ? unit.AccountBuff(option) + characterBuffs : characterBuffs;
    }

    /// <summary>Whether a listed passive holds now, its health threshold being that of its option row.</summary>
    private static bool IsLowHealthPassive(StatSource unit, eOPTION_LIST passive) =>
        unit.TryGetListedPassive(passive, out var optionId)
        && unit.HpRatio <= BasisType.PassiveValue1.GetFloat(optionId);
}
