namespace Aldmere;

/// <summary>The element of a card, an attack or a monster.</summary>
public enum eELEMENT
{
    NONE = 0,
    FIRE = 1,
    WATER = 2,
    GROUND = 3,
    WIND = 4,
}
