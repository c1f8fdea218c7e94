/*
 * Sorts popup causes by number: 1 and 2 for notices and level-ups, 3 to 8 for defeats, 9 to 14 for
 * screens and scenarios, 15 to 17 for clears, with 18 on its own.
 */
namespace Aldmere;

/// <summary>The situation that raises an offer or advice popup.</summary>
public enum ePOPUP_TYPE
{
    NONE = 0,
    NEXT_NOTICE = 1,
    NEXT_LEVEL_UP = 2,
    DEFEAT_ADVENTURE = 3,
    DEFEAT_PVP = 4,
    DEFEAT_RAID = 5,
    DEFEAT_TOWER_OF_CHALLENGE = 6,
    DEFEAT_COMMON = 7,
    DEFEAT_DAILY_DUNGEON = 8,
    SHOP_POPUP = 9,
    CRAFT_POPUP = 10,
    SKILL_POPUP = 11,
    PVP_POPUP = 12,
    CARD_INVEN_POPUP = 13,
    SCENARIO_POPUP = 14,
    CHAPTER_CLEAR_POPUP = 15,
    TOWER_CLEAR_POPUP = 16,
    RAID_CLEAR_POPUP = 17,
    CHAPTER_PROPERTIES_POPUP = 18,
}
