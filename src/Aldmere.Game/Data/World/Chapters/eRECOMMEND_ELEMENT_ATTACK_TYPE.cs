namespace Aldmere;

/// <summary>The element that a fight is best attacked with.</summary>
public enum eRECOMMEND_ELEMENT_ATTACK_TYPE
{
    NONE = 0,
    FIRE = 1,
    WATER = 2,
    GROUND = 3,
    WIND = 4,
}
