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

        return hero.Level < row.requirement_Level ? ResultCode.NOT_ENOUGH_CHAR_LEVEL : null;
    }

    /// <summary>Gear goes on its own slot; a potion on either potion slot.</summary>
    private static bool FitsSlot(ItemInfoData row, eEQUIP_SLOT slot) =>
        row.equip_Slot switch
        {
            eEQUIP_SLOT.EXPEND_1 or eEQUIP_SLOT.EXPEND_2 => slot is eEQUIP_SLOT.EXPEND_1 or eEQUIP_SLOT.EXPEND_2,
            eEQUIP_SLOT.NONE => false,
            var own => row.main_Type == eITEM_MAIN_TYPE.EQUIP && own == slot,
        };
}
