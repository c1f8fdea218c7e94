namespace Aldmere;

/// <summary>The places where a player's items and cards are kept.</summary>
public enum eINVENTORY
{
    NONE = -1,
    INVEN_ITEM = 0,
    INVEN_CARD = 1,
    STORAGE_ITEM = 2,
    STORAGE_CARD = 3,
    EXCHANGE = 4,
    ITEM_EQUIP = 5,
    CARD_QUICKSLOT_1 = 6,
    CARD_QUICKSLOT_2 = 7,
    CARD_QUICKSLOT_3 = 8,
    CARD_QUICKSLOT_4 = 9,
    WALLET_ITEM = 10,
    DISPLAY_ITEM = 11,
    INVEN_COSTUME = 12,
}
