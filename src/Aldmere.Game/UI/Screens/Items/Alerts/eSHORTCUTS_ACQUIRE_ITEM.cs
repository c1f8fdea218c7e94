namespace Aldmere;

/// <summary>A content where an item is got, as the item description's shortcuts list them.</summary>
public enum eSHORTCUTS_ACQUIRE_ITEM
{
    NONE = 0,
    SCENARIO = 1,
    CRAFT = 2,
    TOWER = 3,
    DAILY = 4,
    RAID = 5,
    PVP = 6,
    GUILD = 7,
    WORLDBOSS = 8,
    COLLECTION_DUNGEON = 9,
    KINGDOM = 10,
    EXTRACTION = 11,
    MISSION = 12,
    QUEST = 13,
    SHOP = 14,
}
