/*
 * Names, for each of eleven stats, the seven options that its value is put together from, so that
 * code can take a stat as one argument instead of seven. It holds option keys only: no amounts are
 * stored and nothing is calculated here. The sets are read-only values built once, and no option
 * name appears in two of them.
 */
namespace Aldmere;

/// <summary>
/// The options that make one stat: the flat option and its bonus percentage, the final percentage, and the buff and
/// passive pluses and multipliers laid over it.
/// </summary>
public readonly record struct FinalStat(
    eOPTION_LIST Flat,
    eOPTION_LIST Bonus,
    eOPTION_LIST FinalPercent,
    eOPTION_LIST BuffPlus,
    eOPTION_LIST BuffMultiply,
    eOPTION_LIST PassivePlus,
    eOPTION_LIST PassiveMultiply
)
{
    /// <summary>
    /// The arguments go by position and share one type, so the compiler does not notice two that
    /// are swapped. Keep the order of the record's parameters: flat, bonus, final, buff plus and
    /// multiply, passive plus and multiply.
    /// </summary>
    public static readonly FinalStat Hp = new(
        eOPTION_LIST.ability_hp,
        eOPTION_LIST.bonus_ability_hp_percent,
        eOPTION_LIST.final_hp_percent,
        eOPTION_LIST.buff_hp_plus,
        eOPTION_LIST.buff_hp_multiply,
        eOPTION_LIST.passive_hp_plus,
        eOPTION_LIST.passive_hp_multiply
    );

    public static readonly FinalStat Sp = new(
        eOPTION_LIST.ability_sp,
        eOPTION_LIST.bonus_ability_sp_percent,
        eOPTION_LIST.final_sp_percent,
        eOPTION_LIST.buff_sp_plus,
        eOPTION_LIST.buff_sp_multiply,
        eOPTION_LIST.passive_sp_plus,
        eOPTION_LIST.passive_sp_multiply
    );

    /// <summary>
    /// The option names are not uniform here: the flat and bonus options say attack_power, while
    /// the final, buff and passive ones say only attack. A name built from one pattern would miss
    /// some of them.
    /// </summary>
    public static readonly FinalStat AttackPower = new(
        eOPTION_LIST.ability_attack_power,
        eOPTION_LIST.bonus_ability_attack_power_percent,
        eOPTION_LIST.final_attack_percent,
        eOPTION_LIST.buff_attack_plus,
        eOPTION_LIST.buff_attack_multiply,
        eOPTION_LIST.passive_attack_plus,
        eOPTION_LIST.passive_attack_multiply
    );

    /// <summary>
    /// Follows the same split as AttackPower, with defence_power in the first two names and defence
    /// in the other five.
    /// </summary>
    public static readonly FinalStat DefencePower = new(
        eOPTION_LIST.ability_defence_power,
        eOPTION_LIST.bonus_ability_defence_power_percent,
        eOPTION_LIST.final_defence_percent,
        eOPTION_LIST.buff_defence_plus,
        eOPTION_LIST.buff_defence_multiply,
        eOPTION_LIST.passive_defence_plus,
        eOPTION_LIST.passive_defence_multiply
    );

    /// <summary>
    /// Stands apart from CriticalHit, whose options carry critical_hit in their names; an option of
    /// one is not listed in the other.
    /// </summary>
    public static readonly FinalStat Hit = new(
        eOPTION_LIST.ability_hit,
        eOPTION_LIST.bonus_ability_hit_percent,
        eOPTION_LIST.final_hit_percent,
        eOPTION_LIST.buff_hit_plus,
        eOPTION_LIST.buff_hit_multiply,
        eOPTION_LIST.passive_hit_plus,
        eOPTION_LIST.passive_hit_multiply
    );

    public static readonly FinalStat Evade = new(
        eOPTION_LIST.ability_evade,
        eOPTION_LIST.bonus_ability_evade_percent,
        eOPTION_LIST.final_evade_percent,
        eOPTION_LIST.buff_evade_plus,
        eOPTION_LIST.buff_evade_multiply,
        eOPTION_LIST.passive_evade_plus,
        eOPTION_LIST.passive_evade_multiply
    );

    /// <summary>
    /// Regeneration is a stat of its own, so a buff stored under buff_hp_plus belongs to Hp and is
    /// not among these options.
    /// </summary>
    public static readonly FinalStat HpRegen = new(
        eOPTION_LIST.ability_hp_regen,
        eOPTION_LIST.bonus_ability_hp_regen_percent,
        eOPTION_LIST.final_hp_regen_percent,
        eOPTION_LIST.buff_hp_regen_plus,
        eOPTION_LIST.buff_hp_regen_multiply,
        eOPTION_LIST.passive_hp_regen_plus,
        eOPTION_LIST.passive_hp_regen_multiply
    );

    public static readonly FinalStat SpRegen = new(
        eOPTION_LIST.ability_sp_regen,
        eOPTION_LIST.bonus_ability_sp_regen_percent,
        eOPTION_LIST.final_sp_regen_percent,
        eOPTION_LIST.buff_sp_regen_plus,
        eOPTION_LIST.buff_sp_regen_multiply,
        eOPTION_LIST.passive_sp_regen_plus,
        eOPTION_LIST.passive_sp_regen_multiply
    );

    /// <summary>
    /// Although speed is often thought of as a rate, it has the same seven parts as the others, a
    /// flat option included.
    /// </summary>
    public static readonly FinalStat MoveSpeed = new(
        eOPTION_LIST.ability_move_speed,
        eOPTION_LIST.bonus_ability_move_speed_percent,
        eOPTION_LIST.final_move_speed_percent,
        eOPTION_LIST.buff_move_speed_plus,
        eOPTION_LIST.buff_move_speed_multiply,
        eOPTION_LIST.passive_move_speed_plus,
        eOPTION_LIST.passive_move_speed_multiply
    );

    public static readonly FinalStat CriticalHit = new(
        eOPTION_LIST.ability_critical_hit,
        eOPTION_LIST.bonus_ability_critical_hit_percent,
        eOPTION_LIST.final_critical_hit_percent,
        eOPTION_LIST.buff_critical_hit_plus,
        eOPTION_LIST.buff_critical_hit_multiply,
        eOPTION_LIST.passive_critical_hit_plus,
        eOPTION_LIST.passive_critical_hit_multiply
    );

    /// <summary>
    /// A new stat needs all seven options, since the constructor leaves none out; a default
    /// FinalStat would hold the enum's zero value in every place.
    /// </summary>
    public static readonly FinalStat CriticalEvade = new(
        eOPTION_LIST.ability_critical_evade,
        eOPTION_LIST.bonus_ability_critical_evade_percent,
        eOPTION_LIST.final_critical_evade_percent,
        eOPTION_LIST.buff_critical_evade_plus,
        eOPTION_LIST.buff_critical_evade_multiply,
        eOPTION_LIST.passive_critical_evade_plus,
        eOPTION_LIST.passive_critical_evade_multiply
    );
}
