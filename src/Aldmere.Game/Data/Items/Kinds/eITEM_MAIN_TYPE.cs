namespace Aldmere;

/// <summary>The broad kind of an item.</summary>
public enum eITEM_MAIN_TYPE
{
    NONE = 0,
    EQUIP = 1,
    CARD = 2,
    USE = 3,
    ETC = 4,
    FOOD = 5,
    RANDOMBOX = 6,
    CHAIR = 7,
    PROP = 8,
}
