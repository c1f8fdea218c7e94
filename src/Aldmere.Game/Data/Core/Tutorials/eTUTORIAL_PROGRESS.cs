/*
 * Numbers tutorials separately from eTUTORIAL_TYPE, so the two must not be cast into each other:
 * CARD is 12 here but 2 there. The numbers stay within the 1 to 64 that TutorialData's ids allow.
 */
namespace Aldmere;

/// <summary>The tutorials by the number under which the server records them.</summary>
public enum eTUTORIAL_PROGRESS
{
    NONE = 0,
    OPENING = 1,
    BATTLE = 2,
    BLOBBET_ADVENTRUE = 3,
    TOWER_OF_CHALLENGE = 4,
    WEEKDUNGEON = 5,
    RAID = 6,
    PVP = 7,
    WORLDBOSS = 8,
    CREFT_DUNGEON = 9,
    KNIGHTS = 10,
    SCENARIO = 11,
    CARD = 12,
    SCUFFLES = 13,
    PROREGISTRATION = 14,
    KNIGHTS_RAID = 15,
    KNIGHTS_DISPATCH = 16,
    KNIGHTS_TO_BLOBBET = 17,
    FIRST_BLOBBET_MISSION_CLEAR = 18,
    SKILL = 50,
    CRAFT = 51,
    GUILD = 52,
    EQUIP_STRENGTHEN = 53,
    EXTRACTION = 60,
}
