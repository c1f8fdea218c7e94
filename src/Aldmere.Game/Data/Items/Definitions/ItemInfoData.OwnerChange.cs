namespace Aldmere;

public sealed partial class ItemInfoData
{
    // The constants' rows for gear go by rarity in thousands, then by the level that wearing the item needs.
    private const int OwnerChangeRarityStep = 1000;

    /// <summary>
    /// The unbind tickets that make this item tradeable again: gear by its rarity and level, costumes and cards by
    /// rarity. Null for an item that cannot change owner.
    /// </summary>
    public int? OwnerChangeTickets()
    {
        if (main_Type == eITEM_MAIN_TYPE.CARD)
            return BasisType.CardOwnerChangeCount.GetInt((int)rarity);

        if (main_Type != eITEM_MAIN_TYPE.EQUIP)
            return null;

        return equip_Type switch
        {
            eEQUIP_TYPE.WEAPON or eEQUIP_TYPE.ARMOR or eEQUIP_TYPE.ACCESSORY => BasisType.ItemOwnerChangeCount.GetInt(
                requirement_Level + ((int)rarity * OwnerChangeRarityStep)
            ),
            eEQUIP_TYPE.COSTUME or eEQUIP_TYPE.WEAPONECOSTUME => BasisType.CostumeOwnerChangeCount.GetInt((int)rarity),
            _ => null,
        };
    }
}
