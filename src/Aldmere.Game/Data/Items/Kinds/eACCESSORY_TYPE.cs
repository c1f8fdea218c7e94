namespace Aldmere;

/// <summary>The kind of an accessory.</summary>
public enum eACCESSORY_TYPE
{
    NONE = 0,
    NECKLACE = 1,
    EARRING = 2,
    RING = 3,
}
