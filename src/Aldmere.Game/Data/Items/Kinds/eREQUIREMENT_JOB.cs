namespace Aldmere;

/// <summary>The job that an item asks of its user.</summary>
public enum eREQUIREMENT_JOB
{
    NONE = 0,
    KNIGHT = 1,
    WARRIOR = 2,
    ROGUE = 3,
    ASSASSIN = 4,
    WIZARD = 5,
    SORCERER = 6,
    ALL = 100,
}
