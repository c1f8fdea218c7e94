namespace Aldmere;

/// <summary>The storage kinds of the slot model.</summary>
public enum eINVENTORY_TYPE
{
    NONE = -1,
    ITEM_INVENTORY = 1,
    CARD_INVENTORY = 2,
    ITEM_STORAGE = 3,
    CARD_STORAGE = 4,
    EXCHANGE_SLOT = 5,
}
