namespace Aldmere;

// The stats that a character's level gives, and the element that its weapon's best card shows.
public sealed partial class ActorData
{
    private const int WeaponCardPage = 0;

    /// <summary>The base stats of the character's class at its level.</summary>
    public Model_Ability levelAbility => LevelAbilityOf(pClass, level);

    /// <summary>The base stats of a class at a level, for a hero with or without a character record.</summary>
    public static Model_Ability LevelAbilityOf(eREQUIREMENT_CLASS c, int l)
    {
        var sum = new Model_Ability();
        sum.AddAbility(eOPTION_LIST.ability_hp, DataManagerHelper.GetHP(c, l));
        sum.AddAbility(eOPTION_LIST.ability_sp, DataManagerHelper.GetSP(c, l));
        sum.AddAbility(eOPTION_LIST.ability_attack_power, DataManagerHelper.GetAttackPower(c, l));
        sum.AddAbility(eOPTION_LIST.ability_defence_power, DataManagerHelper.GetDefencePower(c, l));
        sum.AddAbility(eOPTION_LIST.ability_hit_rate, BasisType.HitRate.GetInt(l));
        sum.AddAbility(eOPTION_LIST.ability_evade_rate, BasisType.EvadeRate.GetInt());
        sum.AddAbility(eOPTION_LIST.ability_hp_regen, BasisType.HpRegen.GetInt(l));
        sum.AddAbility(eOPTION_LIST.ability_sp_regen, BasisType.SpRegen.GetInt(l));
        sum.AddAbility(eOPTION_LIST.ability_move_speed, BasisType.MoveSpeed.GetInt());
        sum.AddAbility(eOPTION_LIST.ability_critical_hit_rate, BasisType.CriticalHitRate.GetInt());
        sum.AddAbility(eOPTION_LIST.ability_critical_evade_rate, BasisType.CriticalEvadeRate.GetInt());
        sum.AddAbility(eOPTION_LIST.ability_defence_power_rate, BasisType.BaseDefencePowerRate.GetInt());
        sum.AddAbility(eOPTION_LIST.ability_hit, DataManagerHelper.GetBaseHit(l));
        sum.AddAbility(eOPTION_LIST.ability_evade, DataManagerHelper.GetBaseEvade(c, l));
        sum.AddAbility(eOPTION_LIST.ability_critical_hit, DataManagerHelper.GetBaseCriticalHit(c, l));
        sum.AddAbility(eOPTION_LIST.ability_critical_evade, DataManagerHelper.GetBaseCriticalEvade(c, l));
        return sum;
    }

    /// <summary>The element of the best weapon card in the weapon's sockets; none without one.</summary>
    public eELEMENT GetWeaponFxType()
    {
        if (EquipMng?.GetEquip(eEQUIP_SLOT.WEAPON) is not { } weapon || CardMng is not { } cards)
            return eELEMENT.NONE;

        // The first weapon card in the order below; every hit asks, so the page's cells are read where they lie.
        Equipment? first = null;
        var sockets = Math.Min(weapon.getCardMaxCnt, InventoryBase.CardsPerSlot);
        for (var index = 0; index < sockets; index++)
        {
            var cell = (WeaponCardPage * InventoryBase.CardsPerSlot) + index;
            if (cards.GetAt(cell) is not Equipment card || !IsWeaponCard(card))
                continue;

            if (first is null || CompareWeaponEquipCard(card, first) < 0)
                first = card;
        }

        return first?.getElement ?? eELEMENT.NONE;
    }

    private static bool IsWeaponCard(Equipment card) =>
        card.itemType == eITEM_MAIN_TYPE.CARD && card.cardType == eCARD_TYPE.WEAPON_CARD;

    /// <summary>Rarer first, then higher level, then placed on the page in force, then the earlier place.</summary>
    public int CompareWeaponEquipCard(Equipment a, Equipment b)
    {
        var rarity = b.getRarity.CompareTo(a.getRarity);
        if (rarity != 0)
            return rarity;

        var level = b.getCardLevel.CompareTo(a.getCardLevel);
        if (level != 0)
            return level;

        var (placeA, placeB) = (a.GetQuickSlotIndex(CardQuickSlotNumber), b.GetQuickSlotIndex(CardQuickSlotNumber));
        var placed = (placeB >= 0).CompareTo(placeA >= 0);
        return placed != 0 ? placed : placeA.CompareTo(placeB);
    }
}
