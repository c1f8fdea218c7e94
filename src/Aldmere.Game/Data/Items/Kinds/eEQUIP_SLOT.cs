namespace Aldmere;

/// <summary>The slot that an item is worn or carried in.</summary>
public enum eEQUIP_SLOT
{
    NONE = -1,
    WEAPON = 0,
    HEAD = 1,
    UPPER = 2,
    PANTS = 3,
    GLOVE = 4,
    BOOTS = 5,
    COSTUME_ARMOR = 6,
    NECKLACE = 7,
    EARRING = 8,
    RING = 9,
    EXPEND_1 = 10,
    EXPEND_2 = 11,
    COSTUME_WEAPON = 12,
    LAYERED_COSTUME_ARMOR = 13,
    LAYERED_COSTUME_WEAPON = 14,
    PET = 15,
}
