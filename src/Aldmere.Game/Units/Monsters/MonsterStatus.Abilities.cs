/*
 * Turns a monster row into the ability object that SetInfo adds to the unit's base abilities.
 * GetAbility walks the pairs that Columns yields and adds each value under its option, and Resist
 * gives the three immunity flags a number on the way. Nothing is scaled or clamped here, so the
 * other stats are handed over exactly as the row holds them.
 */
namespace Aldmere;

public partial class MonsterStatus
{
    /// <summary>A resist flag of the row makes the monster wholly immune.</summary>
    private const int FullResist = 10000;

    /// <summary>The stats that a monster row gives, as options; null for no row.</summary>
    public static Model_Ability? GetAbility(MobData? row)
    {
        // Null, not an empty ability, tells a missing row from one full of zeros; SetInfo sums
        // only a result that is there.
        if (row is null)
            return null;

        var ability = new Model_Ability();
        foreach (var (option, value) in Columns(row))
            ability.AddAbility(option, value);

        return ability;
    }

    /// <summary>
    /// This pairing is the sole link between column and option here: a column without a line of its
    /// own never reaches the ability. Names differ in places, as where knockback_down_resist feeds
    /// ability_knockdown_resit_rate.
    /// </summary>
    private static IEnumerable<(eOPTION_LIST Option, int Value)> Columns(MobData row)
    {
        yield return (eOPTION_LIST.ability_hp, row.hp);
        yield return (eOPTION_LIST.ability_attack_power, row.attack_power);
        yield return (eOPTION_LIST.ability_defence_power, row.defence_power);
        yield return (eOPTION_LIST.ability_defence_power_rate, row.defence_power_rate);
        yield return (eOPTION_LIST.ability_hit, row.hit);
        yield return (eOPTION_LIST.ability_hit_rate, row.hit_rate);
        yield return (eOPTION_LIST.ability_evade, row.evade);
        yield return (eOPTION_LIST.ability_evade_rate, row.evade_rate);
        yield return (eOPTION_LIST.ability_critical_hit, row.ability_critical_hit);
        yield return (eOPTION_LIST.ability_critical_hit_rate, row.ability_critical_hit_rate);
        yield return (eOPTION_LIST.ability_critical_evade, row.ability_critical_evade);
        yield return (eOPTION_LIST.ability_critical_evade_rate, row.ability_critical_evade_rate);
        yield return (eOPTION_LIST.ability_move_speed, row.move_speed);
        yield return (eOPTION_LIST.ability_fire_attack_power, row.fire_attack_power);
        yield return (eOPTION_LIST.ability_water_attack_power, row.water_attack_power);
        yield return (eOPTION_LIST.ability_wind_attack_power, row.wind_attack_power);
        yield return (eOPTION_LIST.ability_ground_attack_power, row.ground_attack_power);
        yield return (eOPTION_LIST.ability_fire_defence_power, row.fire_defence_power);
        yield return (eOPTION_LIST.ability_water_defence_power, row.water_defence_power);
        yield return (eOPTION_LIST.ability_wind_defence_power, row.wind_defence_power);
        yield return (eOPTION_LIST.ability_ground_defence_power, row.ground_defence_power);
        yield return (eOPTION_LIST.ability_fire_resist_power_rate, row.fire_resist_power_rate);
        yield return (eOPTION_LIST.ability_water_resist_power_rate, row.water_resist_power_rate);
        yield return (eOPTION_LIST.ability_wind_resist_power_rate, row.wind_resist_power_rate);
        yield return (eOPTION_LIST.ability_ground_resist_power_rate, row.ground_resist_power_rate);
        // The last three columns are flags, not rates, so they pass through Resist: a set
        // stun_resist gives 10000, a clear one 0.
        yield return (eOPTION_LIST.ability_stun_resit_rate, Resist(row.stun_resist));
        yield return (eOPTION_LIST.ability_knockdown_resit_rate, Resist(row.knockback_down_resist));
        yield return (eOPTION_LIST.ability_pull_resit_rate, Resist(row.pull_resist));
    }

    private static int Resist(bool immune) => immune ? FullResist : 0;
}
