namespace Aldmere;

/// <summary>The kind of one entry of a package.</summary>
public enum ePACKAGE_TYPE
{
    NONE = 0,
    EQUIP_ITEM = 1,
    CARD_GACHA_ITEM = 2,
    CARD_GACHA_ITEM_GROUP = 3,
    FREE_CARD_GACHA_ITEM = 4,
    POINT_ITEM = 5,
    COSTUME_ITEM = 6,
    ITEM_GACHA = 7,
    ITEM_GACHA_GROUP = 8,
    PREMIUM_GROUP = 9,
    PREMIUM_CARD_GACHA_ITEM = 10,
}
