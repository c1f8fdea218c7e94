namespace Aldmere;

/// <summary>The kind of an item that is neither worn nor eaten.</summary>
public enum eETC_TYPE
{
    NONE = 0,
    SKILL_UPGRADE = 1,
    CHAPTER_CLEAR_TICKET = 2,
    RAID_TICKET = 3,
    CRAFT_PART = 4,
    CARD_UPGRADE_PART = 5,
    MATERIAL = 6,
    EVENT_ITME = 7,
    STREET_STALL_TICKET = 8,
    POTION = 9,
    UNBIND_TICKET = 10,
}
