/*
 * Gives names to the numbers that TutorialData keeps as plain ints in its columns 1 and 2. The
 * condition type decides which of the row's condition columns matters: the codename for a clear,
 * the count for LEVEL.
 */
namespace Aldmere;

/// <summary>What a tutorial teaches.</summary>
public enum eTUTORIAL_TYPE
{
    NONE = 0,
    BATTLE = 1,
    CARD = 2,
    SKILL = 3,
    CRAFT = 4,
    TOWER_OF_CHALLENGE = 5,
    RAID = 6,
    SCENARIO = 7,
    OPENING = 8,
    WEEKDUNGEON = 9,
    GUILD = 10,
    PVP = 11,
    WORLDBOSS = 12,
    PROREGISTRATION = 13,
    EXTRACTION = 14,
    CREFT_DUNGEON = 15,
    SCUFFLES = 16,
    ENCHANT = 17,
    /// <summary>
    /// The value 18 is skipped, so the numbers cannot serve as a gapless index.
    /// </summary>
    BLOBBET_ADVENTRUE = 19,
    KNIGHTS = 20,
    KNIGHTS_RAID = 21,
    KNIGHTS_DISPATCH = 22,
    KNIGHTS_TO_BLOBBET = 23,
    FIRST_BLOBBET_MISSION_CLEAR = 24,
}

/// <summary>What starts a tutorial.</summary>
public enum eTUTORIAL_CONDITON_TYPE
{
    NONE = 0,
    MAKE_PC = 1,
    CHAPTER_CLEAR = 2,
    TUTORIAL_CLEAR = 3,
    LEVEL = 4,
}
