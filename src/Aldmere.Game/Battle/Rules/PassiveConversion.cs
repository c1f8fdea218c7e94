/*
 * Tells PassiveAndBuffManager how an option's value enters the stat sums. SumTypeValue looks the
 * entry's option up with Of on adding and again on taking back; an option without a row adds to
 * itself, while a listed one has its share worked out by Contribution from the row's source and
 * added to the row's target. Shares scaled from a stat or gear read the value in ten-thousandths
 * and drop the fraction. The table is fixed once built, so both lookups name the same target.
 */
namespace Aldmere;

/// <summary>What a class passive turns into a bonus: a stat of its owner, its weapon, its armour or its gear.</summary>
public enum PassiveSource
{
    /// <summary>The passive's own value, into the option it names.</summary>
    Value,
    /// <summary>
    /// Final defence power times the value: 505 at a value of 1000 gives 50.5, cut to 50. Without a
    /// stat source the stat counts as 0.
    /// </summary>
    DefencePower,
    /// <summary>
    /// Worked out against the owner's own level.
    /// </summary>
    HitRate,
    SpPower,
    EvadePower,
    /// <summary>
    /// With no weapon attack to read there is no share at all, so SumTypeValue returns before it
    /// touches the sums or the maximums.
    /// </summary>
    WeaponAttack,
    /// <summary>
    /// Pieces are added up before the cut: defences of 16 and 17 at a value of 1000 give 1.6 + 1.7,
    /// so 3 and not 2.
    /// </summary>
    ArmourDefence,
    /// <summary>
    /// The one source that reads Worn, the option looked up in the sum of the owner's gear.
    /// </summary>
    Equipment,
}

