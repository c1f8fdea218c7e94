/*
 * Builds the short label of an equipment icon by joining the class name from the item's
 * requirement with a localized word that SlotWord picks from the equip slot.
 */
namespace Aldmere;

// The short name under an equipment icon: the class that wears it and the kind of piece.
public static partial class AcquireEffectUtil
{
    private const int WeaponWord = 50031;
    private const int ArmourWord = 50032;
    private const int CostumeWord = 50136;
    private const int AccessoryWord = 50033;
    private const int ConsumableWord = 50261;
    private const int WeaponCostumeWord = 30000168;

    public static string GetEquipItemIconSimpleName(ItemInfoData? item)
    {
        // A null item and anything that is not equipment get an empty label.
        if (item is not { main_Type: eITEM_MAIN_TYPE.EQUIP })
            return "";

        var word = SlotWord(item.equip_Slot);
        var className = item.requirement_Class.ToClassName();
        // An item without a class name shows the word alone, with no leading space.
        return className.Length > 0 ? $"{className} {word}" : word;
    }

    /// <summary>
    /// The range arms rely on the enum's order: a slot inserted between HEAD and BOOTS would take
    /// the armour word. Slots not covered give an empty word.
    /// </summary>
    private static string SlotWord(eEQUIP_SLOT slot) =>
        slot switch
        {
            eEQUIP_SLOT.WEAPON => WeaponWord.ToText(eSTRING_TYPE.UI),
            >= eEQUIP_SLOT.HEAD and <= eEQUIP_SLOT.BOOTS => ArmourWord.ToText(eSTRING_TYPE.UI),
            eEQUIP_SLOT.COSTUME_ARMOR or eEQUIP_SLOT.LAYERED_COSTUME_ARMOR => CostumeWord.ToText(eSTRING_TYPE.UI),
            >= eEQUIP_SLOT.NECKLACE and <= eEQUIP_SLOT.RING => AccessoryWord.ToText(eSTRING_TYPE.UI),
            eEQUIP_SLOT.EXPEND_1 or eEQUIP_SLOT.EXPEND_2 => ConsumableWord.ToText(eSTRING_TYPE.UI),
            eEQUIP_SLOT.COSTUME_WEAPON or eEQUIP_SLOT.LAYERED_COSTUME_WEAPON => WeaponCostumeWord.ToText(
                eSTRING_TYPE.UI
            ),
            _ => "",
        };
}
