namespace Aldmere;

// The four elements' attack and defence, the plain resists, and the weapon's and armour's part in them.
public static partial class CalculationHelper
{
    private static readonly Element[] Elements =
    [
        new(
            eOPTION_LIST.ability_fire_attack_power,
            eOPTION_LIST.ability_fire_attack_power_rate,
            eOPTION_LIST.ability_fire_defence_power,
            eOPTION_LIST.ability_fire_defence_power_rate,
            eOPTION_LIST.ability_fire_resist_power_rate
        ),
        new(
            eOPTION_LIST.ability_water_attack_power,
            eOPTION_LIST.ability_water_attack_power_rate,
            eOPTION_LIST.ability_water_defence_power,
            eOPTION_LIST.ability_water_defence_power_rate,
            eOPTION_LIST.ability_water_resist_power_rate
        ),
        new(
            eOPTION_LIST.ability_wind_attack_power,
            eOPTION_LIST.ability_wind_attack_power_rate,
            eOPTION_LIST.ability_wind_defence_power,
            eOPTION_LIST.ability_wind_defence_power_rate,
            eOPTION_LIST.ability_wind_resist_power_rate
        ),
        new(
            eOPTION_LIST.ability_ground_attack_power,
            eOPTION_LIST.ability_ground_attack_power_rate,
            eOPTION_LIST.ability_ground_defence_power,
            eOPTION_LIST.ability_ground_defence_power_rate,
            eOPTION_LIST.ability_ground_resist_power_rate
        ),
    ];

    private const int FireIndex = 0;
    private const int WaterIndex = 1;
    private const int WindIndex = 2;
    private const int GroundIndex = 3;

    public static float final_fire_attack_power(StatSource unit) => ElementalAttack(unit, FireIndex);

    public static float final_water_attack_power(StatSource unit) => ElementalAttack(unit, WaterIndex);

    public static float final_wind_attack_power(StatSource unit) => ElementalAttack(unit, WindIndex);

    public static float final_ground_attack_power(StatSource unit) => ElementalAttack(unit, GroundIndex);

    /// <summary>
    /// An element's defence, with its buff terms inside its passive terms; any option that is no element's defence
    /// is only summed.
    /// </summary>
    public static float FinalElementalDefencePower(StatSource unit, eOPTION_LIST option)
    {
        var flat = unit.Abil(option) + GetPeriodBuff(unit, option) + unit.GuildSkill(option);
        var index = DefenceIndexOf(option);
        if (index < 0)
            return flat;

        var buffPlus = GetPassiveAndBuff(unit, eOPTION_LIST.buff_fire_defence_power_plus + index);
        var buffMultiply = GetPassiveAndBuff(unit, eOPTION_LIST.buff_fire_defence_power_multiply + index);
        var passivePlus = GetPassiveAndBuff(unit, eOPTION_LIST.passive_fire_defence_power_plus + index);
        var passiveMultiply = GetPassiveAndBuff(unit, eOPTION_LIST.passive_fire_defence_power_multiply + index);
        var buffed = ((buffMultiply * PerTenThousand) + 1) * (buffPlus + flat);
        return ((passiveMultiply * PerTenThousand) + 1) * (passivePlus + buffed);
    }

    // Every hit asks this of its target, so the elements are walked rather than searched with a lambda.
    private static int DefenceIndexOf(eOPTION_LIST option)
    {
        for (var i = 0; i < Elements.Length; i++)
        {
            if (Elements[i].Defence == option)
                return i;
        }

        return -1;
    }

    public static int final_stun_resit_rate(StatSource unit) => Summed(unit, eOPTION_LIST.ability_stun_resit_rate);

    public static int final_knock_down_resist_rate(StatSource unit) =>
        Summed(unit, eOPTION_LIST.ability_knockdown_resit_rate);

    public static int final_pull_resist_rate(StatSource unit) => Summed(unit, eOPTION_LIST.ability_pull_resit_rate);

    /// <summary>The equipped weapon's main attack; 0 without equipment or weapon.</summary>
    public static int GetWeaponMainAbilityValue(EquipManager? equipMng)
    {
        var attack = eOPTION_LIST.ability_attack_power;
        return equipMng?.GetEquip(eEQUIP_SLOT.WEAPON) is { } weapon ? weapon.GetMainAbility(ref attack) : 0;
    }

    public static int GetWeaponAtkPower(StatSource unit) => unit.IsPlayer ? unit.WeaponAttack ?? 0 : 0;

    /// <summary>The elements' defence that a piece of armour gives, by the rates that a card grants.</summary>
    public static Model_Ability GetArmorElementDefPow(Equipment equipment, Model_Ability modelAbility)
    {
        var defenceOption = eOPTION_LIST.ability_defence_power;
        var defence = equipment.GetMainAbility(ref defenceOption);
        var result = new Model_Ability();
        foreach (var element in Elements)
        {
            var product = unchecked(defence * modelAbility.GetAbility(element.DefenceRate));
            result.AddAbility(element.Defence, product * PerTenThousand);
        }

        return result;
    }

    /// <summary>
    /// An element's attack: for a hero with equipment, its rates take a share of the weapon's attack before the
    /// buffs and passives; a monster has its flat option only.
    /// </summary>
    private static float ElementalAttack(StatSource unit, int index)
    {
        var element = Elements[index];
        if (!unit.IsPlayer || !unit.HasEquipment)
            return unit.Abil(element.Attack);

        var weapon = unit.WeaponAttack ?? 0;
        var rates =
            GetPeriodBuff(unit, element.AttackRate)
            + unit.Abil(element.AttackRate)
            + unit.GuildSkill(element.AttackRate);
        var weaponPart = unchecked(rates * weapon) * PerTenThousand;
        var buffPlus = GetPassiveAndBuff(unit, eOPTION_LIST.buff_fire_attack_power_plus + index);
        var buffMultiply = GetPassiveAndBuff(unit, eOPTION_LIST.buff_fire_attack_power_multiply + index);
        var passivePlus = GetPassiveAndBuff(unit, eOPTION_LIST.passive_fire_attack_power_plus + index);
        var passiveMultiply = GetPassiveAndBuff(unit, eOPTION_LIST.passive_fire_attack_power_multiply + index);
        var core = (weaponPart + unit.Abil(element.Attack) + passivePlus) * ((passiveMultiply * PerTenThousand) + 1);
        return ((buffMultiply * PerTenThousand) + 1) * (buffPlus + core);
    }

    private static int Summed(StatSource unit, eOPTION_LIST option) =>
        unit.Abil(option) + GetPeriodBuff(unit, option) + unit.GuildSkill(option);

    /// <summary>The options of one element, in the order fire, water, wind, ground.</summary>
    private readonly record struct Element(
        eOPTION_LIST Attack,
        eOPTION_LIST AttackRate,
        eOPTION_LIST Defence,
        eOPTION_LIST DefenceRate,
        eOPTION_LIST Resist
    );
}
