namespace Aldmere;

/// <summary>The kind of equipment that a card fits.</summary>
public enum eCARD_TYPE
{
    NONE = 0,
    WEAPON_CARD = 1,
    ARMOR_CARD = 2,
    COSTUM_CARD = 3,
}
