namespace Aldmere;

/// <summary>The element that a fight is best defended against.</summary>
public enum eRECOMMEND_ELEMENT_DEFENCE_TYPE
{
    NONE = 0,
    FIRE = 1,
    WATER = 2,
    GROUND = 3,
    WIND = 4,
}
