namespace Aldmere;

/// <summary>The first group of classes, in the order in which it is shown.</summary>
public enum eGroup1_CLASS
{
    SWORDMAN = 1,
    CRUSADER = 6,
    PALADIN = 14,
    STALKER = 15,
    ASSASSINCROSS = 16,
    WIZARD = 9,
    SAGE = 10,
    PROFESSOR = 18,
}

/// <summary>The second group of classes, in the order in which it is shown.</summary>
public enum eGroup2_CLASS
{
    KNIGHT = 5,
    LORDKNIGHT = 13,
    THIEF = 2,
    ROGUE = 7,
    ASSASSIN = 8,
    MAGICIAN = 3,
    HIGHWIZARD = 17,
    ALCHEMIST = 12,
}
