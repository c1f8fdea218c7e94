namespace Aldmere;

/// <summary>The kind of a piece of equipment.</summary>
public enum eEQUIP_TYPE
{
    NONE = 0,
    WEAPON = 1,
    ARMOR = 2,
    ACCESSORY = 3,
    COSTUME = 4,
    WEAPONECOSTUME = 5,
    PET = 6,
}
