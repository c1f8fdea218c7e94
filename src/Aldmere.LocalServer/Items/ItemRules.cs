namespace Aldmere.LocalServer;

/// <summary>What the hero may wear, and where.</summary>
public static class ItemRules
{
    /// <summary>Why the hero may not wear the item in that slot, or null when it may.</summary>
    public static ResultCode? RefusalToWear(ItemInfoData row, eEQUIP_SLOT slot, Hero hero)
    {
        if (!FitsSlot(row, slot))
            return ResultCode.INVALID_EQUIP_SLOT;

        if (row.main_Type == eITEM_MAIN_TYPE.EQUIP && !row.CanEquip(hero.ClassId))
            return ResultCode.DIFFERENT_CLASS;

        // A weapon look has the shape of one class's weapon, and that class alone shows it.
        if (row.equip_Type == eEQUIP_TYPE.WEAPONECOSTUME && !row.requirement_Class.Admits(hero.ClassId))
            return ResultCode.DIFFERENT_CLASS;

        return hero.Level < row.requirement_Level ? ResultCode.NOT_ENOUGH_CHAR_LEVEL : null;
    }

    /// <summary>
    /// Gear goes on its own slot; a potion on either potion slot; an outfit or a weapon look also on the layered
    /// slot of its kind, which is shown over it.
    /// </summary>
    private static bool FitsSlot(ItemInfoData row, eEQUIP_SLOT slot) =>
        row.equip_Slot switch
        {
            eEQUIP_SLOT.EXPEND_1 or eEQUIP_SLOT.EXPEND_2 => slot is eEQUIP_SLOT.EXPEND_1 or eEQUIP_SLOT.EXPEND_2,
            eEQUIP_SLOT.NONE => false,
            var own => row.main_Type == eITEM_MAIN_TYPE.EQUIP && (own == slot || LayeredOf(own) == slot),
        };

    /// <summary>The layered slot over a costume slot; none for any other.</summary>
    public static eEQUIP_SLOT LayeredOf(eEQUIP_SLOT slot) =>
        slot switch
        {
            eEQUIP_SLOT.COSTUME_ARMOR => eEQUIP_SLOT.LAYERED_COSTUME_ARMOR,
            eEQUIP_SLOT.COSTUME_WEAPON => eEQUIP_SLOT.LAYERED_COSTUME_WEAPON,
            _ => eEQUIP_SLOT.NONE,
        };
}
