/*
 * Answers the battle formulas from a live unit, asking it anew at each read, so the answers follow
 * the unit as it changes. Hero facts go through Hero, and gear facts on through Gear; where a link
 * of that chain is null, the answer falls to false, null, 0 or an empty list. Guild skills are
 * looked up with the unit itself instead.
 */
namespace Aldmere;

/// <summary>What the formulas read of a unit in a scene: its status, its store of passives, and for a hero its gear.</summary>
public sealed class UnitStats(GameUnit unit) : StatSource
{
    private static readonly eEQUIP_SLOT[] ArmourSlots =
    [
        eEQUIP_SLOT.HEAD,
        eEQUIP_SLOT.UPPER,
        eEQUIP_SLOT.PANTS,
        eEQUIP_SLOT.GLOVE,
        eEQUIP_SLOT.BOOTS,
    ];

    private PlayerStatus? Hero => unit is PlayerUnit player ? player.PcStatus : null;

    private EquipManager? Gear => Hero?.EquipMng;

    public override bool IsPlayer => Hero is not null;

    public override bool HasActor => Hero?.Actor is not null;

    /// <summary>
    /// Without an actor this is false, and the user data is not asked.
    /// </summary>
    public override bool IsOwnAccount =>
        Hero?.Actor is { } actor && actor.accountIndex == VData.Instance.UserData.GetActor().accountIndex;

    public override bool HasEquipment => Gear is not null;

    public override int? WeaponAttack => MainOf(Gear?.GetEquip(eEQUIP_SLOT.WEAPON), eOPTION_LIST.ability_attack_power);

    /// <summary>
    /// A unit without a status reads 0, as if out of health, not the base class's 1.
    /// </summary>
    public override float HpRatio => unit.Status?.GetHpRatio() ?? 0;

    public override bool IsDied => unit.IsDied();

    public override bool IsMoveBlocked => unit is CharUnit && unit.IsContainFunction(eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK);

    public override int Level => unit.GetLevel();

    /// <summary>
    /// Slots that give no value drop out, so positions do not tell the slot: head 10 and boots 5
    /// alone give [10, 5].
    /// </summary>
    public override IReadOnlyList<int> ArmourDefences =>
        [.. ArmourSlots.Select(slot => MainOf(Gear?.GetEquip(slot), eOPTION_LIST.ability_defence_power)).OfType<int>()];

    public override int Base(eOPTION_LIST option) => unit.Ability?.GetBaseAbility(option) ?? 0;

    public override int Add(eOPTION_LIST option) => unit.Ability?.GetAddAbility(option) ?? 0;

    public override float Passive(eOPTION_LIST option) => unit.GetPassiveAndBuffMng?.GetValue(option) ?? 0;

    public override int PeriodBuff(eOPTION_LIST option) => Hero?.GetPeriodBuff(option) ?? 0;

    public override int GuildSkill(eOPTION_LIST option) => GuildSkillHelper.GetGuildSkill(option, unit);

    public override int AccountBuff(eOPTION_LIST option) =>
        Hero?.Actor is { } actor ? BuffManager.Instance.GetAccountSum((int)actor.accountIndex, option) : 0;

    public override int CharacterBuff(eOPTION_LIST option) =>
        Hero?.Actor is { } actor ? BuffManager.Instance.GetCharacterSum((int)actor.index, option) : 0;

    public override int EquipAbility(eOPTION_LIST option) => Gear?.finalAbility.GetAbility(option) ?? 0;

    public override bool TryGetListedPassive(eOPTION_LIST option, out int optionId)
    {
        // Set first because without a store the call below is skipped and would leave the out
        // value unassigned.
        optionId = 0;
        // The 1 is what StatSheet names ListedOnly.
        return unit.GetPassiveAndBuffMng?.TryGetOptionID(option, out optionId, 1) == true;
    }

    /// <summary>
    /// The ref points at this method's own copy, so a change to it never reaches the caller.
    /// </summary>
    private static int? MainOf(Equipment? piece, eOPTION_LIST option) => piece?.GetMainAbility(ref option);
}
