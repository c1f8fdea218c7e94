namespace Aldmere;

/// <summary>What a box item opens.</summary>
public enum eGACHA_REWARD_TYPE
{
    NONE = 0,
    CARD_GACHA = 4,
    ITEM_GACHA = 6,
    CARD_GACHA_ITEM_GROUP = 8,
    ITEM_GACHA_GROUP = 9,
    PACKAGE = 9998,
}