/// <summary>How one class passive contributes: from what, into which option, and whether the maximums follow.</summary>
public readonly record struct PassiveConversion(
    PassiveSource Source,
    eOPTION_LIST Target,
    bool RefreshesMaximums = false,
    eOPTION_LIST Worn = eOPTION_LIST.ability_hp
)
{
    /// <summary>
    /// Several passives may share a target, as their shares add up there. The rows that feed the
    /// plus or multiply options of HP and SP set the flag that makes SumTypeValue update the
    /// owner's maximums after adding. A key written twice would silently keep the later row.
    /// </summary>
    public static readonly IReadOnlyDictionary<eOPTION_LIST, PassiveConversion> ByPassive = new Dictionary<
        eOPTION_LIST,
        PassiveConversion
    >
    {
        [eOPTION_LIST.passive_3] = new(PassiveSource.DefencePower, eOPTION_LIST.ability_hp),
        [eOPTION_LIST.passive_6] = new(PassiveSource.HitRate, eOPTION_LIST.ability_hp),
        [eOPTION_LIST.passive_10] = new(PassiveSource.WeaponAttack, eOPTION_LIST.ability_critical_evade_rate),
        [eOPTION_LIST.passive_knight_3] = new(PassiveSource.ArmourDefence, eOPTION_LIST.passive_hp_plus, true),
        [eOPTION_LIST.passive_wizard_3] = new(PassiveSource.SpPower, eOPTION_LIST.passive_defence_plus),
        [eOPTION_LIST.passive_16] = new(PassiveSource.SpPower, eOPTION_LIST.ability_attack_power),
        [eOPTION_LIST.passive_wizard_1] = new(PassiveSource.WeaponAttack, eOPTION_LIST.passive_sp_plus, true),
        [eOPTION_LIST.passive_knight_1] = new(PassiveSource.DefencePower, eOPTION_LIST.passive_hit_plus),
        [eOPTION_LIST.passive_crusader_3] = new(PassiveSource.EvadePower, eOPTION_LIST.passive_defence_plus),
        [eOPTION_LIST.passive_thief_2] = new(PassiveSource.ArmourDefence, eOPTION_LIST.passive_evade_plus),
        [eOPTION_LIST.passive_assassin_1] = new(PassiveSource.WeaponAttack, eOPTION_LIST.passive_hp_plus, true),
        [eOPTION_LIST.passive_rogue_2] = FromWorn(eOPTION_LIST.ability_critical_hit, eOPTION_LIST.passive_hit_plus),
        [eOPTION_LIST.passive_rogue_3] = FromWorn(eOPTION_LIST.ability_hit, eOPTION_LIST.passive_critical_hit_plus),
        [eOPTION_LIST.passive_blacksmith_1] = new(PassiveSource.WeaponAttack, eOPTION_LIST.passive_hit_plus),
        [eOPTION_LIST.passive_blacksmith_2] = new(PassiveSource.ArmourDefence, eOPTION_LIST.passive_defence_plus),
        [eOPTION_LIST.passive_blacksmith_3] = FromWorn(eOPTION_LIST.ability_hp, eOPTION_LIST.passive_attack_plus),
        [eOPTION_LIST.passive_alchemist_1] = new(PassiveSource.Value, eOPTION_LIST.passive_hp_multiply, true),
        [eOPTION_LIST.passive_alchemist_2] = FromWorn(eOPTION_LIST.ability_sp, eOPTION_LIST.passive_critical_hit_plus),
        [eOPTION_LIST.passive_merchant_1] = new(PassiveSource.Value, eOPTION_LIST.passive_sp_regen_plus),
        [eOPTION_LIST.passive_merchant_2] = new(PassiveSource.ArmourDefence, eOPTION_LIST.passive_sp_plus, true),
        [eOPTION_LIST.passive_merchant_3] = new(PassiveSource.WeaponAttack, eOPTION_LIST.passive_attack_plus),
        [eOPTION_LIST.passive_lordknight_1] = new(PassiveSource.Value, eOPTION_LIST.passive_hp_regen_plus),
        [eOPTION_LIST.passive_paladin_2] = new(PassiveSource.ArmourDefence, eOPTION_LIST.passive_attack_plus),
        [eOPTION_LIST.passive_stalker_1] = new(PassiveSource.WeaponAttack, eOPTION_LIST.passive_critical_hit_plus),
        [eOPTION_LIST.passive_stalker_3] = FromWorn(
            eOPTION_LIST.ability_critical_evade,
            eOPTION_LIST.passive_evade_plus
        ),
        [eOPTION_LIST.passive_assassincross_1] = new(
            PassiveSource.WeaponAttack,
            eOPTION_LIST.passive_critical_evade_plus
        ),
        [eOPTION_LIST.passive_assassincross_2] = FromWorn(
            eOPTION_LIST.ability_critical_hit,
            eOPTION_LIST.passive_evade_plus
        ),
        [eOPTION_LIST.passive_highwizard_3] = FromWorn(eOPTION_LIST.ability_sp, eOPTION_LIST.passive_hit_plus),
        [eOPTION_LIST.passive_professor_1] = new(PassiveSource.SpPower, eOPTION_LIST.passive_critical_hit_plus),
        [eOPTION_LIST.passive_whitesmith_1] = FromWorn(eOPTION_LIST.ability_hp, eOPTION_LIST.passive_critical_hit_plus),
        [eOPTION_LIST.passive_whitesmith_2] = new(PassiveSource.WeaponAttack, eOPTION_LIST.passive_defence_plus),
        [eOPTION_LIST.passive_creator_1] = new(PassiveSource.Value, eOPTION_LIST.passive_sp_multiply, true),
        [eOPTION_LIST.passive_creator_2] = FromWorn(eOPTION_LIST.ability_sp, eOPTION_LIST.passive_attack_plus),
    };

    /// <summary>Whether the entry's value goes straight into its own option, which the server owns in some modes.</summary>
    public bool IsPlain => this == default;

    /// <summary>
    /// A missing option yields the all-default value, which is exactly what IsPlain tests for.
    /// </summary>
    public static PassiveConversion Of(eOPTION_LIST option) => ByPassive.GetValueOrDefault(option);

    /// <summary>
    /// Both parameters have the same type, so swapping them still compiles: the worn option comes
    /// first, the one that receives the bonus second.
    /// </summary>
    private static PassiveConversion FromWorn(eOPTION_LIST worn, eOPTION_LIST target) =>
        new(PassiveSource.Equipment, target, Worn: worn);
}
