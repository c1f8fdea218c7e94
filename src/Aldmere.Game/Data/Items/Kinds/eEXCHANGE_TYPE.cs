namespace Aldmere;

/// <summary>The category under which the trade exchange lists an item.</summary>
public enum eEXCHANGE_TYPE
{
    NONE = 0,
    WEAPON = 1,
    ARMOR = 2,
    CARD = 3,
    ACCESSORY = 4,
    ETC = 5,
    ARMOR_COSTUME = 6,
    WEAPON_COSTUME = 7,
    FOOD = 8,
}
