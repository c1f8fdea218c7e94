/*
 * Numbers the classes that items and draw rows ask for; RequiredClass.Admits lets ALL match any
 * hero, while other values match only themselves.
 */
namespace Aldmere;

/// <summary>The job classes of heroes.</summary>
public enum eREQUIREMENT_CLASS
{
    NONE = 0,
    SWORDMAN = 1,
    THIEF = 2,
    MAGICIAN = 3,
    MERCHANT = 4,
    KNIGHT = 5,
    CRUSADER = 6,
    ROGUE = 7,
    ASSASSIN = 8,
    WIZARD = 9,
    SAGE = 10,
    BLACKSMITH = 11,
    ALCHEMIST = 12,
    LORDKNIGHT = 13,
    PALADIN = 14,
    STALKER = 15,
    ASSASSINCROSS = 16,
    HIGHWIZARD = 17,
    PROFESSOR = 18,
    WHITESMITH = 19,
    CREATOR = 20,
    ALL = 100,
}
