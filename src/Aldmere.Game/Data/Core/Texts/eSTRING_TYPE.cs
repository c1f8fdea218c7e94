namespace Aldmere;

/// <summary>The kinds of text; each value is the base of the kind's range of ids.</summary>
public enum eSTRING_TYPE
{
    NONE = 0,
    UI = 100000000,
    ITEM = 200000000,
    SKILL = 300000000,
    GAME_TIP = 400000000,
    MOB = 500000000,
    QUEST = 600000000,
    APK = 700000000,
}
