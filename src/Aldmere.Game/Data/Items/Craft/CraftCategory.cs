namespace Aldmere;

/// <summary>The main tabs of the crafting screen.</summary>
public enum CraftCategory
{
    NONE = 0,
    WEAPON = 1,
    ARMOR = 2,
    ACCESSORY = 3,
    CRAFT_ITEM = 4,
    FOOD = 5,
    EVENT = 6,
}
